using System.Globalization;
using System.Text;
using System.Text.Json;
using Cornerdrift.Engine.Diagnostics;
using Cornerdrift.Engine.Input;
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Content.Scenes;
using Cornerdrift.Engine.Services;
using Cornerdrift.Engine.Storage;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Services;
using Cornerdrift.Game.Track;

namespace Cornerdrift.Game.Host;

/// <summary>
/// One run of the game as the desktop host, the benchmark and the tests drive it: a world with every scene
/// registered, the first scene open, and optionally a bot at the controls. Step it frame by frame.
/// </summary>
public sealed class GameSession : IDisposable
{
    public const string LogFileName = "cornerdrift.log";
    public const string AnalyticsFileName = "analytics.log";

    private readonly AutoPlayer? bot;
    private readonly ClickScript? clicks;
    private readonly RunRecorder recorder = new();
    private readonly LogFileSink? logFile;
    private readonly AppendOnlyFile? analyticsFile;
    private readonly SqliteKeyValueStore? store;
    private string? saveProblem;
    private bool saveProblemShown;
    private HttpWebRequests? web;

    public GameSession(RunOptions options)
    {
        Options = options;
        LaunchState.Reset();
        if (options.StartStage is { } stage)
        {
            UpgradeScore_Manager.stage_Index = stage;
        }
        World = new World(options.Seed);
        GameLog.Current = World.Log;
        if (options.StartingProgress is { } progress)
        {
            var copy = new MemoryKeyValueStore();
            foreach (var (key, value) in progress)
            {
                if (value is int number)
                {
                    copy.SetInt(key, number);
                }
                else
                {
                    copy.SetString(key, value as string ?? "");
                }
            }
            World.Store = copy;
        }
        else if (options.DataDirectory is { } folder)
        {
            string? folderProblem = TryCreateFolder(folder);
            logFile = new LogFileSink(World.Log, Path.Combine(folder, LogFileName));
            if (folderProblem is not null)
            {
                World.Log.LogWarning(folderProblem);
            }
            store = SqliteKeyValueStore.OpenInFolder(folder, World.Log.LogError);
            saveProblem = store.SaveProblem;
            store.SavingStopped += reason => saveProblem ??= reason;
            World.Store = store;
            analyticsFile = new AppendOnlyFile(Path.Combine(folder, AnalyticsFileName), p => World.Log.LogWarning($"Analytics file {p}"));
        }
        var analyticsSink = analyticsFile;
        Analytics = new LocalAnalytics(World.Time, analyticsSink is null ? null : e => analyticsSink.WriteLine(FormattableString.Invariant($"{e.Status} {e.Name} {e.Score}")));
        Haptics = new LoggedHaptics(World.Log);
        World.Services.Register<IAnalytics>(Analytics);
        World.Services.Register<IHaptics>(Haptics);
        World.Services.Register<IPaintSplatter>(new DecalPaintSplatter(World));
        RegisterDeviceServices(options);
        World.Services.Register<ILocalClock>(options.Today is { } today ? new FixedDayClock(today, World.Time) : new SystemLocalClock());
        GameStore.Attach(World);
        // The track wears the player's own environment level from the first run, whichever scene opens first.
        ENV_Upgrade_Manager.current_ENV_Upgrade_Index = Math.Min(EvnUpgradeHandler.LoadedCurrentIndex, Content.Environment.DecorationTemplates.Levels - 1);
        if (options.Record)
        {
            // The day is part of the run: a replay on another day must still see the streak and reward the run saw.
            var day = options.Today ?? DateOnly.FromDateTime(World.Services.Get<ILocalClock>()!.Now);
            var recorded = options with { DataDirectory = null, Verbose = false, Record = false, StartingProgress = null, Today = day };
            Recording = new RunRecording(recorded, RunRecording.CurrentBuildId(), ProgressSnapshot(World.Store));
        }
        recorder.TakeBaseline(World.Store);
        GameScenes.RegisterAll(World);
        World.Scenes.SceneLoaded += RecordScene;
        if (!options.Lesson)
        {
            World.Scenes.Register(ConstantVariables.EndlessScene_Name, static world => EndlessSceneBuilder.Build(world, lesson: false));
        }
        if (options.Bot is { } kind)
        {
            bot = AutoPlayer.Create(kind, options.Seed);
        }
        if (options.Clicks is { Count: > 0 } names)
        {
            clicks = new ClickScript(names);
        }
        FirstScene = options.Scene ?? GameScenes.LaunchScene;
        if (World.Scenes.Exists(FirstScene))
        {
            World.Scenes.LoadImmediately(FirstScene);
        }
        else
        {
            World.Log.LogError($"Scene '{FirstScene}' couldn't be loaded because it is not known");
        }
    }

