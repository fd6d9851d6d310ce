using Cornerdrift.Desktop.CommandLine;
using Cornerdrift.Desktop.Hosting;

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

    /// <summary>Writing the synthesised sounds to files belongs to the audio side, which plugs in here.</summary>
    private static int ExportAudio(string folder)
    {
        Console.Error.WriteLine($"cornerdrift: this build cannot export audio (asked for {folder})");
        return ExitCodes.Failure;
    }
}
