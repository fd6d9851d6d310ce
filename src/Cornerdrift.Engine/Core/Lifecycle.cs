/*
 * Drives components through waking, enabling, starting, stepping and destruction for one world. A
 * component enters through Attach, which wakes it at once or, inside a construction scope, leaves
 * it in pendingAwake until the outermost scope closes. Refresh is the hub: flag changes pass
 * through it, and it alone flips Live, calls OnEnable and OnDisable, and moves components out of
 * the step lists. A newly live component waits in startQueue for RunStarts before joining those
 * lists. World.Step calls the Run methods in frame order and ProcessDestroys after them.
 */
namespace Cornerdrift.Engine.Core;

/// <summary>
/// Keeps every object and component of a world and runs their steps in the frame order:
/// created, first frame, fixed, every frame, late, destroyed.
/// </summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// Compares Order, then Sequence. Sequence is unique per attached component, so the unstable
    /// sorts used here still give one fixed order.
    /// </summary>
    private static readonly Comparison<Component> ByOrder = UpdateList.CompareOrder;

    private readonly World world;
    private readonly List<GameObject> roots = new(256);
    private readonly List<Component> pendingAwake = new(256);
    private List<Component> startQueue = new(64);
    /// <summary>
    /// Swapped with startQueue by RunStarts, so a pass can be walked while Start methods queue more
    /// components.
    /// </summary>
    private List<Component> startPass = new(64);
    private readonly UpdateList updates = new();
    private readonly UpdateList lateUpdates = new();
    private readonly UpdateList fixedUpdates = new();
    private readonly List<PendingDestroy> destroyQueue = new(64);
    private int constructionDepth;
    private int nextObjectId;
    private long nextSequence;

    public Lifecycle(World world) => this.world = world;

    public IReadOnlyList<GameObject> Roots => roots;
    public int UpdateCount => updates.Count;

    public int NextObjectId() => ++nextObjectId;

    public void Register(GameObject gameObject) => roots.Add(gameObject);

    public void AddRoot(GameObject gameObject)
    {
        if (!gameObject.IsDestroyed)
        {
            roots.Add(gameObject);
        }
    }

    public void RemoveRoot(GameObject gameObject) => roots.Remove(gameObject);

    public void BeginConstruction() => constructionDepth++;

    /// <summary>Ends a construction scope; the outermost one wakes everything made inside it.</summary>
    public void EndConstruction()
    {
        // The depth drops even when nothing waits. With two nested scopes, the inner close goes
        // from 2 to 1 and returns; the outer one reaches 0 and wakes the batch.
        if (--constructionDepth > 0 || pendingAwake.Count == 0)
        {
            return;
        }
        // Works on a copy because an Awake may open and close its own scope, which refills and
        // empties pendingAwake during this loop.
        var batch = pendingAwake.ToArray();
        pendingAwake.Clear();
        Array.Sort(batch, ByOrder);
        foreach (var component in batch)
        {
            // Cleared before the test so that a component skipped as inactive can be queued again.
            // An earlier Awake in the batch may already have woken or destroyed this one, hence
            // the checks below.
            component.QueuedForAwake = false;
            if (!component.Awoken && !component.Destroyed && component.GameObject.ActiveInHierarchy)
            {
                Wake(component);
            }
        }
    }

    public void Attach(Component component)
    {
        // Sequence, Hooks and Order must be set before queueing or waking: the sorts and the
        // choice of step lists read them.
        component.Sequence = ++nextSequence;
        (component.Hooks, component.Order) = ComponentHookCache.For(component.GetType());
        if (constructionDepth > 0)
        {
            QueueAwake(component);
        }
        else if (component.GameObject.ActiveInHierarchy)
        {
            Wake(component);
        }
    }

    /// <summary>Brings a component's live state in line with its flags: enabled, awake, object active.</summary>
    public void Refresh(Component component)
    {
        var owner = component.GameObject;
        bool shouldLive = component.Awoken && !component.Destroyed && component.Enabled && owner.ActiveInHierarchy && !owner.IsDestroyed;
        if (shouldLive == component.Live)
        {
            return;
        }
        // Set before the callbacks, so a nested Refresh from OnEnable or OnDisable compares
        // against the new state.
        component.Live = shouldLive;
        if (shouldLive)
        {
            component.OnEnable();
            // OnEnable may have switched the component off again; the nested Refresh has then done
            // the removal, and going on would list a component that is not live.
            if (!component.Live)
            {
                return;
            }
            if (component.Started)
            {
                AddToLists(component);
            }
            else if (!component.QueuedForStart)
            {
                // Disabling does not take a component out of startQueue, so this flag stops a
                // second entry when it is enabled again before its Start.
                component.QueuedForStart = true;
                startQueue.Add(component);
            }
        }
        else
        {
            RemoveFromLists(component);
            // Switching off only the component leaves its routines running; an inactive object or
            // a destroyed component ends them.
            if (!owner.ActiveInHierarchy || component.Destroyed)
            {
                world.Routines.StopAll(component);
            }
            component.OnDisable();
        }
    }

    public void RefreshHierarchy(GameObject gameObject)
    {
        var parent = gameObject.Transform.Parent;
        // Reads the parent's stored result, so parents must be refreshed before children. An
        // object with ActiveSelf true under an inactive parent comes out inactive.
        bool active = gameObject.ActiveSelf && !gameObject.IsDestroyed && (parent is null || parent.GameObject.ActiveInHierarchy);
        gameObject.ActiveInHierarchy = active;
        var components = gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (active && !component.Awoken && constructionDepth == 0)
            {
                Wake(component);
            }
            else if (active && !component.Awoken)
            {
                // Activated inside a construction scope: created with the scope's own objects when it closes.
                QueueAwake(component);
            }
            else
            {
                Refresh(component);
            }
        }
        var children = gameObject.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            RefreshHierarchy(children[i].GameObject);
        }
    }

    /// <summary>
    /// Components that go live during this pass land in the other list and get their Start on the
    /// next call.
    /// </summary>
    public void RunStarts()
    {
        if (startQueue.Count == 0)
        {
            return;
        }
        (startPass, startQueue) = (startQueue, startPass);
        startPass.Sort(ByOrder);
        for (int i = 0; i < startPass.Count; i++)
        {
            var component = startPass[i];
            // Cleared even if the component is skipped, so one disabled while waiting is queued
            // afresh when next enabled.
            component.QueuedForStart = false;
            if (!component.Live || component.Started)
            {
                continue;
            }
            component.Started = true;
            component.Start();
            // One that disabled itself in Start stays out; as Started is set, Refresh lists it
            // directly when it is enabled again.
            if (component.Live)
            {
                AddToLists(component);
            }
        }
        startPass.Clear();
    }

    public void RunUpdates()
    {
        var list = updates.BeginPass();
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            // An entry turns null when its component is removed during this pass.
            if (component is not null && component.Live)
            {
                component.Update();
            }
        }
    }

    public void RunLateUpdates()
    {
        var list = lateUpdates.BeginPass();
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component is not null && component.Live)
            {
                component.LateUpdate();
            }
        }
    }

    /// <summary>
    /// Can run several times in a frame; a started component enabled again in one fixed step joins
    /// the next, even within the same frame.
    /// </summary>
    public void RunFixedUpdates()
    {
        var list = fixedUpdates.BeginPass();
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component is not null && component.Live)
            {
                component.FixedUpdate();
            }
        }
    }

    /// <summary>
    /// An object may be queued more than once: the earliest due entry destroys it and later ones
    /// are discarded. World passes negative infinity for no delay, which is due at the next pass.
    /// </summary>
    public void QueueDestroy(GameObject gameObject, double dueTime)
    {
        if (gameObject.IsDestroyed)
        {
            return;
        }
        gameObject.PendingDestroy = true;
        destroyQueue.Add(new PendingDestroy(gameObject, dueTime));
    }

    public void ProcessDestroys(double now)
    {
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            var entry = destroyQueue[i];
            if (entry.DueTime <= now || entry.Target.IsDestroyed)
            {
                // Stepping back keeps the entry that slides into this slot from being missed.
                // Count is reread, so due entries added by a destroyed step are handled in this
                // same pass.
                destroyQueue.RemoveAt(i--);
                DestroyNow(entry.Target);
            }
        }
    }

    public void DestroyNow(GameObject gameObject)
    {
        if (gameObject.IsDestroyed)
        {
            return;
        }
        var children = gameObject.Transform.Children;
        // Children go before their parent's components, last first, so a child leaving the list
        // does not shift those still to visit.
        for (int i = children.Count - 1; i >= 0; i--)
        {
            DestroyNow(children[i].GameObject);
        }
        var components = gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            EndComponent(components[i]);
        }
        world.Tweens.StopAll(gameObject);
        // Set only after the components have ended, because their last callbacks may need the
        // object: AudioSource.Stop reaches the audio system only while IsDestroyed is false.
        gameObject.IsDestroyed = true;
        gameObject.ActiveInHierarchy = false;
        if (gameObject.Transform.Parent is null)
        {
            roots.Remove(gameObject);
        }
        gameObject.Transform.DetachFromParentForDestroy();
    }

    /// <summary>
    /// Takes effect at once, unlike objects queued through QueueDestroy.
    /// </summary>
    public void DestroyComponent(Component component)
    {
        if (component.Destroyed)
        {
            return;
        }
        EndComponent(component);
        component.GameObject.DetachComponent(component);
    }

    /// <summary>Destroys every root object not kept across scene loads, as a single scene load does.</summary>
    public void DestroySceneObjects()
    {
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            // One destruction can remove other roots through its callbacks, so the index is
            // checked again. If five roots shrink to two while i is 4, indexes 3 and 2 are passed
            // over.
            if (i < roots.Count && !roots[i].KeepAcrossSceneLoads)
            {
                DestroyNow(roots[i]);
            }
        }
    }

    /// <summary>Destroys every object, kept ones too, running their destroyed steps; nothing is left waiting.</summary>
    public void DestroyAll()
    {
        destroyQueue.Clear();
        // Components still waiting here never wake, so EndComponent gives them no OnDestroy.
        pendingAwake.Clear();
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            if (i < roots.Count)
            {
                DestroyNow(roots[i]);
            }
        }
    }

    private void QueueAwake(Component component)
    {
        if (!component.QueuedForAwake)
        {
            component.QueuedForAwake = true;
            pendingAwake.Add(component);
        }
    }

    private void Wake(Component component)
    {
        // Set before Awake so that activating the object from inside Awake cannot wake it twice.
        // Awake runs even when Enabled is false; only Refresh looks at that.
        component.Awoken = true;
        component.Awake();
        Refresh(component);
    }

    private void EndComponent(Component component)
    {
        if (component.Destroyed)
        {
            return;
        }
        bool wasAwake = component.Awoken;
        // Marking it first makes Refresh see it as no longer live, so OnDisable runs before
        // OnDestroy.
        component.Destroyed = true;
        Refresh(component);
        // Refresh returns early for a component that was already disabled, whose routines may
        // still be running, so they are stopped here as well.
        world.Routines.StopAll(component);
        if (wasAwake)
        {
            component.OnDestroy();
        }
    }

    private void AddToLists(Component component)
    {
        if ((component.Hooks & ComponentHooks.Update) != 0)
        {
            updates.Add(component);
        }
        if ((component.Hooks & ComponentHooks.LateUpdate) != 0)
        {
            lateUpdates.Add(component);
        }
        if ((component.Hooks & ComponentHooks.FixedUpdate) != 0)
        {
            fixedUpdates.Add(component);
        }
    }

    /// <summary>
    /// Also called for components that never started; UpdateList.Remove ignores those it does not
    /// hold.
    /// </summary>
    private void RemoveFromLists(Component component)
    {
        if ((component.Hooks & ComponentHooks.Update) != 0)
        {
            updates.Remove(component);
        }
        if ((component.Hooks & ComponentHooks.LateUpdate) != 0)
        {
            lateUpdates.Remove(component);
        }
        if ((component.Hooks & ComponentHooks.FixedUpdate) != 0)
        {
            fixedUpdates.Remove(component);
        }
    }

    /// <summary>
    /// DueTime is on the same clock as the time given to ProcessDestroys.
    /// </summary>
    private readonly record struct PendingDestroy(GameObject Target, double DueTime);
}
