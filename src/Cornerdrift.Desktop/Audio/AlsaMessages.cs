using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cornerdrift.Desktop.Audio;

/// <summary>
/// The ALSA library prints a few dozen "ALSA lib …" lines on standard error when a machine has no sound card,
/// straight from C, past every log of ours. A handler of our own that drops them keeps the console clean; a
/// verbose run leaves them on. The game already says once, in its log, that it plays silently.
/// </summary>
internal static unsafe partial class AlsaMessages
{
    private static bool silenced;

    public static void Silence()
    {
        if (silenced || !OperatingSystem.IsLinux())
        {
            return;
        }
        silenced = true;
        try
        {
            SetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Drop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: nothing will print either.
        }
    }

    // ALSA's handler also takes C variadic arguments after the format; the caller cleans them up, so a handler that
    // reads none of them is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }

    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(nint handler);
}
