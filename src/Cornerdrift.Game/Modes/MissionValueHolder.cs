namespace Cornerdrift.Game.Modes;

/// <summary>
/// A game scene's mission values: a fixed theme step if the scene has one, whether a mission counts hits toward a
/// goal, the hits so far and the goal, and the icon of its score.
/// </summary>
public sealed class MissionValueHolder : Component
{
    public static MissionValueHolder? instance;

    public bool is_Static_Theme_Flag;
    public int static_Theme_Number;
    public Texture? score_Unit_Icon;

    /// <summary>False: the mission has no score and no goal, and reaching the finish wins it.</summary>
    public bool show_Score_Flag = true;

    /// <summary>Objects hit so far in a mission, and how many the goal asks for.</summary>
    public int coneHitScore;
    public int TotalCones;

    protected override void Awake()
    {
        instance = this;
        ThemeManager.currentTheme = is_Static_Theme_Flag ? static_Theme_Number : 0;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
