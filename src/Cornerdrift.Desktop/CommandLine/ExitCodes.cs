namespace Cornerdrift.Desktop.CommandLine;

/// <summary>What the program returns to the shell.</summary>
public static class ExitCodes
{
    public const int Success = 0;

    /// <summary>The run could not be carried out: no window, a screenshot that could not be written.</summary>
    public const int Failure = 1;

    /// <summary>The command line was wrong: an unknown option, a bad value, an unknown scene.</summary>
    public const int BadArguments = 2;
}
