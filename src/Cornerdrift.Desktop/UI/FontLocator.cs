using System.Collections.Concurrent;
using System.Diagnostics;

namespace Cornerdrift.Desktop.UI;

/// <summary>
/// Finds a TrueType font file through fontconfig, so no install path is written into the game. Each pattern is asked
/// once per process.
/// </summary>
internal static class FontLocator
{
    public const string RegularPattern = "DejaVu Sans";
    public const string BoldPattern = "DejaVu Sans:bold";

    private static readonly ConcurrentDictionary<string, Lazy<string?>> Found = new(StringComparer.Ordinal);

    /// <summary>Asks fontconfig for the UI's fonts on worker threads, so the answers are there when the window needs them.</summary>
    public static void FindInBackground()
    {
        _ = Task.Run(() => Find(RegularPattern));
        _ = Task.Run(() => Find(BoldPattern));
    }

    /// <summary>The file fontconfig picks for the pattern, or null when fontconfig is missing or names no usable file.</summary>
    public static string? Find(string pattern) => Found.GetOrAdd(pattern, static p => new Lazy<string?>(() => Ask(p))).Value;

    private static string? Ask(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }
            string path = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(5000) || process.ExitCode != 0)
            {
                return null;
            }
            return IsFontFile(path) ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    private static bool IsFontFile(string path) =>
        path.Length > 0 && File.Exists(path) &&
        (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
}
