using Cornerdrift.Engine.Tweening;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Modes;

namespace Cornerdrift.Game.Menus;

/// <summary>
/// The main screen's door intro. Back from a run (the game-over overlay is still alive), two door leaves shrink
/// sideways while a screen-wide image fades out over 1.3 s, then <see cref="OnBgAnimationCompleted"/> fires once.
/// At launch the doors stay open and nothing fires.
/// </summary>
public sealed class MainMenu : Component
{
    public const float IntroSeconds = 1.3f;

    private static readonly Action DoNothing = static () => { };

    public Image? bg;
    public GameObject? title;
    public GameObject? door;
    public GameObject? door1;

    private Action<float>? fadeOut;

    /// <summary>Raised when the doors have opened after a run.</summary>
    public static event Action OnBgAnimationCompleted = DoNothing;

    /// <summary>Drops every listener, so nothing of an ended game is kept alive through the event.</summary>
    public static void ResetEvents() => OnBgAnimationCompleted = DoNothing;

    public bool IsPlaying { get; private set; }

    protected override void Start()
    {
        if (GameOverUi.instance is not { IsDestroyed: false } overlay)
        {
            door?.SetActive(false);
            door1?.SetActive(false);
            title?.SetActive(true);
            bg?.GameObject.SetActive(false);
            return;
        }
        title?.SetActive(overlay.alert is not { ActiveSelf: true });
        door?.SetActive(true);
        door1?.SetActive(true);
        bg?.GameObject.SetActive(true);
        FadeOut(1f);
        IsPlaying = true;
        fadeOut ??= FadeOut;
        World.Tweens.Value(GameObject, 1f, 0f, IntroSeconds, fadeOut).SetEase(Ease.Linear).OnComplete(DeactiveImage);
        if (door is not null)
        {
            World.Tweens.Scale(door.Transform, new Vector3(0f, 1f, 1f), IntroSeconds).SetEase(Ease.Linear);
        }
        if (door1 is not null)
        {
            World.Tweens.Scale(door1.Transform, new Vector3(0f, 1f, 1f), IntroSeconds).SetEase(Ease.Linear);
        }
    }

    /// <summary>The image's alpha, keeping its colour.</summary>
    public void FadeOut(float val)
    {
        if (bg is not null)
        {
            var c = bg.Color;
            bg.Color = new Color(c.R, c.G, c.B, val);
        }
    }

    public void DeactiveImage()
    {
        bg?.GameObject.SetActive(false);
        IsPlaying = false;
        OnBgAnimationCompleted();
    }
}
