/*
 * Finds the nearest point of a rotated box, tests it against another box, and finds where a ray
 * enters it. Each method projects onto the box's own axes, so the results hold only while those
 * axes are unit length and at right angles. Nothing is kept between calls, and the collider named
 * in a ray hit is the one the caller passes in.
 */
using System.Numerics;

namespace Cornerdrift.Engine.Physics;

/// <summary>A box in world space: centre, unit axes and half extents. Overlap by separating axes.</summary>
public readonly record struct OrientedBox(Vector3 Center, Vector3 AxisX, Vector3 AxisY, Vector3 AxisZ, Vector3 HalfExtents)
{
    public Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public float Half(int i) => i == 0 ? HalfExtents.X : i == 1 ? HalfExtents.Y : HalfExtents.Z;

    public Vector3 ClosestPoint(Vector3 point)
    {
        var d = point - Center;
        var result = Center;
        for (int i = 0; i < 3; i++)
        {
            var axis = Axis(i);
            // Clamping along each axis leaves a point inside the box where it is and pulls an
            // outside one to the surface: with a half extent of 2, an offset of 5 becomes 2.
            float distance = Math.Clamp(Vector3.Dot(d, axis), -Half(i), Half(i));
            result += axis * distance;
        }
        return result;
    }

    public bool Intersects(in OrientedBox other)
    {
        // Nearly parallel edges give a cross product close to zero, where rounding alone could
        // look like a gap; this small addition widens the projected extents to absorb it.
        const float epsilon = 1e-6f;
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                r[i * 3 + j] = Vector3.Dot(Axis(i), other.Axis(j));
                absR[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + epsilon;
            }
        }
        var d = other.Center - Center;
        Span<float> t = stackalloc float[3] { Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ) };
        for (int i = 0; i < 3; i++)
        {
            float ra = Half(i);
            float rb = other.HalfExtents.X * absR[i * 3] + other.HalfExtents.Y * absR[i * 3 + 1] + other.HalfExtents.Z * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > ra + rb)
            {
                return false;
            }
        }
        for (int j = 0; j < 3; j++)
        {
            float ra = HalfExtents.X * absR[j] + HalfExtents.Y * absR[3 + j] + HalfExtents.Z * absR[6 + j];
            float rb = other.Half(j);
            float proj = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(proj) > ra + rb)
            {
                return false;
            }
        }
        // The last nine candidate axes are the cross products of one edge from each box, with the
        // projections built from r and t instead of from the vectors. One gap on an axis proves
        // separation; touching counts as overlap because the comparison is strict.
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3;
            int i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3;
                int j2 = (j + 2) % 3;
                float ra = Half(i1) * absR[i2 * 3 + j] + Half(i2) * absR[i1 * 3 + j];
                float rb = other.Half(j1) * absR[i * 3 + j2] + other.Half(j2) * absR[i * 3 + j1];
                float proj = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(proj) > ra + rb)
                {
                    return false;
                }
            }
        }
        return true;
    }

    internal bool Raycast(Collider owner, Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var d = origin - Center;
        float tMin = 0f;
        float tMax = maxDistance;
        int hitAxis = -1;
        float hitSign = 1f;
        for (int i = 0; i < 3; i++)
        {
            var axis = Axis(i);
            float e = Vector3.Dot(d, axis);
            float f = Vector3.Dot(direction, axis);
            float half = Half(i);
            if (MathF.Abs(f) < 1e-9f)
            {
                if (e < -half || e > half)
                {
                    return false;
                }
                continue;
            }
            // Distances to the two faces of this slab. With half 1, e = -5 and f = 1 they are 4
            // and 6, so the ray enters through the negative face; a swap means it enters through
            // the positive one.
            float t1 = (-half - e) / f;
            float t2 = (half - e) / f;
            float sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > tMin)
            {
                tMin = t1;
                hitAxis = i;
                hitSign = sign;
            }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
            {
                return false;
            }
        }
        // No axis raised tMin, so the ray started inside or on the box: the hit is at distance 0
        // and faces back along the ray.
        var normal = hitAxis < 0 ? -direction : Axis(hitAxis) * hitSign;
        hit = new RaycastHit(owner, origin + direction * tMin, normal, tMin);
        return true;
    }
}
