using Raylib_cs;

namespace Cornerdrift.Desktop.Hosting;

/// <summary>
/// The game's one raylib window: resizable, synchronised to the display, 4× multisampled. Raylib keeps one window
/// per process, so only one of these may be open at a time.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Cornerdrift";
    private const int MinWidth = 160;
    private const int MinHeight = 120;

    private static bool open;

    private GameWindow()
    {
    }

    /// <summary>Window size in screen pixels, as the pointer position and the UI measure it.</summary>
    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    /// <summary>Framebuffer size in pixels, which the 3D picture fills.</summary>
    public int RenderWidth => Raylib.GetRenderWidth();

    public int RenderHeight => Raylib.GetRenderHeight();

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Opens the window; throws with a clear message where there is no display to open it on.</summary>
    public static GameWindow Open(int width, int height, bool fullscreen, bool verbose)
    {
        if (open)
        {
            throw new InvalidOperationException("The game window is already open");
        }
        using (var display = DisplayConnection.TryOpen(out string? reason))
        {
            if (display is null)
            {
                throw new InvalidOperationException(reason);
            }
            RaylibLog.Attach(verbose);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
            InitWindowAwayFromWorkingFolder(width, height);
        }
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("could not open a window");
        }
        open = true;
        // Esc belongs to the game (it pauses); only the window's close button quits.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        var window = new GameWindow();
        if (fullscreen)
        {
            window.ToggleFullscreen();
        }
        return window;
    }

    /// <summary>
    /// Raylib saves its own copy of every F12 screenshot in the folder the window was opened from. The window is
    /// opened from an empty scratch folder, removed at once, so that copy has nowhere to go and only ours is written.
    /// </summary>
    private static void InitWindowAwayFromWorkingFolder(int width, int height)
    {
        string previous = Directory.GetCurrentDirectory();
        string? scratch = null;
        try
        {
            scratch = Directory.CreateTempSubdirectory("cornerdrift-window-").FullName;
            Directory.SetCurrentDirectory(scratch);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            scratch = null;
        }
        try
        {
            Raylib.InitWindow(width, height, Title);
        }
        finally
        {
            if (scratch is not null)
            {
                Directory.SetCurrentDirectory(previous);
                try
                {
                    Directory.Delete(scratch, recursive: true);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                }
            }
        }
    }

    /// <summary>Switches between the window and a borderless window covering the monitor.</summary>
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    /// <summary>
    /// Saves what has been drawn so far this frame as a PNG; call before EndDrawing. Creates the folder.
    /// Returns false, with the reason, when the file could not be written.
    /// </summary>
    public static bool SaveScreenshot(string path, out string? error)
    {
        string fullPath = Path.GetFullPath(path);
        try
        {
            string? folder = Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"cannot create the folder for {fullPath}: {e.Message}";
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool written = Raylib.ExportImage(image, fullPath);
        Raylib.UnloadImage(image);
        error = written ? null : $"cannot write the screenshot {fullPath}";
        return written;
    }

    public void Dispose()
    {
        if (open)
        {
            Raylib.CloseWindow();
            open = false;
        }
    }
}
