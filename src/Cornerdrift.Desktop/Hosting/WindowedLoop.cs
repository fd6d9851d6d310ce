using System.Diagnostics;
using Cornerdrift.Desktop.Input;
using Cornerdrift.Desktop.Rendering;
using Cornerdrift.Engine.Audio;
using Cornerdrift.Engine.Core;
using Cornerdrift.Game.Host;
using Raylib_cs;

namespace Cornerdrift.Desktop.Hosting;

/// <summary>
/// The windowed frame loop: read input, step the game by the real frame time, draw the world and the overlays,
/// until the run is over or the window is closed. F11 toggles full screen, F12 saves a screenshot.
/// </summary>
public sealed class WindowedLoop
{
    /// <summary>Longer frames (a stall, a dragged window) are stepped as this long so the game does not leap.</summary>
    public const float MaxFrameTime = 0.1f;

    private const float FirstFrameTime = 1f / 60f;

    private readonly List<IScreenOverlay> overlays = new(2);
    private readonly FramePacer pacer = new();

    /// <summary>
    /// The work of each frame after the first: input, the game's step, drawing and the buffer swap, from the frame's
    /// start until the swapped buffers; any wait for the display's pace is not counted.
    /// </summary>
    public FrameTimeRecorder FrameTimes { get; } = new();

    /// <summary>
    /// The same, leaving out the first <see cref="WarmUpFrames"/> frames, while code is first compiled and meshes,
    /// textures and glyphs are first sent to the graphics card.
    /// </summary>
    public FrameTimeRecorder SteadyFrameTimes { get; } = new();

    public const int WarmUpFrames = 120;

    /// <summary>Milliseconds from the process start until the first frame was drawn and shown (0 before it).</summary>
    public double FirstFrameMilliseconds { get; private set; }

    /// <summary>Steps not drawn because a scene was loaded at their end.</summary>
    public int SkippedDraws { get; private set; }

    /// <summary>Real seconds between calls of <see cref="Checkpoint"/>.</summary>
    public const double CheckpointSeconds = 5.0;

    /// <summary>Called every few seconds of play: the recording is written this way, so a killed game leaves most of it.</summary>
    public Action? Checkpoint { get; init; }

    /// <summary>Ends the run at the next frame once a stop signal arrived, as the close button does.</summary>
    public QuitSignals? Quit { get; init; }

    /// <summary>Adds a pass drawn in window pixels after the 3D picture (the canvas UI).</summary>
    public void AddOverlay(IScreenOverlay overlay) => overlays.Add(overlay);

