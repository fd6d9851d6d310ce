using System.Numerics;
using Cornerdrift.Engine.Mathematics;

namespace Cornerdrift.Desktop.Rendering;

/// <summary>The six planes of a camera's view volume, for skipping what lies outside it.</summary>
internal struct Frustum
{
    private Plane left;
    private Plane right;
    private Plane bottom;
    private Plane top;
    private Plane near;
    private Plane far;

    /// <summary>Planes of a row-vector view-projection matrix whose depth runs from 0 at the near plane to 1 at the far one.</summary>
    public static Frustum FromViewProjection(in Matrix4x4 m)
    {
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            left = ToPlane(w + x),
            right = ToPlane(w - x),
            bottom = ToPlane(w + y),
            top = ToPlane(w - y),
            near = ToPlane(z),
            far = ToPlane(w - z),
        };
    }

    public readonly bool Intersects(in Bounds box)
    {
        var center = box.Center;
        var extents = box.Extents;
        return Inside(left, center, extents) && Inside(right, center, extents) &&
            Inside(bottom, center, extents) && Inside(top, center, extents) &&
            Inside(near, center, extents) && Inside(far, center, extents);
    }

    private static bool Inside(in Plane plane, Vector3 center, Vector3 extents) =>
        Vector3.Dot(plane.Normal, center) + Vector3.Dot(Vector3.Abs(plane.Normal), extents) + plane.D >= 0f;

    private static Plane ToPlane(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
