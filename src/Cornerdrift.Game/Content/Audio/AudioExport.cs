using Cornerdrift.Engine.Audio;

namespace Cornerdrift.Game.Content.Audio;

/// <summary>Writes every synthesised clip to a folder as a 16-bit WAV file named after the clip, for listening and checks.</summary>
public static class AudioExport
{
    /// <summary>Exports the shared bank; returns the process exit code (0, or 1 when the folder cannot be written).</summary>
    public static int Run(string directory, TextWriter output, TextWriter error)
    {
        try
        {
            var written = Export(SoundBank.Shared, directory);
            foreach (var path in written)
            {
                output.WriteLine(path);
            }
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            error.WriteLine($"Could not export audio to {directory}: {e.Message}");
            return 1;
        }
    }

    public static IReadOnlyList<string> Export(SoundBank bank, string directory)
    {
        Directory.CreateDirectory(directory);
        bank.PrepareAll();
        var written = new List<string>();
        foreach (var clip in bank.AllClips)
        {
            string path = Path.Combine(directory, clip.Name + ".wav");
            WavFile.Save(path, clip);
            written.Add(path);
        }
        return written;
    }
}
