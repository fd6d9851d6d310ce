using Cornerdrift.Engine.Core;

namespace Cornerdrift.Engine.Scenes;

/// <summary>
/// Scenes by name, each with a builder. Loads are carried out at the end of the frame in which they were asked for;
/// <see cref="SceneLoaded"/> fires after the new objects are created and before their first frame.
/// </summary>
public sealed class SceneManager
{
    private readonly World world;
    private readonly Dictionary<string, Action<World>> builders = new(StringComparer.Ordinal);
    private readonly List<(string Name, LoadSceneMode Mode)> pending = new(4);
    private readonly List<string> openScenes = new(4);

    internal SceneManager(World world) => this.world = world;

    /// <summary>Raised with the scene's name and how it was loaded.</summary>
    public event Action<string, LoadSceneMode>? SceneLoaded;

    /// <summary>The scene last loaded singly.</summary>
    public string ActiveScene { get; private set; } = "";

    public IReadOnlyList<string> OpenScenes => openScenes;

    public int LoadCount { get; private set; }

    public bool HasPendingLoad => pending.Count > 0;

    public void Register(string name, Action<World> build) => builders[name] = build;

    public bool Exists(string name) => builders.ContainsKey(name);

    public IEnumerable<string> Names => builders.Keys;

    public void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.ContainsKey(name))
        {
            world.Log.LogError($"Scene '{name}' couldn't be loaded because it is not known");
            return;
        }
        pending.Add((name, mode));
    }

    /// <summary>Loads a scene now rather than at the end of the frame; for hosts and tests setting up the first scene.</summary>
    public void LoadImmediately(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        LoadScene(name, mode);
        ProcessPending();
    }

    internal void DropPending() => pending.Clear();

    internal void ProcessPending()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var (name, mode) = pending[i];
            if (mode == LoadSceneMode.Single)
            {
                world.Lifecycle.DestroySceneObjects();
                world.Render.ResetEnvironment();
                openScenes.Clear();
                ActiveScene = name;
            }
            openScenes.Add(name);
            using (world.Construct())
            {
                builders[name](world);
            }
            LoadCount++;
            SceneLoaded?.Invoke(name, mode);
        }
        pending.Clear();
    }
}
