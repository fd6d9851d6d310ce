using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Mathematics;

namespace Cornerdrift.Engine.Rendering;

/// <summary>A light of the scene; directional lights shine along their object's forward.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;

    protected internal override void OnEnable() => World.Render.AddLight(this);

    protected internal override void OnDisable() => World.Render.RemoveLight(this);
}
