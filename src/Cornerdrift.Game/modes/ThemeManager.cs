namespace Cornerdrift.Game.Modes;

/// <summary>The perfect-drift theme multiplier: streaks of perfect drifts raise the theme step.</summary>
public sealed class ThemeManager : Component
{
    public static ThemeManager? themeManager;

    /// <summary>The theme step, from 0.</summary>
    public static int currentTheme = 0;

    /// <summary>Perfect drifts in the current streak.</summary>
    public static int continuesPerfectRizerCount = 0;

    public Transform[]? playerParticalEffects;

    protected override void Awake() => themeManager = this;

    /// <summary>One drift or hit: whether it was perfect, and what kind of event it was.</summary>
    public void setContinuesPerfectRizerCount(bool isPerfectRizer, PopupMessageType messageType)
    {
    }

    public void changePartical()
    {
    }
}
