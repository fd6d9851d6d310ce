/*
 * Holds the state flags that Lifecycle reads and writes to decide which steps a component gets,
 * and forwards lookups, routines and spawning to its GameObject and World. The step methods are
 * empty virtuals; ComponentHookCache finds which of them a type overrides, and Lifecycle lists the
 * component only for those frame steps. A component is usable only once GameObject.AttachComponent
 * has set its owner, so a constructor cannot reach the world or the transform.
 */
using System.Collections;
using System.Numerics;
using Cornerdrift.Engine.Physics;
using Cornerdrift.Engine.Scenes;
using Cornerdrift.Engine.Timing;

namespace Cornerdrift.Engine.Core;

/// <summary>
/// A piece of behaviour on a <see cref="GameObject"/>. The world calls its steps in a fixed order:
/// created, enabled, first frame, fixed steps, every frame, late every frame, disabled, destroyed.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World;

    /// <summary>
    /// Rises with each attach in the world, so it records creation order.
    /// </summary>
    internal long Sequence { get; set; }
    internal ComponentHooks Hooks { get; set; }
    internal int Order { get; set; }
    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    /// <summary>
    /// Keeps a component that is disabled and enabled again before its first frame from entering
    /// the start queue twice.
    /// </summary>
    internal bool QueuedForStart { get; set; }
    internal bool QueuedForAwake { get; set; }
    /// <summary>
    /// The outcome of the last Lifecycle.Refresh, which the frame passes test instead of working it
    /// out again.
    /// </summary>
    internal bool Live { get; set; }
    internal bool Destroyed { get; set; }

    /// <summary>Disabled components skip their frame steps; the object stays active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            // The field must change before Refresh, which reads Enabled to decide whether to call
            // OnEnable or OnDisable.
            enabled = value;
            World.Lifecycle.Refresh(this);
        }
    }

    /// <summary>
    /// Narrower than Enabled: it is still false while Awake runs, and stays false while the object
    /// or an ancestor is inactive.
    /// </summary>
    public bool IsActiveAndEnabled => Live;
    public bool IsDestroyed => Destroyed;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>
    /// The routine belongs to this component. Lifecycle stops it when the object goes inactive or
    /// the component is destroyed, but not when the component is merely disabled.
    /// </summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine, realTime: false);

    /// <summary>Starts a routine whose waits count real seconds, so it runs on while the game is paused.</summary>
    public RoutineHandle StartRealTimeRoutine(IEnumerator routine) => World.Routines.Start(this, routine, realTime: true);

    public void StopRoutine(RoutineHandle handle) => World.Routines.Stop(handle);

    public void StopAllRoutines() => World.Routines.StopAll(this);

    public GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Instantiate(prefab, position, rotation, parent);

    public void Destroy(GameObject target, float delay = 0f) => World.Destroy(target, delay);

    public void Destroy(Component target) => World.Destroy(target);

    /// <summary>
    /// Runs once, when the object is first active, even if the component itself is disabled;
    /// OnEnable and Start also wait for Enabled.
    /// </summary>
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// The owner is null before attachment, hence the conditional access.
    /// </summary>
    public override string ToString() => $"{GetType().Name} on {GameObject?.Name}";
}