    /// <summary>
    /// Raised once per session, at the first frame after saving failed, with the reason in a player's words
    /// ("the disk holding … is full"); the game plays on and the banner says it on screen.
    /// </summary>
    public event Action<string>? ProgressCannotBeSaved;

    /// <summary>Why progress is not being saved, once it has failed in this session; null while all is well.</summary>
    public string? SaveProblem => saveProblem;

    /// <summary>The run so far, when the options asked for a recording.</summary>
    public RunRecording? Recording { get; }

    public LocalAnalytics Analytics { get; }
    public LoggedHaptics Haptics { get; }

    public RunOptions Options { get; }
    public World World { get; }
    public string FirstScene { get; }
    public long Frames { get; private set; }

    /// <summary>The scenes opened (singly) in this session, in order.</summary>
    public IReadOnlyList<string> ScenesLoaded => scenesLoaded;

    private const int MaxScenesListed = 256;
    private readonly List<string> scenesLoaded = new(16);

    private void RecordScene(string name, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single && scenesLoaded.Count < MaxScenesListed)
        {
            scenesLoaded.Add(name);
        }
    }

    /// <summary>Seconds of frame time simulated, before the time scale.</summary>
    public double Seconds => World.Time.UnscaledTime;

    public bool IsFinished =>
        World.QuitRequested ||
        (Options.MaxFrames is { } frames && Frames >= frames) ||
        (Options.MaxSeconds is { } seconds && Seconds >= seconds - 1e-9);

    /// <summary>Runs one frame; scripted clicks, then a bot, if any, replace the player's input.</summary>
    public void Step(float deltaTime, in InputSample playerInput, double realDeltaTime = -1)
    {
        if (saveProblem is not null && !saveProblemShown)
        {
            ShowSaveProblem(saveProblem);
        }
        Recording?.Add(new RecordedFrame(deltaTime, realDeltaTime, World.Screen.Width, World.Screen.Height, playerInput));
        var input = clicks is { IsDone: false } ? clicks.NextInput(World)
            : bot is null ? playerInput : bot.NextInput(World, deltaTime * World.Time.TimeScale);
        // A bot drives the pointer only; the keyboard's switches (M, N) stay the player's.
        input = input with { LettersPressed = playerInput.LettersPressed };
        World.Step(deltaTime, input, realDeltaTime);
        Frames++;
        recorder.Observe();
    }

    public void Step(float deltaTime) => Step(deltaTime, default);

    /// <summary>Steps fixed frames until <paramref name="done"/> holds or the frame budget runs out; returns whether it held.</summary>
    public bool RunUntil(Func<GameSession, bool> done, int maxFrames, float deltaTime = 1f / 60f)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (done(this))
            {
                return true;
            }
            Step(deltaTime);
        }
        return done(this);
    }

    /// <summary>
    /// "win" once a stage or mission was won, "gameover" once a run crashed, "fail" once a mission reached its
    /// finish without its goal, else "running".
    /// </summary>
    public string Outcome => recorder.Outcome;

    /// <summary>One JSON line describing the run so far; <paramref name="extra"/> may add the host's own fields.</summary>
    public string SummaryJson(Action<Utf8JsonWriter>? extra = null)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteString("scene", World.Scenes.ActiveScene);
            json.WritePropertyName("scenes");
            json.WriteStartArray();
            foreach (string name in scenesLoaded)
            {
                json.WriteStringValue(name);
            }
            json.WriteEndArray();
            json.WriteNumber("seed", Options.Seed);
            json.WriteNumber("frames", Frames);
            json.WriteNumber("gameSeconds", Math.Round(Seconds, 3));
            json.WriteNumber("corners", GameManager.instance?.GetCorners ?? 0);
            json.WriteNumber("totalTurns", CarController.totalTurns);
            json.WriteNumber("perfectDrifts", recorder.PerfectDrifts);
            json.WriteNumber("missedDrifts", recorder.MissedDrifts);
            json.WriteNumber("timeScale", Math.Round(World.Time.TimeScale, 3));
            json.WriteString("outcome", Outcome);
            if (recorder.Mission > 0)
            {
                json.WriteNumber("mission", recorder.Mission);
                json.WriteNumber("goal", recorder.Goal);
                json.WriteNumber("hits", recorder.Hits);
            }
            json.WriteNumber("score", GameManager_Endless.GetPerfectRizerScore);
            json.WriteNumber("bestScore", Math.Max(0, GameStatistics.endlessHighestScore));
            json.WriteNumber("stage", UpgradeScore_Manager.stage_Index > 0 ? UpgradeScore_Manager.stage_Index : UpgradeScore_Manager.StoredStage(World.Store));
            json.WriteNumber("lives", recorder.LivesLeft);
            json.WriteNumber("themeStep", ThemeManager.currentTheme);
            json.WriteNumber("coins", Math.Max(0, EvnUpgradeHandler.totalCoins));
            json.WriteNumber("car", PlayerPresfManager.Prefs_Selected_Player_Num);
            if (saveProblem is not null)
            {
                json.WriteString("saveProblem", saveProblem);
            }
            json.WriteBoolean("musicOn", SoundSwitches.StoredMusicOn(World.Store));
            json.WriteBoolean("soundOn", SoundSwitches.StoredSoundOn(World.Store));
            json.WriteNumber("musicVolume", Math.Round(SoundManager.instance?.musicAudio?.Volume ?? 0f, 3));
            json.WriteNumber("language", World.Store.GetInt(StoreKeys.LanguageFlagNo, 0));
            json.WriteNumber("decorationLevel", ENV_Upgrade_Manager.levelInUse >= 0 ? ENV_Upgrade_Manager.levelInUse : ENV_Upgrade_Manager.current_ENV_Upgrade_Index);
            json.WriteNumber("streakDay", World.Store.GetInt(StoreKeys.ConsecutiveDay, 1));
            json.WriteNumber("rewardClaimed", DailyRewardHandler.rewardClaimedThisLaunch);
            json.WritePropertyName("counters");
            json.WriteStartObject();
            foreach (var (key, value) in recorder.ChangedCounters())
            {
                json.WriteNumber(key, value);
            }
            json.WriteEndObject();
            if (CarController.instance is { } car)
            {
                var p = car.Transform.Position;
                json.WriteString("carPosition", string.Create(CultureInfo.InvariantCulture, $"{p.X:0.##},{p.Y:0.##},{p.Z:0.##}"));
            }
            extra?.Invoke(json);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private void ShowSaveProblem(string reason)
    {
        saveProblemShown = true;
        UI.SaveProblemBanner.Show(World, reason);
        ProgressCannotBeSaved?.Invoke(reason);
    }

    private static List<KeyValuePair<string, object>> ProgressSnapshot(IKeyValueStore store) => store switch
    {
        SqliteKeyValueStore file => file.Entries().ToList(),
        MemoryKeyValueStore memory => memory.Entries().ToList(),
        _ => [],
    };

    private static string? TryCreateFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Data folder {folder} cannot be made: {e.Message}";
        }
    }

    /// <summary>
    /// The device services' settings and the stand-ins a run without a person at a window needs: links are only
    /// logged (the desktop host puts in the system's opener), and web requests exist only when the probe is wanted.
    /// </summary>
    private void RegisterDeviceServices(RunOptions options)
    {
        var device = DeviceSettings.Default with { ShowFrameRate = options.ShowFps, ProbeConnectivity = options.Probe ?? false };
        World.Services.Register(device);
        World.Services.Register<IUrlOpener>(new LoggedUrlOpener(World.Log));
        if (device.ProbeConnectivity)
        {
            web = new HttpWebRequests();
            World.Services.Register<IWebRequests>(web);
        }
    }

    /// <summary>A normal quit: the lifetime counters are stored before the store closes.</summary>
    public void Dispose()
    {
        GameStatistics.SaveCounters();
        GameManager_Endless.KeepChainScoreOnClose(World.Store);
        // Destroyed steps run while the store is still open; then no static of the game points into this world.
        World.End();
        LaunchState.Reset();
        recorder.Dispose();
        // The store closes first: its last try at saving may have a line for the log.
        store?.Dispose();
        logFile?.Dispose();
        analyticsFile?.Dispose();
        web?.Dispose();
        GameStore.Detach(World);
        if (GameLog.Current == World.Log)
        {
            GameLog.Current = null;
        }
    }
}
