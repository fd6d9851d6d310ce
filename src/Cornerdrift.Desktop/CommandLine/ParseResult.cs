namespace Cornerdrift.Desktop.CommandLine;

/// <summary>The options the command line gave, or the one-line reason it was refused.</summary>
public sealed record ParseResult(DesktopOptions? Options, string? Error)
{
    public bool IsValid => Error is null;

    public static ParseResult Success(DesktopOptions options) => new(options, null);

    public static ParseResult Failure(string error) => new(null, error);
}
