using Cornerdrift.Engine.Storage;

namespace Cornerdrift.Game.Progress;

/// <summary>
/// The lifetime statistics that unlock cars, and the endless best score, in statics that other components read and
/// raise. -1 means not loaded in this launch. The live holder survives scene loads; a second copy removes itself,
/// and its removal still saves the counters.
/// </summary>
public sealed class GameStatistics : Component
{
    public static GameStatistics? instance;

    public static int Fall_X_times_in_Water = -1;
    public static int Hit_Container_X_Times = -1;
    public static int Hit_Cones_X_Times = -1;
    public static int Blast_Barrels_X_Times = -1;
    public static int Perfect_Drifts_X_Times = -1;
    public static int Reach_X5_Speed_X_Times = -1;
    public static int Reach_X10_Speed_X_Times = -1;
    public static int Complete_X_Challenge = -1;
    public static int Press_Key_X_Times = -1;
    public static int Hit_Gates_X_Times = -1;
    public static int Smash_Barricade_X_Times = -1;
    public static int Collect_PowerCube_X_Times = -1;
    public static int endlessHighestScore = -1;

    private static bool countersLoaded;

    /// <summary>
    /// Writes the eleven counters to the store now. Call it whenever a run ends and on a normal quit: otherwise they
    /// reach the store only when a holder is destroyed, and a crash or a killed process would lose them.
    /// Safe before any holder exists: the stored counts are loaded first, so they are added to, never overwritten.
    /// </summary>
    public static void SaveCounters()
    {
        var store = GameStore.Current;
        EnsureCountersLoaded(store);
        store.SetInt(StoreKeys.FallInWater, Math.Max(Fall_X_times_in_Water, 0));
        store.SetInt(StoreKeys.HitContainer, Math.Max(Hit_Container_X_Times, 0));
        store.SetInt(StoreKeys.HitCones, Math.Max(Hit_Cones_X_Times, 0));
        store.SetInt(StoreKeys.BlastBarrels, Math.Max(Blast_Barrels_X_Times, 0));
        store.SetInt(StoreKeys.PerfectDrifts, Math.Max(Perfect_Drifts_X_Times, 0));
        store.SetInt(StoreKeys.ReachX5Speed, Math.Max(Reach_X5_Speed_X_Times, 0));
        store.SetInt(StoreKeys.ReachX10Speed, Math.Max(Reach_X10_Speed_X_Times, 0));
        store.SetInt(StoreKeys.PressKeys, Math.Max(Press_Key_X_Times, 0));
        store.SetInt(StoreKeys.HitGates, Math.Max(Hit_Gates_X_Times, 0));
        store.SetInt(StoreKeys.SmashBarricade, Math.Max(Smash_Barricade_X_Times, 0));
        store.SetInt(StoreKeys.CollectPowerCube, Math.Max(Collect_PowerCube_X_Times, 0));
    }

    /// <summary>
    /// Raises one lifetime counter by one and stores it at once, so a killed game keeps every count already earned
    /// (a write costs well under a millisecond; counts come at most a few times a second). A counter at the
    /// largest value stays there instead of wrapping to a negative count.
    /// </summary>
    public static void Count(ref int counter, string key)
    {
        var store = GameStore.Current;
        EnsureCountersLoaded(store);
        counter = counter >= int.MaxValue ? int.MaxValue : Math.Max(counter, 0) + 1;
        store.SetInt(key, counter);
    }

    /// <summary>Back to the values at program start: no holder, nothing loaded.</summary>
    public static void ResetForNewLaunch()
    {
        instance = null;
        countersLoaded = false;
        Fall_X_times_in_Water = -1;
        Hit_Container_X_Times = -1;
        Hit_Cones_X_Times = -1;
        Blast_Barrels_X_Times = -1;
        Perfect_Drifts_X_Times = -1;
        Reach_X5_Speed_X_Times = -1;
        Reach_X10_Speed_X_Times = -1;
        Complete_X_Challenge = -1;
        Press_Key_X_Times = -1;
        Hit_Gates_X_Times = -1;
        Smash_Barricade_X_Times = -1;
        Collect_PowerCube_X_Times = -1;
        endlessHighestScore = -1;
    }

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false } && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        Transform.Root.GameObject.KeepAcrossSceneLoads = true;

        var store = GameStore.Current;
        EnsureCountersLoaded(store);
        if (endlessHighestScore == -1)
        {
            endlessHighestScore = Math.Max(0, store.GetInt(StoreKeys.EndlessHighestScore, 0));
        }
        // The completed-mission count has no key of its own: it always follows the stored level statuses.
        Modes.LevelStatusManager.fillLevelUnlockStatusArray();
    }

    protected override void OnDestroy()
    {
        SaveCounters();
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>
    /// Loads the stored counters once per launch. Counts raised before that (a game scene opened straight from the
    /// command line has no holder) started from -1; they are added to the stored counts instead of being lost.
    /// </summary>
    private static void EnsureCountersLoaded(IKeyValueStore store)
    {
        if (countersLoaded)
        {
            return;
        }
        countersLoaded = true;
        Fall_X_times_in_Water = Load(store, StoreKeys.FallInWater, Fall_X_times_in_Water);
        Hit_Container_X_Times = Load(store, StoreKeys.HitContainer, Hit_Container_X_Times);
        Hit_Cones_X_Times = Load(store, StoreKeys.HitCones, Hit_Cones_X_Times);
        Blast_Barrels_X_Times = Load(store, StoreKeys.BlastBarrels, Blast_Barrels_X_Times);
        Perfect_Drifts_X_Times = Load(store, StoreKeys.PerfectDrifts, Perfect_Drifts_X_Times);
        Reach_X5_Speed_X_Times = Load(store, StoreKeys.ReachX5Speed, Reach_X5_Speed_X_Times);
        Reach_X10_Speed_X_Times = Load(store, StoreKeys.ReachX10Speed, Reach_X10_Speed_X_Times);
        Press_Key_X_Times = Load(store, StoreKeys.PressKeys, Press_Key_X_Times);
        Hit_Gates_X_Times = Load(store, StoreKeys.HitGates, Hit_Gates_X_Times);
        Collect_PowerCube_X_Times = Load(store, StoreKeys.CollectPowerCube, Collect_PowerCube_X_Times);
        Smash_Barricade_X_Times = Load(store, StoreKeys.SmashBarricade, Smash_Barricade_X_Times);
    }

    // A negative stored count (written by hand, or by an old build) reads as 0; the sum saturates.
    private static int Load(IKeyValueStore store, string key, int unloaded) =>
        (int)Math.Min(int.MaxValue, (long)Math.Max(store.GetInt(key, 0), 0) + Math.Max(unloaded + 1, 0));
}
