using Cornerdrift.Game.Host;

namespace Cornerdrift.Desktop.CommandLine;

/// <summary>Everything the command line asked for: the run itself and what the desktop host does around it.</summary>
public sealed record DesktopOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public RunOptions Run { get; init; } = new();

    /// <summary>Whether --seed chose the seed; without it the host draws one from the clock.</summary>
    public bool SeedGiven { get; init; }

    /// <summary>Where to save the last frame as a PNG before quitting.</summary>
    public string? ScreenshotPath { get; init; }

    public int WindowWidth { get; init; } = DefaultWidth;
    public int WindowHeight { get; init; } = DefaultHeight;
    public bool Fullscreen { get; init; }

    /// <summary>Print one JSON line describing the run at exit.</summary>
    public bool Summary { get; init; }

    /// <summary>Write the game's synthesised sounds and music to this folder instead of playing.</summary>
    public string? ExportAudioDirectory { get; init; }

    /// <summary>Open the window but draw nothing: clear and swap only, as a reference for the game's frame time.</summary>
    public bool EmptyWindow { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Where to keep a recording of the run when it ends.</summary>
    public string? RecordPath { get; init; }

    /// <summary>Write every sound started, paused or stopped (with its source and volume) to this file, a line each.</summary>
    public string? SoundLogPath { get; init; }

    /// <summary>A recording to play again instead of a new run.</summary>
    public string? ReplayPath { get; init; }
}
