using Cornerdrift.Engine.Storage;
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Host;

/// <summary>
/// Keeps what the run summary reports that no component keeps for the whole session: measured corner exits, how the
/// run ended (the car is gone once the main screen loads), lives left, and the lifetime counters at the start.
/// </summary>
public sealed class RunRecorder : IDisposable
{
    private static readonly (string Key, Func<int> Read)[] Counters =
    [
        (StoreKeys.FallInWater, static () => GameStatistics.Fall_X_times_in_Water),
        (StoreKeys.HitContainer, static () => GameStatistics.Hit_Container_X_Times),
        (StoreKeys.HitCones, static () => GameStatistics.Hit_Cones_X_Times),
        (StoreKeys.BlastBarrels, static () => GameStatistics.Blast_Barrels_X_Times),
        (StoreKeys.PerfectDrifts, static () => GameStatistics.Perfect_Drifts_X_Times),
        (StoreKeys.ReachX5Speed, static () => GameStatistics.Reach_X5_Speed_X_Times),
        (StoreKeys.ReachX10Speed, static () => GameStatistics.Reach_X10_Speed_X_Times),
        (StoreKeys.PressKeys, static () => GameStatistics.Press_Key_X_Times),
        (StoreKeys.HitGates, static () => GameStatistics.Hit_Gates_X_Times),
        (StoreKeys.SmashBarricade, static () => GameStatistics.Smash_Barricade_X_Times),
        (StoreKeys.CollectPowerCube, static () => GameStatistics.Collect_PowerCube_X_Times),
    ];

    private readonly int[] baseline = new int[Counters.Length];

    public RunRecorder() => CarController.CornerExitMeasured += OnCornerExit;

    public int PerfectDrifts { get; private set; }
    public int MissedDrifts { get; private set; }
    public string Outcome { get; private set; } = "running";
    public int LivesLeft { get; private set; } = 3;

    /// <summary>The level number of the mission last played, or 0; its goal and the hits counted toward it.</summary>
    public int Mission { get; private set; }
    public int Goal { get; private set; }
    public int Hits { get; private set; }

    private GameManager_Missions? missionHub;

    public void TakeBaseline(IKeyValueStore store)
    {
        for (int i = 0; i < Counters.Length; i++)
        {
            baseline[i] = store.GetInt(Counters[i].Key, 0);
        }
    }

    /// <summary>Called after every frame: notes how the run stands while the car is still there.</summary>
    public void Observe()
    {
        ObserveMission();
        if (CarController.instance is not { } car)
        {
            return;
        }
        LivesLeft = Math.Max(0, 3 - car.totalHitCount);
        if (Outcome != "running")
        {
            return;
        }
        if (car.isGameOver == 1)
        {
            Outcome = "gameover";
        }
        else if (car.isFinishTriggered && car.state == Core.CarState.none)
        {
            Outcome = "win";
        }
    }

    /// <summary>A mission's result is its hub's; a new mission (another level or a retry) starts a new result.</summary>
    private void ObserveMission()
    {
        if (GameManager.instance is not GameManager_Missions { IsDestroyed: false } hub)
        {
            return;
        }
        if (hub != missionHub)
        {
            missionHub = hub;
            Outcome = "running";
        }
        Mission = hub.levelNumber;
        if (MissionValueHolder.instance is { } holder)
        {
            Goal = holder.TotalCones;
            Hits = holder.coneHitScore;
        }
        if (Outcome == "running" && hub.Result != "running")
        {
            Outcome = hub.Result;
        }
    }

    /// <summary>The lifetime counters whose value differs from the stored one at the start of the session.</summary>
    public IEnumerable<(string Key, int Value)> ChangedCounters()
    {
        for (int i = 0; i < Counters.Length; i++)
        {
            int value = Math.Max(0, Counters[i].Read());
            if (value != baseline[i])
            {
                yield return (Counters[i].Key, value);
            }
        }
    }

    public void Dispose() => CarController.CornerExitMeasured -= OnCornerExit;

    private void OnCornerExit(bool perfect)
    {
        if (perfect)
        {
            PerfectDrifts++;
        }
        else
        {
            MissedDrifts++;
        }
    }
}
