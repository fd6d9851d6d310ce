using System.Runtime.InteropServices;

namespace Cornerdrift.Desktop.Hosting;

/// <summary>
/// A connection to the X display, made before raylib opens its window. Raylib carries on into a crash when it finds
/// no display, so the host asks first; and the connection is held until the window is up, because a virtual X server
/// resets when its last client leaves and would refuse the window's own connection meanwhile.
/// </summary>
public sealed unsafe class DisplayConnection : IDisposable
{
    private static readonly string[] LibraryNames = ["libX11.so.6", "libX11.so"];

    private readonly delegate* unmanaged<nint, int> close;
    private nint display;

    private DisplayConnection(nint display, delegate* unmanaged<nint, int> close)
    {
        this.display = display;
        this.close = close;
    }

    /// <summary>Connects to the display named by DISPLAY; null with the reason when there is none to connect to.</summary>
    public static DisplayConnection? TryOpen(out string? reason)
    {
        reason = null;
        if (!OperatingSystem.IsLinux())
        {
            return new DisplayConnection(0, null);
        }
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            reason = "there is no display to open a window on (DISPLAY is not set); run with --headless or under xvfb-run";
            return null;
        }
        if (!TryLoadX11(out var open, out var close))
        {
            reason = "the X11 library (libX11.so.6) is not installed, so no window can be opened";
            return null;
        }
        nint display = open(null);
        if (display == 0)
        {
            reason = $"cannot connect to the display {name}";
            return null;
        }
        return new DisplayConnection(display, close);
    }

    public void Dispose()
    {
        if (display != 0)
        {
            close(display);
            display = 0;
        }
    }

    private static bool TryLoadX11(out delegate* unmanaged<byte*, nint> open, out delegate* unmanaged<nint, int> close)
    {
        open = null;
        close = null;
        foreach (string library in LibraryNames)
        {
            if (NativeLibrary.TryLoad(library, out var handle) &&
                NativeLibrary.TryGetExport(handle, "XOpenDisplay", out var openAddress) &&
                NativeLibrary.TryGetExport(handle, "XCloseDisplay", out var closeAddress))
            {
                open = (delegate* unmanaged<byte*, nint>)openAddress;
                close = (delegate* unmanaged<nint, int>)closeAddress;
                return true;
            }
        }
        return false;
    }
}
