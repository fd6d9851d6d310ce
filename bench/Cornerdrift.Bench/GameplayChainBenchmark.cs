using System.Diagnostics;
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Host;
using Cornerdrift.Game.Modes;

namespace Cornerdrift.Bench;

/// <summary>
/// Chains of endless stages played by the perfect bot, which continues to the next stage as a player would. Only
/// gameplay frames are timed (the car on the road, before a crash or the finish); the frames of the stage-won screen
/// and of scene changes are stepped but not counted, and their allocations are reported apart.
/// </summary>
public sealed class GameplayChainBenchmark
{
    public const int StagesPerChain = 10;
    private const float FrameTime = 1f / 60f;
    private const double WarmupSeconds = 3;
    private const double ChainSecondsLimit = 900;

    /// <summary>A chain whose car has not been on the road for this long is over (the run ended, or nothing continued it).</summary>
    private const double StuckSeconds = 20;

    private readonly List<double> frameMicroseconds = new(1 << 18);

    public double GameplaySeconds { get; private set; }
    public double GameplayWallSeconds { get; private set; }
    public long GameplayAllocatedBytes { get; private set; }
    public long OtherAllocatedBytes { get; private set; }
    public int StagesWon { get; private set; }
    public int Chains { get; private set; }
    public int ChainsEndedEarly { get; private set; }

    public IReadOnlyList<double> FrameMicroseconds => frameMicroseconds;

    /// <summary>Plays one chain of <see cref="StagesPerChain"/> stages from stage 1.</summary>
    public void RunChain(int seed)
    {
        using var session = new GameSession(new RunOptions { Scene = "Rizer_Endless_2", Seed = seed, Bot = BotKind.Perfect, Headless = true, StartStage = 1, MaxSeconds = ChainSecondsLimit });
        int firstStage = UpgradeScore_Manager.stage_Index;
        double lastGameplay = 0;
        while (!session.IsFinished && UpgradeScore_Manager.stage_Index - firstStage < StagesPerChain && session.Seconds - lastGameplay < StuckSeconds)
        {
            bool gameplay = IsGameplay(session);
            if (gameplay)
            {
                lastGameplay = session.Seconds;
            }
            bool measured = gameplay && session.Seconds >= WarmupSeconds;
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            session.Step(FrameTime);
            long end = Stopwatch.GetTimestamp();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            if (!measured)
            {
                if (session.Seconds >= WarmupSeconds)
                {
                    OtherAllocatedBytes += allocated;
                }
                continue;
            }
            double seconds = Stopwatch.GetElapsedTime(start, end).TotalSeconds;
            frameMicroseconds.Add(seconds * 1e6);
            GameplayWallSeconds += seconds;
            GameplaySeconds += FrameTime;
            GameplayAllocatedBytes += allocated;
        }
        int won = UpgradeScore_Manager.stage_Index - firstStage;
        StagesWon += won;
        Chains++;
        if (won < StagesPerChain)
        {
            ChainsEndedEarly++;
        }
    }

    /// <summary>The car is on the road and playing: not crashed, not past the finish, not stood still at a stage's end.</summary>
    private static bool IsGameplay(GameSession session) =>
        session.World.Scenes.ActiveScene == "Rizer_Endless_2" &&
        CarController.instance is { crashed: false, isFinishTriggered: false } car &&
        car.state != Cornerdrift.Game.Core.CarState.none;
}
