using System.Runtime.ExceptionServices;
using Cornerdrift.Game.Host;

namespace Cornerdrift.Desktop.Hosting;

/// <summary>
/// Builds a run's session on a thread of its own while the main thread opens the window, which takes about as long.
/// The session touches no graphics; it is handed over with one join before the first frame, and from then on only
/// the main thread steps it.
/// </summary>
internal sealed class SessionStarter
{
    // Scene builders nest deeply enough that the main thread's larger stack is the safe size to copy.
    private const int StackBytes = 8 * 1024 * 1024;

    private readonly Thread thread;
    private GameSession? session;
    private ExceptionDispatchInfo? failure;

    private SessionStarter(RunOptions options)
    {
        thread = new Thread(() => Build(options), StackBytes) { Name = "Session start", IsBackground = true };
        thread.Start();
    }

    public static SessionStarter Start(RunOptions options) => new(options);

    /// <summary>Waits for the session (once, at launch); a failure to build it is thrown here, as if built here.</summary>
    public GameSession Join()
    {
        thread.Join();
        failure?.Throw();
        return session!;
    }

    private void Build(RunOptions options)
    {
        try
        {
            session = new GameSession(options);
        }
        catch (Exception e)
        {
            failure = ExceptionDispatchInfo.Capture(e);
        }
    }
}
