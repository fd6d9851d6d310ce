using Cornerdrift.Engine.Storage;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Tests.Progress;

/// <summary>
/// One launch of the game for progress tests: every static as at program start, a world whose store the static
/// progress code reads, and a "Menu" scene holding the statistics component. The store outlives the launch.
/// </summary>
internal sealed class Launch : IDisposable
{
    public const string MenuScene = "Menu";

    public Launch(IKeyValueStore? store = null)
    {
        LaunchState.Reset();
        World = new World();
        World.Store = store ?? new MemoryKeyValueStore();
        GameStore.Attach(World);
        GameLog.Current = World.Log;
        World.Scenes.Register(MenuScene, world => world.CreateObject("Statistics").AddComponent<GameStatistics>());
    }

    public World World { get; }
    public IKeyValueStore Store => World.Store;

    /// <summary>Opens the menu scene, which makes a statistics component, and runs one frame.</summary>
    public void OpenMenu()
    {
        World.Scenes.LoadImmediately(MenuScene);
        World.Step(1f / 60f);
    }

    /// <summary>The process ends without any clean-up and the same store is opened by the next launch.</summary>
    public Launch Next()
    {
        Dispose();
        return new Launch(Store);
    }

    public void Dispose()
    {
        GameStore.Detach(World);
        if (GameLog.Current == World.Log)
        {
            GameLog.Current = null;
        }
        LaunchState.Reset();
    }
}
