/*
 * Provides the ball shape for ray hits, nearest points, bounds and overlap tests. Every query
 * derives the world centre and radius from the transform at the time of the call, so movement and
 * scaling need no update here, while a new radius is announced through ShapeChanged.
 */
using System.Numerics;
using Cornerdrift.Engine.Mathematics;

namespace Cornerdrift.Engine.Physics;

/// <summary>A ball volume; its radius grows with the largest scale of its object.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            ShapeChanged();
        }
    }

    public Vector3 WorldCenter => Vector3.Transform(Center, Transform.WorldMatrix);

    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            // The largest absolute scale keeps the volume a ball under uneven or mirrored scaling:
            // radius 0.5 with scale (1, -3, 2) gives 1.5.
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        }
    }

    public override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var center = WorldCenter;
        float radius = WorldRadius;
        var m = origin - center;
        float b = Vector3.Dot(m, direction);
        float c = Vector3.Dot(m, m) - radius * radius;
        // The origin is outside and the ray points away from the centre, so it cannot hit.
        if (c > 0f && b > 0f)
        {
            return false;
        }
        float discriminant = b * b - c;
        if (discriminant < 0f)
        {
            return false;
        }
        // The nearer root of the quadratic, which needs a unit direction. From 5 units away
        // straight at radius 1, b = -5 and c = 24, so t = 5 - 1 = 4. From inside, the root is
        // negative and becomes 0.
        float t = MathF.Max(0f, -b - MathF.Sqrt(discriminant));
        if (t > maxDistance)
        {
            return false;
        }
        var point = origin + direction * t;
        var normal = point - center;
        // A ray starting exactly at the centre has no outward direction, so the normal faces back
        // along the ray.
        hit = new RaycastHit(this, point, normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : -direction, t);
        return true;
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        var center = WorldCenter;
        var offset = point - center;
        float radius = WorldRadius;
        return offset.LengthSquared() <= radius * radius ? point : center + Vector3.Normalize(offset) * radius;
    }

    internal override Bounds ComputeBounds()
    {
        var r = new Vector3(WorldRadius);
        var c = WorldCenter;
        return new Bounds(c - r, c + r);
    }

    internal bool OverlapsBox(in OrientedBox box)
    {
        var c = WorldCenter;
        float r = WorldRadius;
        // A centre inside the box is its own closest point, giving distance 0 and therefore an
        // overlap.
        return Vector3.DistanceSquared(box.ClosestPoint(c), c) <= r * r;
    }

    /// <summary>
    /// Touching counts as overlap, and squared distances avoid a root. Other collider types are
    /// compared by bounds only.
    /// </summary>
    internal override bool Overlaps(Collider other) => other switch
    {
        SphereCollider sphere => Vector3.DistanceSquared(WorldCenter, sphere.WorldCenter) <= (WorldRadius + sphere.WorldRadius) * (WorldRadius + sphere.WorldRadius),
        BoxCollider box => OverlapsBox(box.WorldBox),
        _ => Bounds.Intersects(other.Bounds),
    };
}
