/*
 * Builds a box's world shapes from its local centre, its size and its object's world matrix.
 * WorldBox is recomputed on each read and serves raycasts, nearest points and overlaps, while
 * ComputeBounds gives the looser axis-aligned box that Collider caches.
 */
using System.Numerics;
using Cornerdrift.Engine.Mathematics;

namespace Cornerdrift.Engine.Physics;

/// <summary>A box volume: <see cref="Collider.Center"/> and <see cref="Size"/> in local space, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            // Stored before ShapeChanged, so bounds rebuilt after the cache is dropped use the new
            // size.
            size = value;
            ShapeChanged();
        }
    }

    /// <summary>The world box: centre, three unit axes and half extents along them.</summary>
    public OrientedBox WorldBox
    {
        get
        {
            ref readonly var m = ref Transform.WorldMatrix;
            var ax = new Vector3(m.M11, m.M12, m.M13);
            var ay = new Vector3(m.M21, m.M22, m.M23);
            var az = new Vector3(m.M31, m.M32, m.M33);
            // The matrix rows are the local axes in world space, so their lengths are the scale:
            // size 2 scaled by 3 gives a half extent of 3.
            float sx = ax.Length();
            float sy = ay.Length();
            float sz = az.Length();
            var half = Size * 0.5f;
            // An axis scaled to zero falls back to a unit vector, avoiding a division by zero; its
            // half extent stays 0.
            return new OrientedBox(
                Vector3.Transform(Center, m),
                sx > 0 ? ax / sx : Vector3.UnitX,
                sy > 0 ? ay / sy : Vector3.UnitY,
                sz > 0 ? az / sz : Vector3.UnitZ,
                new Vector3(half.X * sx, half.Y * sy, half.Z * sz));
        }
    }

    public override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit) =>
        WorldBox.Raycast(this, origin, direction, maxDistance, out hit);

    public override Vector3 ClosestPoint(Vector3 point) => WorldBox.ClosestPoint(point);

    internal override Bounds ComputeBounds() => Bounds.Transformed(Center, Size * 0.5f, Transform.WorldMatrix);

    /// <summary>
    /// Other collider types compare only axis-aligned bounds, which can overlap where the volumes
    /// do not.
    /// </summary>
    internal override bool Overlaps(Collider other) => other switch
    {
        BoxCollider box => WorldBox.Intersects(box.WorldBox),
        SphereCollider sphere => sphere.OverlapsBox(WorldBox),
        _ => Bounds.Intersects(other.Bounds),
    };
}
