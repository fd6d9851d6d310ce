using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Mathematics;

namespace Cornerdrift.Engine.Rendering;

/// <summary>A perspective camera looking along its object's forward. Cameras draw in order of <see cref="Depth"/>.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public Color ClearColor { get; set; } = Color.FromHex(0x5DADE2);

    /// <summary>When false the camera draws over what earlier cameras drew.</summary>
    public bool ClearsScreen { get; set; } = true;

    /// <summary>Bit n set: objects on layer n are drawn.</summary>
    public int CullingMask { get; set; } = ~0;

    public float Depth { get; set; }
    public ColorCorrection ColorCorrection { get; } = new() { Enabled = false };

    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    protected internal override void OnEnable() => World.Render.AddCamera(this);

    protected internal override void OnDisable() => World.Render.RemoveCamera(this);
}
