using System.Diagnostics;
using System.Runtime.InteropServices;
using Cornerdrift.Desktop.Hosting;

namespace Cornerdrift.Desktop.Tests.Support;

/// <summary>
/// Makes sure there is an X display to open windows on: the one in DISPLAY (xvfb-run sets it in CI), else a
/// virtual one started here. Fails loudly when neither is possible rather than letting window tests pass unseen.
/// It stays connected throughout, so a virtual server never resets between one test's window and the next.
/// </summary>
public sealed partial class DisplayFixture : IDisposable
{
    private const int SignalTerminate = 15;

    private readonly DisplayConnection connection;
    private Process? server;

    public DisplayFixture()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            StartOwnServer();
        }
        connection = DisplayConnection.TryOpen(out string? reason) ?? throw new InvalidOperationException(reason);
    }

    private void StartOwnServer()
    {
        for (int display = 99; display < 140 && server is null; display++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{display}") || File.Exists($"/tmp/.X{display}-lock"))
            {
                continue;
            }
            server = StartServer(display);
        }
        if (server is null)
        {
            throw new InvalidOperationException("No DISPLAY is set and no virtual X server (Xvfb) could be started");
        }
    }

    public void Dispose()
    {
        connection.Dispose();
        if (server is { HasExited: false })
        {
            // A polite stop lets the server remove its socket and lock file.
            _ = Kill(server.Id, SignalTerminate);
            if (!server.WaitForExit(5000))
            {
                server.Kill();
            }
        }
        server?.Dispose();
    }

    private static Process? StartServer(int display)
    {
        var start = new ProcessStartInfo("Xvfb", $":{display} -screen 0 1280x1024x24 -nolisten tcp -noreset")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        Process process;
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("No DISPLAY is set and Xvfb is not installed", e);
        }
        var stopwatch = Stopwatch.StartNew();
        while (!File.Exists($"/tmp/.X11-unix/X{display}"))
        {
            if (process.HasExited || stopwatch.Elapsed > TimeSpan.FromSeconds(10))
            {
                if (!process.HasExited)
                {
                    process.Kill();
                }
                process.Dispose();
                return null;
            }
            Thread.Sleep(50);
        }
        // The native window library reads the process environment, which the managed setter does not touch.
        SetEnv("DISPLAY", $":{display}", 1);
        Environment.SetEnvironmentVariable("DISPLAY", $":{display}");
        return process;
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
