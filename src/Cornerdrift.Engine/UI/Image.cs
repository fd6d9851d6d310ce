using Cornerdrift.Engine.Rendering;

namespace Cornerdrift.Engine.UI;

/// <summary>A coloured shape, optionally showing a texture, optionally filled only in part (progress bars, timers).</summary>
public sealed class Image : Graphic
{
    private Texture? texture;
    private Rect uvRect = new(0f, 0f, 1f, 1f);
    private ImageType type;
    private FillMethod fillMethod;
    private int fillOrigin;
    private bool fillClockwise = true;
    private float fillAmount = 1f;
    private bool preserveAspect;
    private ImageShape shape;
    private float cornerRadius;

    /// <summary>The picture drawn inside the shape, tinted by the colour; none draws the colour alone.</summary>
    public Texture? Texture
    {
        get => texture;
        set => SetVisual(ref texture, value);
    }

    /// <summary>The part of the texture shown, in fractions, y from the bottom.</summary>
    public Rect UvRect
    {
        get => uvRect;
        set => SetVisual(ref uvRect, value);
    }

    public ImageType Type
    {
        get => type;
        set => SetVisual(ref type, value);
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set => SetVisual(ref fillMethod, value);
    }

    public int FillOrigin
    {
        get => fillOrigin;
        set => SetVisual(ref fillOrigin, Math.Clamp(value, 0, 3));
    }

    /// <summary>Direction of the radial fills.</summary>
    public bool FillClockwise
    {
        get => fillClockwise;
        set => SetVisual(ref fillClockwise, value);
    }

    /// <summary>How much of a filled image shows, kept within 0 to 1 whatever is asked.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => SetVisual(ref fillAmount, float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Shrinks the shape to the texture's proportions, placed by the pivot.</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set => SetVisual(ref preserveAspect, value);
    }

    public ImageShape Shape
    {
        get => shape;
        set => SetVisual(ref shape, value);
    }

    /// <summary>Corner radius in canvas units; at least half the shorter side makes a pill.</summary>
    public float CornerRadius
    {
        get => cornerRadius;
        set => SetVisual(ref cornerRadius, MathF.Max(0f, value));
    }
}
