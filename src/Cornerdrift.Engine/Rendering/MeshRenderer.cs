using Cornerdrift.Engine.Core;

namespace Cornerdrift.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's world placement while enabled and active.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    protected internal override void OnEnable() => World.Render.AddRenderer(this);

    protected internal override void OnDisable() => World.Render.RemoveRenderer(this);
}
