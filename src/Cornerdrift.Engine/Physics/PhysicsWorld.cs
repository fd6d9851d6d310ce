/*
 * Advances the bodies by one fixed step and answers ray queries against the registered colliders.
 * The full collider list serves long rays, while each collider is also filed for pair tests as
 * part of an active body, as oversized, or in the grid. Step runs in a set order: move the bodies,
 * refile moved colliders, push solid bodies out, compare trigger overlaps with those remembered
 * from earlier steps, then call the components. The scratch lists are shared fields that are
 * cleared and refilled at each use, so their contents hold only until the next query or delivery.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Mathematics;

namespace Cornerdrift.Engine.Physics;

/// <summary>
/// Moves bodies each fixed step, keeps them out of solid volumes, and reports trigger contacts: a pair of volumes
/// in which one is a trigger and at least one belongs to a body. Colliders far larger than a tile stay out of the
/// grid and are tested directly.
/// </summary>
public sealed class PhysicsWorld
{
    public const int IgnoreRaycastLayer = 2;
    /// <summary>
    /// Every bit but bit 2 is set, so an object on layer 2 gives 1 &lt;&lt; 2 = 4, which this mask
    /// rejects.
    /// </summary>
    public const int DefaultRaycastMask = ~(1 << IgnoreRaycastLayer);
    private const float CellSize = 12f;
    /// <summary>
    /// 12 × 16 = 192 units; the short ray limit below is 12 × 4 = 48.
    /// </summary>
    private const float LargeColliderSize = CellSize * 16f;
    private const float ShortRayLength = CellSize * 4f;

    private readonly World world;
    private readonly List<Collider> colliders = new(512);
    private readonly List<Collider> largeColliders = new(8);
    private readonly List<Rigidbody> bodies = new(16);
    /// <summary>
    /// Colliders whose body is active and enabled. They stay out of the grid, so every pair search
    /// and short ray must add them by hand.
    /// </summary>
    private readonly List<Collider> bodyColliders = new(16);
    private readonly SpatialGrid grid = new(CellSize);
    private readonly List<Collider> candidates = new(64);
    private readonly List<Collider> rayCandidates = new(64);
    /// <summary>
    /// Survives from step to step, which is how an Enter is told from a Stay. The key packs both
    /// collider ids and the stamp holds the last step in which the pair touched.
    /// </summary>
    private readonly Dictionary<long, ContactPair> contacts = new(64);
    private readonly List<long> endedContacts = new(16);
    private readonly List<TriggerEvent> events = new(32);
    private readonly List<Component> receivers = new(8);
    private readonly List<Collider> bodyScratch = new(8);
    /// <summary>
    /// Incremented before use, so ids start at 1. A collider that is disabled and enabled again
    /// gets a new id, and its earlier contacts do not carry over to it.
    /// </summary>
    private int nextColliderId;
    private int stepStamp;
    private int queryStamp;

    internal PhysicsWorld(World world) => this.world = world;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);
    public IReadOnlyList<Collider> Colliders => colliders;
    public IReadOnlyList<Rigidbody> Bodies => bodies;
    public int ContactCount => contacts.Count;

    /// <summary>
    /// The nearest volume along a ray whose object's layer is in <paramref name="layerMask"/>; trigger volumes count
    /// unless <paramref name="queryTriggers"/> is false. A ray up to a few cells long asks only the grid cells it
    /// crosses, so a probe every frame stays cheap.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastMask, bool queryTriggers = true)
    {
        hit = default;
        // A direction of almost no length cannot be normalized, so the call ends with no hit.
        if (direction.LengthSquared() < 1e-12f)
        {
            return false;
        }
        direction = Vector3.Normalize(direction);
        IReadOnlyList<Collider> tested = colliders;
        // The default infinite distance fails this test and walks the whole collider list; a probe
        // of 48 units or less takes the grid path.
        if (maxDistance <= ShortRayLength)
        {
            var end = origin + direction * maxDistance;
            // Objects may have moved since the last step, and the grid would otherwise look for
            // them in their old cells.
            RefileMovedColliders();
            rayCandidates.Clear();
            grid.Query(new Bounds(Vector3.Min(origin, end), Vector3.Max(origin, end)), ++queryStamp, rayCandidates);
            // Neither of these lists is in the grid, so without them a short ray would miss large
            // floors and all moving bodies.
            rayCandidates.AddRange(largeColliders);
            rayCandidates.AddRange(bodyColliders);
            tested = rayCandidates;
        }
        bool found = false;
        float best = maxDistance;
        for (int i = 0; i < tested.Count; i++)
        {
            var collider = tested[i];
            if ((layerMask & (1 << collider.GameObject.Layer)) == 0 || (!queryTriggers && collider.IsTrigger))
            {
                continue;
            }
            // Each hit shortens the distance offered to the colliders after it, so the last one
            // accepted is the nearest. At equal distance the later collider wins.
            if (collider.Raycast(origin, direction, best, out var candidate) && candidate.Distance <= best)
            {
                best = candidate.Distance;
                hit = candidate;
                found = true;
            }
        }
        return found;
    }

    /// <summary>
    /// Reads AttachedRigidbody to choose the list, so that must be up to date first, as OnEnable
    /// sees to. A collider whose body is inactive is filed as static until AddBody sorts it again.
    /// </summary>
    internal void AddCollider(Collider collider)
    {
        collider.ColliderId = ++nextColliderId;
        collider.Registered = true;
        colliders.Add(collider);
        if (collider.AttachedRigidbody is { IsActiveAndEnabled: true })
        {
            bodyColliders.Add(collider);
        }
        else
        {
            File(collider);
        }
    }

    /// <summary>
    /// Leaves the contacts alone. The next trigger search finds the collider's pairs unstamped and
    /// drops them, without an Exit if either side is inactive by then.
    /// </summary>
    internal void RemoveCollider(Collider collider)
    {
        collider.Registered = false;
        colliders.Remove(collider);
        bodyColliders.Remove(collider);
        largeColliders.Remove(collider);
        grid.Remove(collider);
    }

    /// <summary>Files a static volume again after its size changed; a body's volumes are not filed.</summary>
    internal void Reshape(Collider collider)
    {
        if (bodyColliders.Contains(collider))
        {
            return;
        }
        // The new size may cross the 192 limit, so the collider leaves both places and File
        // chooses again.
        largeColliders.Remove(collider);
        grid.Remove(collider);
        File(collider);
    }

    internal void AddBody(Rigidbody body)
    {
        bodies.Add(body);
        RefreshBodyColliders(body.GameObject);
    }

    /// <summary>
    /// The colliders are sorted by whether the body they find still reports active, so they become
    /// static only if this body is already inactive or no longer found above them.
    /// </summary>
    internal void RemoveBody(Rigidbody body)
    {
        bodies.Remove(body);
        RefreshBodyColliders(body.GameObject);
    }

    internal void Step(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].Integrate(dt, Gravity);
        }
        RefileMovedColliders();
        ResolveSolidContacts();
        FindTriggerContacts();
        // Handlers run last, when no loop over the bodies or colliders is in progress, so they can
        // add or remove either.
        Dispatch();
    }

    private void RefreshBodyColliders(GameObject root)
    {
        var found = bodyScratch;
        found.Clear();
        // Inactive colliders are included so that their body reference is right too, but they are
        // not filed here; enabling them does that.
        root.GetComponentsInChildren(found, includeInactive: true);
        foreach (var collider in found)
        {
            collider.RefreshAttachedBody();
            if (!collider.IsActiveAndEnabled)
            {
                continue;
            }
            bodyColliders.Remove(collider);
            largeColliders.Remove(collider);
            grid.Remove(collider);
            if (collider.AttachedRigidbody is not null && collider.AttachedRigidbody.IsActiveAndEnabled)
            {
                bodyColliders.Add(collider);
            }
            else
            {
                File(collider);
            }
        }
    }

    private void File(Collider collider)
    {
        var size = collider.Bounds.Size;
        // Height is ignored: a floor 200 wide counts as large, while a tower 200 tall and 10 wide
        // goes into the grid, as does a width of exactly 192.
        if (size.X > LargeColliderSize || size.Z > LargeColliderSize)
        {
            largeColliders.Add(collider);
        }
        else
        {
            grid.Insert(collider);
        }
    }

    private void RefileMovedColliders()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            // A GridVersion of -1 is the starting value of a collider that was never put in the
            // grid. Large colliders need no refiling because they are tested by their current
            // bounds.
            if (collider.GridVersion >= 0 && collider.GridVersion != collider.TransformVersion)
            {
                grid.Insert(collider);
            }
        }
    }

    /// <summary>
    /// Overwrites the shared candidates list. A body's collider finds itself in the result, so
    /// callers must skip it.
    /// </summary>
    private void GatherCandidates(Collider collider)
    {
        candidates.Clear();
        grid.Query(collider.Bounds, ++queryStamp, candidates);
        for (int i = 0; i < largeColliders.Count; i++)
        {
            candidates.Add(largeColliders[i]);
        }
        for (int i = 0; i < bodyColliders.Count; i++)
        {
            candidates.Add(bodyColliders[i]);
        }
    }

    private void ResolveSolidContacts()
    {
        for (int b = 0; b < bodyColliders.Count; b++)
        {
            var mover = bodyColliders[b];
            var body = mover.AttachedRigidbody;
            // Only solid colliders of non-kinematic bodies are pushed; a kinematic body blocks
            // others but is not moved by them.
            if (mover.IsTrigger || body is null || body.IsKinematic)
            {
                continue;
            }
            GatherCandidates(mover);
            for (int i = 0; i < candidates.Count; i++)
            {
                var other = candidates[i];
                // The last condition skips other non-kinematic bodies, so two freely moving bodies
                // pass through each other here.
                if (other == mover || other.IsTrigger || other.AttachedRigidbody == body || (other.AttachedRigidbody is { IsKinematic: false }))
                {
                    continue;
                }
                // Read again for each candidate, because an earlier push in this loop may have
                // moved the body.
                var a = mover.Bounds;
                var s = other.Bounds;
                if (!a.Intersects(s) || !mover.Overlaps(other))
                {
                    continue;
                }
                PushOut(body, a, s);
            }
        }
    }

    /// <summary>
    /// Moves the body along the axis of least overlap between the two boxes. With a solid at x 0 to
    /// 10 and a mover at 9 to 11, left is 1 and right is 11, so px is +1 and the mover ends at 10
    /// to 12. A negative result pushes toward the lower coordinate.
    /// </summary>
    private static void PushOut(Rigidbody body, in Bounds mover, in Bounds solid)
    {
        float left = solid.Max.X - mover.Min.X;
        float right = mover.Max.X - solid.Min.X;
        float down = solid.Max.Y - mover.Min.Y;
        float up = mover.Max.Y - solid.Min.Y;
        float back = solid.Max.Z - mover.Min.Z;
        float front = mover.Max.Z - solid.Min.Z;
        float px = left < right ? left : -right;
        float py = down < up ? down : -up;
        float pz = back < front ? back : -front;
        var v = body.Velocity;
        Vector3 push;
        // Ties favour the vertical axis, then x.
        if (MathF.Abs(py) <= MathF.Abs(px) && MathF.Abs(py) <= MathF.Abs(pz))
        {
            push = new Vector3(0, py, 0);
            // Opposite signs mean the body is moving into the surface. Landing at Y = -5 with py =
            // 0.1 stops the fall and takes a tenth off the sideways speed; a body already leaving
            // keeps its velocity.
            if (v.Y * py < 0)
            {
                v = new Vector3(v.X * 0.9f, 0, v.Z * 0.9f);
            }
        }
        else if (MathF.Abs(px) <= MathF.Abs(pz))
        {
            push = new Vector3(px, 0, 0);
            if (v.X * px < 0)
            {
                // Side hits bounce back at 30% of the speed: -4 against a push of +1 becomes 1.2.
                v = v with { X = -v.X * 0.3f };
            }
        }
        else
        {
            push = new Vector3(0, 0, pz);
            if (v.Z * pz < 0)
            {
                v = v with { Z = -v.Z * 0.3f };
            }
        }
        body.Velocity = v;
        body.Transform.Position += push;
    }

    /// <summary>
    /// Starts only from bodies' colliders, so two static volumes never form a contact. Fills events
    /// for Dispatch and leaves in contacts just the pairs that touch now.
    /// </summary>
    private void FindTriggerContacts()
    {
        stepStamp++;
        events.Clear();
        for (int b = 0; b < bodyColliders.Count; b++)
        {
            var mover = bodyColliders[b];
            GatherCandidates(mover);
            var moverBounds = mover.Bounds;
            for (int i = 0; i < candidates.Count; i++)
            {
                var other = candidates[i];
                if (other == mover || !(mover.IsTrigger || other.IsTrigger))
                {
                    continue;
                }
                if (other.AttachedRigidbody is not null && other.AttachedRigidbody == mover.AttachedRigidbody)
                {
                    continue;
                }
                if (!moverBounds.Intersects(other.Bounds) || !mover.Overlaps(other))
                {
                    continue;
                }
                // Lower id first, so a pair met from either side gets one key: ids 3 and 7 both
                // ways give (3 << 32) | 7.
                var (first, second) = mover.ColliderId < other.ColliderId ? (mover, other) : (other, mover);
                long key = ((long)first.ColliderId << 32) | (uint)second.ColliderId;
                // The reference points into the dictionary's own storage, so the pair must be
                // written before anything is added to or removed from contacts.
                ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(contacts, key, out bool existed);
                // When both colliders belong to bodies the pair turns up twice in a step; the
                // second time it already carries this step's stamp.
                if (existed && pair.Stamp == stepStamp)
                {
                    continue;
                }
                pair = new ContactPair(first, second, stepStamp);
                events.Add(new TriggerEvent(existed ? TriggerEventKind.Stay : TriggerEventKind.Enter, first, second));
            }
        }
        endedContacts.Clear();
        foreach (var (key, pair) in contacts)
        {
            if (pair.Stamp == stepStamp)
            {
                continue;
            }
            endedContacts.Add(key);
            // A pair that ended because one side was disabled is forgotten without an Exit.
            if (pair.A.IsActiveAndEnabled && pair.B.IsActiveAndEnabled)
            {
                events.Add(new TriggerEvent(TriggerEventKind.Exit, pair.A, pair.B));
            }
        }
        for (int i = 0; i < endedContacts.Count; i++)
        {
            contacts.Remove(endedContacts[i]);
        }
        // List.Sort is not stable, so the ids break ties between events of one kind and keep the
        // order independent of how the grid returned the colliders.
        events.Sort(static (x, y) =>
        {
            int byKind = ((int)x.Kind).CompareTo((int)y.Kind);
            if (byKind != 0)
            {
                return byKind;
            }
            int byFirst = x.A.ColliderId.CompareTo(y.A.ColliderId);
            return byFirst != 0 ? byFirst : x.B.ColliderId.CompareTo(y.B.ColliderId);
        });
    }

    private void Dispatch()
    {
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            Deliver(e.Kind, e.A, e.B);
            Deliver(e.Kind, e.B, e.A);
        }
        events.Clear();
    }

    private void Deliver(TriggerEventKind kind, Collider self, Collider other)
    {
        // Checked at each delivery because a handler for an earlier event, or for the other side
        // of this one, may have destroyed either collider.
        if (self.IsDestroyed || other.IsDestroyed)
        {
            return;
        }
        // Receivers are gathered before any is called, so a handler that changes the component
        // list does not disturb the loop. Each is checked again just before its call.
        receivers.Clear();
        Collect(self.GameObject);
        var body = self.AttachedRigidbody;
        // When collider and body share an object, collecting twice would call its components
        // twice.
        if (body is not null && body.GameObject != self.GameObject)
        {
            Collect(body.GameObject);
        }
        for (int i = 0; i < receivers.Count; i++)
        {
            var receiver = receivers[i];
            if (receiver.Destroyed || !receiver.GameObject.ActiveInHierarchy)
            {
                continue;
            }
            switch (kind)
            {
                case TriggerEventKind.Enter:
                    receiver.OnTriggerEnter(other);
                    break;
                case TriggerEventKind.Stay:
                    receiver.OnTriggerStay(other);
                    break;
                default:
                    receiver.OnTriggerExit(other);
                    break;
            }
        }
    }

    private void Collect(GameObject target)
    {
        if (!target.ActiveInHierarchy)
        {
            return;
        }
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // Only components flagged for trigger hooks are called, and not before they have
            // awoken.
            if ((components[i].Hooks & ComponentHooks.Triggers) != 0 && components[i].Awoken)
            {
                receivers.Add(components[i]);
            }
        }
    }

    private readonly record struct ContactPair(Collider A, Collider B, int Stamp);

    private readonly record struct TriggerEvent(TriggerEventKind Kind, Collider A, Collider B);
}
