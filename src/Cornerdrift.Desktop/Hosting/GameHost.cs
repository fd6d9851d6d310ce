using Cornerdrift.Desktop.Audio;
using Cornerdrift.Desktop.CommandLine;
using Cornerdrift.Desktop.UI;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Services;
using Cornerdrift.Game.Content.Audio;
using Cornerdrift.Game.Content.Scenes;
using Cornerdrift.Game.Host;

namespace Cornerdrift.Desktop.Hosting;

/// <summary>Carries out a run the command line described: data folder, session, window or headless loop, summary.</summary>
public static class GameHost
{
    public static int Run(DesktopOptions options) => Run(options, SystemClock.Instance);

    /// <summary>Carries out the run; without --seed the seed comes from <paramref name="clock"/> and is logged for a replay.</summary>
    public static int Run(DesktopOptions options, IClock clock)
    {
        if (options.ReplayPath is { } replayPath)
        {
            return Replay(options, replayPath);
        }
        // A folder that cannot be made or written is no reason to stop: the game plays on and says progress is not saved.
        string dataFolder = DataFolder.Resolve(options.Run.DataDirectory);

        if (options.Run.Scene is { } scene && !IsKnownScene(scene))
        {
            Console.Error.WriteLine($"cornerdrift: unknown scene '{scene}'; the scenes are {SceneList()}");
            return ExitCodes.BadArguments;
        }
        using var folderLock = DataFolderLock.TryAcquire(dataFolder);
        if (folderLock is null)
        {
            Console.Error.WriteLine($"cornerdrift: {DataFolderLock.RefusalLine(dataFolder)}");
            return ExitCodes.Failure;
        }
        var run = options.Run with { DataDirectory = dataFolder, Probe = options.Run.Probe ?? !options.Run.Headless, Record = options.RecordPath is not null };
        if (!options.SeedGiven)
        {
            run = run with { Seed = ClockSeed.Draw(clock) };
        }
        if (!TryOpenSoundLog(options, out var soundLog))
        {
            return ExitCodes.Failure;
        }
        using var soundLogFile = soundLog;
        GameWindow? window = null;
        GameSession session;
        if (run.Headless)
        {
            session = new GameSession(run);
        }
        else
        {
            // The window opens while the session is built beside it.
            var starter = SessionStarter.Start(run);
            window = OpenWindow(options);
            try
            {
                session = starter.Join();
            }
            catch
            {
                window?.Dispose();
                throw;
            }
        }
        using var sessionInUse = session;
        if (soundLog is not null)
        {
            SoundLogRecorder.Attach(session.World, soundLog);
        }
        if (!options.SeedGiven)
        {
            session.World.Log.Log(ClockSeed.LogLine(run.Seed));
        }
        using var quit = new QuitSignals();
        session.ProgressCannotBeSaved += reason => Console.Error.WriteLine($"cornerdrift: progress cannot be saved: {reason}");
        using var console = run.Verbose ? new ConsoleLogSink(session.World.Log, Console.Out) : null;

        var timing = new RunTiming();
        int exitCode;
        try
        {
            exitCode = run.Headless ? RunHeadless(session, options, timing, quit)
                : window is null ? ExitCodes.Failure
                : RunWindowed(session, window, options, dataFolder, timing, quit: quit);
        }
        catch (Exception) when (options.RecordPath is { } crashedRecording && SaveRecordingFiltered(session, crashedRecording))
        {
            // Never entered: the filter keeps the run that led to the fault, and the fault goes on as it was.
            throw;
        }
        if (options.RecordPath is { } recordPath && !SaveRecording(session, recordPath))
        {
            exitCode = ExitCodes.Failure;
        }
        if (options.Summary)
        {
            Console.Out.WriteLine(session.SummaryJson(timing.Write));
        }
        return exitCode;
    }

    /// <summary>
    /// Plays a recording again: its options, on a memory copy of its starting progress (the player's store and
    /// the data folder are not touched), frame by frame with its timing and input.
    /// </summary>
    private static int Replay(DesktopOptions options, string path)
    {
        RunRecording recording;
        try
        {
            recording = RunRecording.Load(path, RunRecording.CurrentBuildId());
        }
        catch (RecordingException e)
        {
            Console.Error.WriteLine($"cornerdrift: {e.Message}");
            return ExitCodes.BadArguments;
        }
        var run = recording.Options with
        {
            Headless = options.Run.Headless,
            Verbose = options.Run.Verbose,
            StartingProgress = recording.StartingProgress,
            MaxFrames = Math.Max(1, recording.Frames.Count),
            MaxSeconds = null,
            DataDirectory = null,
        };
        if (!TryOpenSoundLog(options, out var soundLog))
        {
            return ExitCodes.Failure;
        }
        using var soundLogFile = soundLog;
        using var session = new GameSession(run);
        if (soundLog is not null)
        {
            SoundLogRecorder.Attach(session.World, soundLog);
        }
        using var console = run.Verbose ? new ConsoleLogSink(session.World.Log, Console.Out) : null;
        var timing = new RunTiming();
        int exitCode = ExitCodes.Success;
        if (run.Headless)
        {
            var screen = session.World.Screen;
            foreach (var frame in recording.Frames)
            {
                (screen.Width, screen.Height) = (frame.Width, frame.Height);
                session.Step(frame.DeltaTime, frame.Input, frame.RealDeltaTime);
            }
        }
        else
        {
            var window = OpenWindow(options);
            exitCode = window is null ? ExitCodes.Failure : RunWindowed(session, window, options, Path.GetTempPath(), timing, recording);
        }
        if (options.Summary)
        {
            Console.Out.WriteLine(session.SummaryJson(timing.Write));
        }
        return exitCode;
    }

