/*
 * Turns the command line into a bad-arguments exit, the usage text, an audio export or a run of
 * the game, and returns the matching exit code.
 */
using Cornerdrift.Desktop.CommandLine;
using Cornerdrift.Desktop.Hosting;
using Cornerdrift.Game.Content.Audio;

namespace Cornerdrift.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = CommandLineParser.Parse(args);
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"cornerdrift: {parsed.Error} (see --help)");
            return ExitCodes.BadArguments;
        }
        // Help is tested before the export and the run, so asking for help together with either
        // only prints the usage.
        if (options.ShowHelp)
        {
            Console.Out.Write(CommandLineParser.Usage);
            return ExitCodes.Success;
        }
        if (options.ExportAudioDirectory is { } audioFolder)
        {
            return ExportAudio(audioFolder);
        }
        return GameHost.Run(options);
    }

    /// <summary>Writes every synthesised clip and music loop as a WAV file into the folder, then exits.</summary>
    private static int ExportAudio(string folder) => AudioExport.Run(folder, Console.Out, Console.Error);
}
