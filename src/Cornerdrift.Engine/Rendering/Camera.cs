using Cornerdrift.Engine.Core;
using System.Numerics;
using Cornerdrift.Engine.Mathematics;

namespace Cornerdrift.Engine.Rendering;

/// <summary>A perspective camera looking along its object's forward. Cameras draw in order of <see cref="Depth"/>.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>
    /// Windows narrower than this aspect (width over height) widen the vertical view so that they see as wide as
    /// this aspect would; 0 keeps the vertical view at every aspect. A portrait window then still shows the road.
    /// </summary>
    public float FitAspect { get; set; }

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public Color ClearColor { get; set; } = Color.FromHex(0x5DADE2);

    /// <summary>When false the camera draws over what earlier cameras drew.</summary>
    public bool ClearsScreen { get; set; } = true;

    /// <summary>Bit n set: objects on layer n are drawn.</summary>
    public int CullingMask { get; set; } = ~0;

    public float Depth { get; set; }

    /// <summary>
    /// When set, the camera draws among the overlay canvases rather than with the 3D picture: over every overlay
    /// canvas whose sorting order is at most this, under the rest. A model shown inside a panel (a car on its card,
    /// in a banner) stands in front of the panel this way.
    /// </summary>
    public int? OverlayOrder { get; set; }

    /// <summary>When set, the camera lights what it draws with this instead of the scene's light and fog.</summary>
    public CameraLighting? Lighting { get; set; }
    public ColorCorrection ColorCorrection { get; } = new() { Enabled = false };

    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>The vertical field of view, in degrees, that a picture of this aspect is drawn with.</summary>
    public float VerticalFieldOfView(float aspect)
    {
        if (!(aspect > 0f) || aspect >= FitAspect)
        {
            return FieldOfView;
        }
        float halfTan = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad) * FitAspect / aspect;
        return 2f * MathF.Atan(halfTan) * MathUtil.Rad2Deg;
    }

    /// <summary>
    /// Where a world point lands in a picture of this aspect: x from the left and y from the bottom, 0 to 1 across
    /// the picture, and z the distance in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToViewport(Vector3 point, float aspect)
    {
        var local = Transform.InverseTransformDirection(point - Transform.Position);
        float halfTan = MathF.Tan(VerticalFieldOfView(aspect) * 0.5f * MathUtil.Deg2Rad);
        float depth = MathF.Max(MathF.Abs(local.Z), 1e-6f);
        return new Vector3(
            0.5f + local.X / (depth * halfTan * aspect) * 0.5f,
            0.5f + local.Y / (depth * halfTan) * 0.5f,
            local.Z);
    }

    protected internal override void OnEnable() => World.Render.AddCamera(this);

    protected internal override void OnDisable() => World.Render.RemoveCamera(this);
}
