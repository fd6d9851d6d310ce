using System.Numerics;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Mathematics;

namespace Cornerdrift.Engine.Physics;

/// <summary>
/// A volume of an object. A trigger reports enter, stay and leave to the components of its object (and of the body it
/// belongs to); a solid one also stops moving bodies.
/// </summary>
public abstract class Collider : Component
{
    private Bounds cachedBounds;
    private int cachedVersion = -1;
    private Vector3 center;

    public bool IsTrigger { get; set; }

    /// <summary>The volume's centre in its object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    public Rigidbody? AttachedRigidbody { get; internal set; }

    internal int ColliderId { get; set; }
    internal bool Registered { get; set; }
    internal int QueryStamp { get; set; }
    internal int GridVersion { get; set; } = -1;
    internal List<long> GridCells { get; } = new(4);

    /// <summary>The world axis-aligned bounds, rebuilt only after the transform moved.</summary>
    public Bounds Bounds
    {
        get
        {
            int version = Transform.Version;
            if (version != cachedVersion)
            {
                cachedBounds = ComputeBounds();
                cachedVersion = version;
            }
            return cachedBounds;
        }
    }

    internal int TransformVersion => Transform.Version;

    public abstract bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit);

    /// <summary>The point of this volume nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    internal abstract Bounds ComputeBounds();

    /// <summary>Called when the volume's own size or centre changes, since its cached bounds follow only the transform.</summary>
    protected void ShapeChanged()
    {
        cachedVersion = -1;
        if (Registered)
        {
            World.Physics.Reshape(this);
        }
    }

    internal abstract bool Overlaps(Collider other);

    /// <summary>Re-reads which body this volume belongs to; call after adding or removing a body above it.</summary>
    public void RefreshAttachedBody() => AttachedRigidbody = GameObject.GetComponentInParent<Rigidbody>();

    protected internal override void OnEnable()
    {
        RefreshAttachedBody();
        World.Physics.AddCollider(this);
    }

    protected internal override void OnDisable() => World.Physics.RemoveCollider(this);
}
