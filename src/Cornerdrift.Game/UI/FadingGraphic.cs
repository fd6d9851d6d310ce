using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.UI;

/// <summary>
/// What <see cref="UIFade"/> and <see cref="UIFadeTouchLoop"/> share: the element's graphics lose alpha over
/// <see cref="duration"/> seconds (a text also rises), it may spin and swell, and it removes itself once faded.
/// The spin, the swell and the rise are per frame, tuned to the main screen's 60 frames per second.
/// </summary>
public abstract class FadingGraphic : Component
{
    /// <summary>An image faded over exactly this long is kept (it keeps losing alpha) rather than destroyed.</summary>
    public const float KeptImageDuration = 0.7f;

    /// <summary>The textured image, the plain image and the text on the element, found on its first frame.</summary>
    public Image? rwImg;
    public Image? img;
    public Text? txt;
    public bool shouldRotate = true;
    public bool shouldScale;

    /// <summary>Seconds to fade out; 0 means 1.</summary>
    public float duration;

    protected override void Start()
    {
        var image = GetComponent<Image>();
        rwImg = image is { Texture: not null } ? image : null;
        img = image is { Texture: null } ? image : null;
        txt = GetComponent<Text>();
        if (txt is null && duration != KeptImageDuration)
        {
            float s = World.EffectsRandom.Range(0.5f, 1.5f);
            Transform.LocalScale = new Vector3(s, s, s);
        }
    }

    protected override void Update()
    {
        float step = World.Time.DeltaTime / (duration == 0f ? 1f : duration);
        bool gone = Fade(rwImg, step) | Fade(txt, step) | (Fade(img, step) && duration != KeptImageDuration);
        if (txt is not null)
        {
            Transform.LocalPosition += new Vector3(0f, 1f, 0f);
        }
        if (gone)
        {
            Destroy(GameObject);
            return;
        }
        if (shouldRotate)
        {
            Transform.LocalRotation *= MathUtil.Euler(0f, 0f, 10f);
        }
        if (shouldScale)
        {
            Transform.LocalScale *= 1.03f;
        }
    }

    /// <summary>Lowers the graphic's alpha; true once it is at 0 or below.</summary>
    private static bool Fade(Graphic? graphic, float step)
    {
        if (graphic is null)
        {
            return false;
        }
        var c = graphic.Color;
        float alpha = c.A - step;
        graphic.Color = new Color(c.R, c.G, c.B, alpha);
        return alpha <= 0f;
    }
}
