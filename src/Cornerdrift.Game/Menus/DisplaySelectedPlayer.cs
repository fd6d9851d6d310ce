using Cornerdrift.Engine.Tweening;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Content.Cars;
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Menus;

/// <summary>
/// The main screen's car: the selected car on its stand, and the badge that counts the cars unlocked but not yet
/// driven, shaking left and right for as long as the screen lives.
/// </summary>
public sealed class DisplaySelectedPlayer : Component
{
    public PlayerList? playerList;
    public int selectedPlayer;
    public Transform? spawnPoint;
    public Text? text_displayNewCharacter;
    public int totalNewPlayers;
    public float effDelay = 0.6f;
    public float dur = 0.5f;

    /// <summary>The render layer the displayed car is drawn on.</summary>
    public int modelLayer;

    public GameObject? displayed;

    /// <summary>The body size, corner to corner, that stands at full scale; the first car's.</summary>
    public const float StandSize = 4.3f;

    private Action? shakeRight;
    private Action? shakeLeft;

    private GameObject? Badge => text_displayNewCharacter?.Transform.Parent?.GameObject;

    protected override void Awake()
    {
        selectedPlayer = PlayerPresfManager.Prefs_Selected_Player_Num;
        if (spawnPoint is not null)
        {
            displayed = CarDisplay.Spawn(World, selectedPlayer, spawnPoint, modelLayer);
            displayed.Name = "ShowcaseCar";
            // A bus or a monster truck stands a little smaller, so every car fits the stand and the view.
            if (displayed.GetComponent<MeshRenderer>()?.Mesh is { } mesh)
            {
                float size = mesh.LocalBounds.Size.Length();
                displayed.Transform.LocalScale = new Vector3(Math.Clamp(StandSize / MathF.Max(size, 0.1f), 0.75f, 1f));
            }
        }
        shakeRight = ShakeRight;
        shakeLeft = ShakeLeft;
    }

    protected override void Start()
    {
        playerList ??= PlayerList.instance;
        totalNewPlayers = 0;
        int count = playerList?.Count ?? 0;
        for (int n = 2; n <= count; n++)
        {
            int state = UnlockProgress.State(n);
            if (state >= 0 && state <= (int)PlayerStatsEnum.PlayerStats.displayedUnlockedAlert)
            {
                totalNewPlayers++;
            }
        }
        Badge?.SetActive(totalNewPlayers > 0);
        if (text_displayNewCharacter is not null)
        {
            text_displayNewCharacter.Value = LaunchNotification.Decimal(totalNewPlayers);
        }
        if (totalNewPlayers == 0)
        {
            World.Tweens.StopAll(GameObject);
            return;
        }
        if (Badge is { } badge)
        {
            var wobble = badge.AddComponent<UI.WobbleEffect>();
            wobble.dur = 0.5f;
            wobble.wobbleAmount = 1.5f;
        }
        ShakeRight();
        effDelay = 0f;
        dur = 1f;
    }

    private void ShakeRight() => Shake(30f, shakeLeft!);

    private void ShakeLeft() => Shake(-30f, shakeRight!);

    private void Shake(float degrees, Action then)
    {
        if (Badge is not { } badge)
        {
            return;
        }
        badge.Transform.LocalRotation = MathUtil.Euler(0f, 0f, degrees);
        World.Tweens.RotateLocal(badge.Transform, Vector3.Zero, dur).SetDelay(effDelay).SetEase(Ease.InElastic).OnComplete(then);
    }
}
