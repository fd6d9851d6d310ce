using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cornerdrift.Desktop.Hosting;

/// <summary>
/// Sends raylib's own messages to standard error, so standard output carries only what the game prints
/// (the summary line); only errors unless the run is verbose (its warnings, such as a font glyph drawn larger than
/// asked, say nothing a player can act on).
/// </summary>
internal static unsafe class RaylibLog
{
    public static void Attach(bool verbose)
    {
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Error);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* text, sbyte* args)
    {
        string message = Logging.GetLogMessage((nint)text, (nint)args);
        Console.Error.WriteLine($"raylib: {message}");
    }
}
