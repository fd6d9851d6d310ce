using System.Numerics;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Mathematics;

namespace Cornerdrift.Engine.UI;

/// <summary>A drop shadow: the element's graphic drawn again beneath it, offset and in one colour.</summary>
public class Shadow : Component
{
    private Graphic? graphic;

    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Offset in the element's units; (1, -1) is one unit right and down.</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, -1f);

    /// <summary>When true the effect fades with the graphic.</summary>
    public bool UseGraphicAlpha { get; set; } = true;

    /// <summary>How many offset copies the effect draws; the renderer asks for each one's offset.</summary>
    public virtual int CopyCount => 1;

    public virtual Vector2 CopyOffset(int index) => EffectDistance;

    /// <summary>The effect's colour for a graphic drawn with <paramref name="graphicColor"/>.</summary>
    public Color DrawColor(Color graphicColor) =>
        UseGraphicAlpha ? EffectColor.WithAlpha(EffectColor.A * graphicColor.A) : EffectColor;

    protected internal override void Awake()
    {
        graphic = GameObject.GetComponent<Graphic>();
        graphic?.AddEffect(this);
    }

    protected internal override void OnDestroy() => graphic?.RemoveEffect(this);
}