    /// <summary>Runs until the session is finished or the window is closed, then saves the last frame if asked.</summary>
    /// <returns>False when the final screenshot could not be written.</returns>
    /// <param name="replay">A recording whose frames are played instead of the window's time and input.</param>
    public bool Run(GameSession session, GameWindow window, string dataFolder, string? finalScreenshot, IAudioOutput? audio = null, RunRecording? replay = null)
    {
        int replayed = 0;
        long nextCheckpoint = Stopwatch.GetTimestamp() + (long)(CheckpointSeconds * Stopwatch.Frequency);
        using var renderer = new SceneRenderer();
        for (int i = 0; i < overlays.Count; i++)
        {
            overlays[i].Attach(renderer);
        }
        var world = session.World;
        bool firstFrame = true;
        long frameStart = Stopwatch.GetTimestamp();
        while (!session.IsFinished && !window.CloseRequested && Quit?.Requested != true && (replay is null || replayed < replay.Frames.Count))
        {
            double realDelta = firstFrame ? FirstFrameTime : Raylib.GetFrameTime();
            float delta = Math.Clamp((float)realDelta, 0f, MaxFrameTime);
            var input = RaylibInput.Read(window.Width, window.Height);
            int width = window.Width;
            int height = window.Height;
            if (replay is not null)
            {
                var frame = replay.Frames[replayed++];
                (delta, realDelta, input, width, height) = (frame.DeltaTime, frame.RealDeltaTime, frame.Input, frame.Width, frame.Height);
            }
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                window.ToggleFullscreen();
            }
            bool screenshotKey = Raylib.IsKeyPressed(KeyboardKey.F12);
            world.Screen.Width = width;
            world.Screen.Height = height;
            int loads = world.Scenes.LoadCount;
            session.Step(delta, input, realDelta);
            audio?.Update();
            if (world.Scenes.LoadCount != loads && !session.IsFinished)
            {
                // A scene loaded at the end of this step has made its objects but not run their first frame, so its
                // screens would show every window before they hide themselves. The next step draws it set up.
                SkippedDraws++;
                continue;
            }

            Raylib.BeginDrawing();
            DrawFrame(renderer, world, window);
            if (screenshotKey)
            {
                SaveKeyScreenshot(dataFolder, session.Frames);
            }
            Raylib.EndDrawing();

            RecordFrame(firstFrame, ref frameStart);
            if (Checkpoint is not null && Stopwatch.GetTimestamp() >= nextCheckpoint)
            {
                long before = Stopwatch.GetTimestamp();
                Checkpoint();
                long took = Stopwatch.GetTimestamp() - before;
                // A long recording takes longer to write: the checkpoints then thin out, keeping them under 1 % of the time.
                nextCheckpoint = Stopwatch.GetTimestamp() + Math.Max((long)(CheckpointSeconds * Stopwatch.Frequency), 100 * took);
            }
            firstFrame = false;
            if (replay is null)
            {
                // The wait for the game's pace is not frame work, so the next frame's clock starts after it.
                pacer.WaitForBeat(world.TargetFrameRate);
                frameStart = Stopwatch.GetTimestamp();
            }
        }
        return finalScreenshot is null || SaveFinalScreenshot(renderer, world, window, finalScreenshot);
    }

    /// <summary>
    /// The reference frame the benchmark compares the game with: the same window cleared and swapped, nothing drawn,
    /// for as long as the session's frame or time limit allows (in real seconds).
    /// </summary>
    public void RunEmpty(GameSession session, GameWindow window)
    {
        var limits = session.Options;
        long frames = 0;
        double seconds = 0;
        long frameStart = Stopwatch.GetTimestamp();
        while (!window.CloseRequested && (limits.MaxFrames is not { } most || frames < most) && (limits.MaxSeconds is not { } longest || seconds < longest))
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            seconds += Raylib.GetFrameTime();
            RecordFrame(frames == 0, ref frameStart);
            frames++;
        }
    }

    private void RecordFrame(bool firstFrame, ref long frameStart)
    {
        long now = Stopwatch.GetTimestamp();
        if (firstFrame)
        {
            FirstFrameMilliseconds = LaunchClock.MillisecondsSinceStart;
        }
        else
        {
            double seconds = Stopwatch.GetElapsedTime(frameStart, now).TotalSeconds;
            FrameTimes.Add(seconds);
            if (FrameTimes.Count > WarmUpFrames)
            {
                SteadyFrameTimes.Add(seconds);
            }
        }
        frameStart = now;
    }

    private void DrawFrame(SceneRenderer renderer, World world, GameWindow window)
    {
        for (int i = 0; i < overlays.Count; i++)
        {
            overlays[i].Prepare();
        }
        renderer.Draw(world, window.RenderWidth, window.RenderHeight);
        for (int i = 0; i < overlays.Count; i++)
        {
            overlays[i].Draw(window.Width, window.Height);
        }
    }

    /// <summary>The shown frame is gone once the buffers swap, so the last state is drawn once more and read back.</summary>
    private bool SaveFinalScreenshot(SceneRenderer renderer, World world, GameWindow window, string path)
    {
        Raylib.BeginDrawing();
        DrawFrame(renderer, world, window);
        bool saved = GameWindow.SaveScreenshot(path, out string? error);
        Raylib.EndDrawing();
        if (!saved)
        {
            Console.Error.WriteLine($"cornerdrift: {error}");
        }
        return saved;
    }

    private static void SaveKeyScreenshot(string dataFolder, long frame)
    {
        string path = ScreenshotNames.Next(dataFolder, frame);
        bool saved = GameWindow.SaveScreenshot(path, out string? error);
        Console.Error.WriteLine(saved ? $"cornerdrift: screenshot saved to {path}" : $"cornerdrift: {error}");
    }
}
