namespace Cornerdrift.Engine.UI;

/// <summary>
/// A label. <see cref="Version"/> moves only when the string really changes, so the renderer rebuilds
/// its glyph bytes then and not every frame. Texts do not catch the pointer unless asked to.
/// </summary>
public sealed class Text : Graphic
{
    private string value = string.Empty;
    private int fontSize = 24;
    private TextAnchor alignment = TextAnchor.MiddleCenter;
    private bool bold;
    private float lineSpacing = 1f;
    private bool wrap = true;
    private bool bestFit;
    private int minSize = 10;
    private int maxSize = 40;

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => value;
        set
        {
            value ??= string.Empty;
            if (!string.Equals(this.value, value, StringComparison.Ordinal))
            {
                this.value = value;
                Version++;
                GeometryVersion++;
            }
        }
    }

    /// <summary>Moves each time <see cref="Value"/> changes.</summary>
    public int Version { get; private set; }

    /// <summary>Height of a line in canvas units.</summary>
    public int FontSize
    {
        get => fontSize;
        set => SetVisual(ref fontSize, Math.Max(1, value));
    }

    public TextAnchor Alignment
    {
        get => alignment;
        set => SetVisual(ref alignment, value);
    }

    public bool Bold
    {
        get => bold;
        set => SetVisual(ref bold, value);
    }

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => SetVisual(ref lineSpacing, value);
    }

    /// <summary>Breaks lines at spaces to stay inside the rectangle's width.</summary>
    public bool Wrap
    {
        get => wrap;
        set => SetVisual(ref wrap, value);
    }

    /// <summary>Shrinks or grows the font between <see cref="MinSize"/> and <see cref="MaxSize"/> to fit the rectangle.</summary>
    public bool BestFit
    {
        get => bestFit;
        set => SetVisual(ref bestFit, value);
    }

    public int MinSize
    {
        get => minSize;
        set => SetVisual(ref minSize, Math.Max(1, value));
    }

    public int MaxSize
    {
        get => maxSize;
        set => SetVisual(ref maxSize, Math.Max(1, value));
    }
}
