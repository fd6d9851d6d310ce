using System.Numerics;
using Cornerdrift.Engine.Mathematics;
using Cornerdrift.Engine.Rendering;

namespace Cornerdrift.Desktop.Rendering;

/// <summary>
/// View and projection matrices for the left-handed world (x right, y up, z forward). System.Numerics' left-handed
/// projection maps depth to [0, 1]; OpenGL clips at [-1, 1], so the depth is stretched after it.
/// </summary>
internal static class ClipSpace
{
    private const float MinFieldOfView = 1f;
    private const float MaxFieldOfView = 179f;
    private const float MinNearClip = 0.01f;

    /// <summary>Maps depth from [0, 1] to [-1, 1]: z' = 2z - w.</summary>
    private static readonly Matrix4x4 ZeroToOneDepthToGl = new(
        1, 0, 0, 0,
        0, 1, 0, 0,
        0, 0, 2, 0,
        0, 0, -1, 1);

    public static Matrix4x4 View(Vector3 position, Vector3 forward, Vector3 up) =>
        Matrix4x4.CreateLookAtLeftHanded(position, position + forward, up);

    /// <summary>The projection with depth in [0, 1], as culling wants it. Odd camera settings are clamped rather than thrown on.</summary>
    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        float vertical = camera.VerticalFieldOfView(aspect);
        float fov = Math.Clamp(float.IsFinite(vertical) ? vertical : 60f, MinFieldOfView, MaxFieldOfView);
        float near = MathF.Max(float.IsFinite(camera.NearClip) ? camera.NearClip : MinNearClip, MinNearClip);
        float far = float.IsFinite(camera.FarClip) ? MathF.Max(camera.FarClip, near * 2f) : near * 1e5f;
        return Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fov * MathUtil.Deg2Rad, MathF.Max(aspect, 1e-3f), near, far);
    }

    public static Matrix4x4 ToGl(in Matrix4x4 zeroToOneProjection) => zeroToOneProjection * ZeroToOneDepthToGl;
}
