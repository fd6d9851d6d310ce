namespace Cornerdrift.Engine.Services;

/// <summary>
/// What a web request brought back: the status code and the first characters of the body that were asked for.
/// A request that failed (no network, a time-out, a refused connection) has status 0 and no text.
/// </summary>
public readonly record struct WebPage(int StatusCode, string Start)
{
    public static readonly WebPage Failed = new(0, "");

    public bool IsFailure => StatusCode == 0;
}
