using Cornerdrift.Engine.Storage;

namespace Cornerdrift.Game.Progress;

/// <summary>
/// The store for the game's static progress code (<see cref="PlayerPresfManager"/>, the <see cref="GameStatistics"/>
/// counters, the level statuses), which has no component to reach a world through. The session attaches its world;
/// every access reads that world's <see cref="World.Store"/>, so a store the host puts there later is the one used.
/// </summary>
public static class GameStore
{
    // Until a world is attached progress lives here, for this process only.
    private static readonly MemoryKeyValueStore Unattached = new();
    private static World? attachedWorld;

    public static IKeyValueStore Current => attachedWorld?.Store ?? Unattached;

    public static bool IsAttached => attachedWorld is not null;

    public static void Attach(World world) => attachedWorld = world;

    /// <summary>Detaches the world if it is the attached one; a later session's world stays attached.</summary>
    public static void Detach(World world)
    {
        if (attachedWorld == world)
        {
            attachedWorld = null;
        }
    }
}
