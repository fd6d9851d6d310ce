/*
 * Owns a list of components and the object's own active flag, and leaves the consequences of every
 * change to the world's Lifecycle. The constructor registers the object as a root and then moves
 * it under its parent; AttachComponent links a component and lets Lifecycle wake or queue it;
 * SetActive has the whole subtree re-evaluated. The lookups walk the component lists and the
 * transform tree, and pass over destroyed components.
 */
using Cornerdrift.Engine.Scenes;

namespace Cornerdrift.Engine.Core;

/// <summary>A named node of the scene graph: a transform, a tag, a layer, an active flag and its components.</summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new(4);
    private bool activeSelf = true;
    private int layer;

    public GameObject(World world, string name, Transform? parent = null)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        Id = world.Lifecycle.NextObjectId();
        ActiveInHierarchy = parent is null || parent.GameObject.ActiveInHierarchy;
        // Registration as a root comes first because SetParent, finding no current parent, takes
        // the object out of the roots again.
        world.Lifecycle.Register(this);
        if (parent is not null)
        {
            // The new transform still has its default local values, so the object starts exactly
            // at its parent's placement.
            Transform.SetParent(parent, worldPositionStays: false);
        }
    }

    public World World { get; }
    public int Id { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public Transform Transform { get; }
    public bool ActiveSelf => activeSelf;
    /// <summary>
    /// ActiveSelf combined with the state of the ancestors, stored by Lifecycle.RefreshHierarchy so
    /// that reading it needs no walk up the tree.
    /// </summary>
    public bool ActiveInHierarchy { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    /// <summary>
    /// Set once destruction is queued; the object keeps running until its due time.
    /// </summary>
    internal bool PendingDestroy { get; set; }

    /// <summary>The template this object was copied from, if any; copying the object copies the template.</summary>
    public Prefab? SourcePrefab { get; internal set; }

    /// <summary>Survives single scene loads (a root object marked so keeps its whole tree).</summary>
    public bool KeepAcrossSceneLoads { get; set; }

    public int Layer
    {
        get => layer;
        // Out-of-range values are pulled to the nearest end: 40 becomes 31 and -1 becomes 0.
        set => layer = Math.Clamp(value, 0, 31);
    }

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>
    /// On an active object outside a construction scope, Awake and OnEnable have already run when
    /// this returns, so values the caller sets afterwards are first seen in Start.
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        return component;
    }

    internal void AttachComponent(Component component)
    {
        // The owner and the list entry must be in place before Attach, which may call Awake at
        // once, and Awake may use the world or look up its siblings.
        component.GameObject = this;
        components.Add(component);
        World.Lifecycle.Attach(component);
    }

    internal void DetachComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            // A component stays in the list while its OnDestroy runs, and after its whole object
            // is destroyed, so the flag is what hides it.
            if (components[i] is T match && !components[i].Destroyed)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Searches this object first and then each child's subtree in order. An inactive object cuts
    /// off everything below it unless includeInactive is set.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Appends to the list without clearing it, so a caller that reuses a list must empty it first.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].Destroyed)
            {
                results.Add(match);
            }
        }
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>
    /// Starts with this object itself and takes no account of active flags.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }
        // Under an inactive parent only this flag changes; ActiveInHierarchy stays false until the
        // parent becomes active.
        activeSelf = value;
        World.Lifecycle.RefreshHierarchy(this);
    }

    public override string ToString() => Name;
}
