using System.Runtime.InteropServices;

namespace Cornerdrift.Desktop.Hosting;

/// <summary>
/// Turns the signals that ask a program to stop (SIGTERM from a shutdown or `kill`, SIGINT from Ctrl+C, SIGHUP from a
/// closed terminal) into a quit the loops see at the next frame, so the game closes as its close button does:
/// the session ends, the chain's score is kept and the recording written.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new(3);
    private volatile bool requested;

    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
            }
        }
    }

    /// <summary>Set once a stop was asked for; the loops end their run at the next frame.</summary>
    public bool Requested => requested;

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
        registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        // A second signal while the first is still being handled ends the process the usual way.
        context.Cancel = !requested;
        requested = true;
    }
}
