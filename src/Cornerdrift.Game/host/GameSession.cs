using Cornerdrift.Engine.Input;
using Cornerdrift.Game.Core;

namespace Cornerdrift.Game.Host;

/// <summary>
/// One run of the game as the desktop host, the benchmark and the tests drive it: a world with every scene
/// registered, the first scene open, and optionally a bot at the controls. Step it frame by frame.
/// </summary>
public sealed class GameSession : IDisposable
{
    public GameSession(RunOptions options)
    {
        Options = options;
        World = new World(options.Seed);
        GameLog.Current = World.Log;
    }

    public RunOptions Options { get; }
    public World World { get; }
    public long Frames { get; private set; }

    /// <summary>Seconds of frame time simulated, before the time scale.</summary>
    public double Seconds => World.Time.UnscaledTime;

    /// <summary>
    /// Either limit ends the run, and with neither set it never finishes by itself. The small
    /// tolerance absorbs rounding in the summed frame times: with a limit of 10, a total of
    /// 9.9999999999 counts as reached.
    /// </summary>
    public bool IsFinished =>
        (Options.MaxFrames is { } frames && Frames >= frames) ||
        (Options.MaxSeconds is { } seconds && Seconds >= seconds - 1e-9);

    /// <summary>Runs one frame; a bot, if any, replaces the player's input.</summary>
    public void Step(float deltaTime, in InputSample playerInput, double realDeltaTime = -1)
    {
        World.Step(deltaTime, playerInput, realDeltaTime);
        Frames++;
    }

    /// <summary>One JSON line describing the run so far.</summary>
    public string SummaryJson() => "{}";

    public void Dispose()
    {
        if (GameLog.Current == World.Log)
        {
            GameLog.Current = null;
        }
    }
}