    /// <summary>Opens the file every sound is written to, when one was asked for; a file that cannot be made says why.</summary>
    private static bool TryOpenSoundLog(DesktopOptions options, out StreamWriter? writer)
    {
        writer = null;
        if (options.SoundLogPath is not { } path)
        {
            return true;
        }
        try
        {
            writer = new StreamWriter(path, append: false);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"cornerdrift: cannot write the sound log {path}: {e.Message}");
            return false;
        }
    }

    private static bool SaveRecording(GameSession session, string path)
    {
        try
        {
            session.Recording!.Save(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"cornerdrift: cannot write the recording {path}: {e.Message}");
            return false;
        }
    }

    private static bool SaveRecordingFiltered(GameSession session, string path)
    {
        SaveRecording(session, path);
        return false;
    }

    /// <summary>The scene names, mission levels folded into one range: "MainScreen, …, Rizer_Mission_1 ... Rizer_Mission_30".</summary>
    internal static string SceneList()
    {
        var scratch = new World();
        GameScenes.RegisterAll(scratch);
        const string Mission = "Rizer_Mission_";
        var names = scratch.Scenes.Names.Where(n => !n.StartsWith(Mission, StringComparison.Ordinal)).ToList();
        var levels = scratch.Scenes.Names.Where(n => n.StartsWith(Mission, StringComparison.Ordinal))
            .Select(n => int.TryParse(n.AsSpan(Mission.Length), out int level) ? level : 0).Where(l => l > 0).Order().ToList();
        if (levels.Count > 0)
        {
            names.Add(levels.Count == 1 ? Mission + levels[0] : $"{Mission}{levels[0]} ... {Mission}{levels[^1]}");
        }
        return string.Join(", ", names);
    }

    /// <summary>Whether the game registers a scene of exactly this name, asked of a scratch world before the run starts.</summary>
    internal static bool IsKnownScene(string name)
    {
        var scratch = new World();
        GameScenes.RegisterAll(scratch);
        return scratch.Scenes.Exists(name);
    }

    private static int RunHeadless(GameSession session, DesktopOptions options, RunTiming timing, QuitSignals quit)
    {
        timing.FirstFrameMilliseconds = HeadlessLoop.Run(session, options.WindowWidth, options.WindowHeight, quit);
        return ExitCodes.Success;
    }

    /// <summary>Opens the game's window, or says why it cannot and returns null.</summary>
    private static GameWindow? OpenWindow(DesktopOptions options)
    {
        if (!options.EmptyWindow)
        {
            // The sounds are made on worker threads while the window opens; nothing waits for them.
            _ = SoundBank.Shared.PrepareInBackground();
            FontLocator.FindInBackground();
        }
        try
        {
            return GameWindow.Open(options.WindowWidth, options.WindowHeight, options.Fullscreen, options.Run.Verbose);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"cornerdrift: {e.Message}");
            return null;
        }
    }

    /// <summary>Plays the session in the open window, and closes the window at the end.</summary>
    private static int RunWindowed(GameSession session, GameWindow window, DesktopOptions options, string dataFolder, RunTiming timing, RunRecording? replay = null, QuitSignals? quit = null)
    {
        using (window)
        {
            // A person is at this window: links open in the system's browser.
            session.World.Services.Register<IUrlOpener>(new ProcessUrlOpener(session.World.Log));
            var loop = new WindowedLoop { Quit = quit, Checkpoint = options.RecordPath is { } recordPath && replay is null ? () => SaveRecording(session, recordPath) : null };
            timing.Frames = loop.FrameTimes;
            timing.SteadyFrames = loop.SteadyFrameTimes;
            if (options.EmptyWindow)
            {
                loop.RunEmpty(session, window);
                timing.FirstFrameMilliseconds = loop.FirstFrameMilliseconds;
                return ExitCodes.Success;
            }
            using var ui = new UiRenderer();
            ui.Load();
            loop.AddOverlay(new UiOverlay(ui, session.World));
            using var audio = RaylibAudioOutput.Open(session.World, headless: false, options.Run.Verbose);
            bool saved = loop.Run(session, window, dataFolder, options.ScreenshotPath, audio, replay);
            timing.FirstFrameMilliseconds = loop.FirstFrameMilliseconds;
            return saved ? ExitCodes.Success : ExitCodes.Failure;
        }
    }
}
