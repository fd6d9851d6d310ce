using System.Numerics;
using Cornerdrift.Engine.Audio;
using Cornerdrift.Engine.Diagnostics;
using Cornerdrift.Engine.Input;
using Cornerdrift.Engine.Physics;
using Cornerdrift.Engine.Randomness;
using Cornerdrift.Engine.Rendering;
using Cornerdrift.Engine.Scenes;
using Cornerdrift.Engine.Services;
using Cornerdrift.Engine.Storage;
using Cornerdrift.Engine.Timing;
using Cornerdrift.Engine.Tweening;
using Cornerdrift.Engine.UI;

namespace Cornerdrift.Engine.Core;

/// <summary>
/// One running game: its objects, clock, input, physics, routines, tweens and scenes.
/// The host feeds it frames with <see cref="Step"/>; tests do the same with a fixed frame time.
/// </summary>
public sealed class World
{
    private const int MaxFixedStepsPerFrame = 20;
    private double fixedAccumulator;

    public World(int seed = 1)
    {
        Lifecycle = new Lifecycle(this);
        Time = new GameClock();
        Input = new InputState();
        Screen = new ScreenInfo();
        Random = new SeededRandom(seed);
        EffectsRandom = new SeededRandom(seed ^ 0x5EED_F00D);
        Log = new DebugLog(Time);
        Routines = new RoutineScheduler(Time);
        Tweens = new TweenRunner(Time);
        Physics = new PhysicsWorld(this);
        Scenes = new SceneManager(this);
        Render = new RenderSettings();
        Services = new ServiceRegistry();
        Audio = new AudioSystem(Time, Log);
        UI = new UISystem(this);
    }

    public GameClock Time { get; }

    /// <summary>Frames per second over the last second of real time, measured as the host steps the world.</summary>
    public FrameRateMeter FrameRate { get; } = new();
    public InputState Input { get; }
    public ScreenInfo Screen { get; }

    /// <summary>Every gameplay draw comes from here, so a seed reproduces a run.</summary>
    public SeededRandom Random { get; }

    /// <summary>Draws for looks only (particles, shakes of decoration), kept apart so effects never shift gameplay draws.</summary>
    public SeededRandom EffectsRandom { get; }

    public DebugLog Log { get; }
    public RoutineScheduler Routines { get; }
    public TweenRunner Tweens { get; }
    public PhysicsWorld Physics { get; }
    public SceneManager Scenes { get; }
    public RenderSettings Render { get; }
    public ServiceRegistry Services { get; }
    public AudioSystem Audio { get; }

    /// <summary>Canvases, the UI draw list and pointer events on UI elements.</summary>
    public UISystem UI { get; }

    /// <summary>Frames per second the host should pace itself to; 0 leaves the pace to the display.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>Set by <see cref="RequestQuit"/>; the host ends the program after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the program once the current frame is done.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>The persistent store; the host puts the player's store here, tests an in-memory one.</summary>
    public IKeyValueStore Store { get; set; } = new MemoryKeyValueStore();
    public IReadOnlyList<GameObject> Roots => Lifecycle.Roots;
    internal Lifecycle Lifecycle { get; }

    /// <summary>True once <see cref="End"/> has run; the world then steps no more.</summary>
    public bool IsEnded { get; private set; }

    /// <summary>Raised once when the world ends, after its objects were destroyed.</summary>
    public event Action? Ended;

    /// <summary>
    /// Ends this game: every object is destroyed (those kept across scene loads too), each running its destroyed
    /// step, so components save what they save and leave the events they joined; waiting loads are dropped.
    /// </summary>
    public void End()
    {
        if (IsEnded)
        {
            return;
        }
        IsEnded = true;
        Scenes.DropPending();
        Lifecycle.DestroyAll();
        Ended?.Invoke();
        Ended = null;
    }

    /// <summary>Opens a construction scope: components made inside are created together when it closes.</summary>
    public ConstructionScope Construct() => new(this);

    public GameObject CreateObject(string name, Transform? parent = null) => new(this, name, parent);

    /// <summary>Copies a template under a parent, keeping the placement the template gives its root.</summary>
    public GameObject Instantiate(Prefab prefab, Transform? parent = null)
    {
        using (Construct())
        {
            return prefab.Build(this, parent);
        }
    }

    /// <summary>Copies a template at a world position and rotation.</summary>
    public GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        using (Construct())
        {
            var root = prefab.Build(this, parent);
            root.Transform.SetPositionAndRotation(position, rotation);
            return root;
        }
    }

    /// <summary>Copies a live object by making another from the template it came from.</summary>
    public GameObject? Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        if (original.SourcePrefab is null)
        {
            Log.LogError($"Cannot copy {original.Name}: it was not made from a template");
            return null;
        }
        return Instantiate(original.SourcePrefab, position, rotation, parent);
    }

    public void Destroy(GameObject target, float delay = 0f) =>
        Lifecycle.QueueDestroy(target, delay <= 0f ? double.NegativeInfinity : Time.Time + delay);

    public void Destroy(Component target) => Lifecycle.DestroyComponent(target);

    /// <summary>Runs one frame: UI pointer events, first-frame steps, fixed steps, every-frame steps, routines, late steps, tweens, destruction, scene loads.</summary>
    public void Step(float deltaTime, in InputSample input, double realDeltaTime = -1)
    {
        if (IsEnded)
        {
            return;
        }
        Time.BeginFrame(deltaTime, realDeltaTime < 0 ? deltaTime : realDeltaTime);
        FrameRate.AddFrame(realDeltaTime < 0 ? deltaTime : realDeltaTime);
        Input.Advance(input);
        // Pointer events first, so every component's frame knows whether this press landed on a button.
        UI.Step();
        Lifecycle.RunStarts();
        RunFixedSteps();
        Lifecycle.RunUpdates();
        Routines.Step();
        Lifecycle.RunLateUpdates();
        Tweens.Step();
        Lifecycle.ProcessDestroys(Time.Time);
        Scenes.ProcessPending();
    }

    public void Step(float deltaTime) => Step(deltaTime, Input.LastSample);

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var roots = Lifecycle.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var found = roots[i].GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        var roots = Lifecycle.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            roots[i].GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The first active object with this tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        var roots = Lifecycle.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var found = FindWithTag(roots[i], tag);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The first active object with this name, or null.</summary>
    public GameObject? Find(string name)
    {
        var roots = Lifecycle.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            if (roots[i].ActiveInHierarchy && roots[i].Name == name)
            {
                return roots[i];
            }
            var found = roots[i].Transform.FindDeep(name);
            if (found is not null && found.GameObject.ActiveInHierarchy)
            {
                return found.GameObject;
            }
        }
        return null;
    }

    private static GameObject? FindWithTag(GameObject node, string tag)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }
        if (node.CompareTag(tag))
        {
            return node;
        }
        var children = node.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindWithTag(children[i].GameObject, tag);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private void RunFixedSteps()
    {
        if (Time.DeltaTime <= 0f)
        {
            return;
        }
        fixedAccumulator += Time.DeltaTime;
        int steps = 0;
        while (fixedAccumulator >= Time.FixedDeltaTime - 1e-9 && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
            Time.EnterFixedStep();
            Lifecycle.RunFixedUpdates();
            Physics.Step(Time.FixedDeltaTime);
            Time.ExitFixedStep();
        }
        if (steps == MaxFixedStepsPerFrame)
        {
            fixedAccumulator = 0;
        }
    }
}
