namespace Cornerdrift.Game.Host;

/// <summary>How a session runs: which scene, which seed, who plays, for how long, and where progress lives.</summary>
public sealed record RunOptions
{
    /// <summary>The scene to open; null opens the launch scene.</summary>
    public string? Scene { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>An endless stage to start at instead of the stored one; the store changes only when a stage is won.</summary>
    public int? StartStage { get; init; }

    /// <summary>An automatic player, or null for a person at the controls.</summary>
    public BotKind? Bot { get; init; }

    public bool Headless { get; init; }

    /// <summary>
    /// False opens the endless scene without the beginners' lesson (no hints, no lesson markers, no slow start), for
    /// tests and benchmarks that time the car itself.
    /// </summary>
    public bool Lesson { get; init; } = true;

    public long? MaxFrames { get; init; }

    public double? MaxSeconds { get; init; }

    /// <summary>Where the store and the log live; null uses the user's data folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The day the game takes as today; null reads the machine's clock.</summary>
    public DateOnly? Today { get; init; }

    /// <summary>Write log lines to the console as well as the log file.</summary>
    public bool Verbose { get; init; }

    /// <summary>Buttons to click by object name, in order, before the bot (if any) takes over.</summary>
    public IReadOnlyList<string>? Clicks { get; init; }

    /// <summary>Show the frame-rate label.</summary>
    public bool ShowFps { get; init; }

    /// <summary>Run the connectivity probe; null leaves it off (the desktop host turns it on for windowed runs).</summary>
    public bool? Probe { get; init; }

    /// <summary>Keep the run in <see cref="GameSession.Recording"/>: its options, starting progress and every frame.</summary>
    public bool Record { get; init; }

    /// <summary>
    /// A replay's starting progress: the session plays on an in-memory copy of it and writes no file; null plays on
    /// the data folder's store.
    /// </summary>
    public IReadOnlyList<KeyValuePair<string, object>>? StartingProgress { get; init; }
}
