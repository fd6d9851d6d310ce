namespace Cornerdrift.Engine.Services;

/// <summary>
/// Web requests that never hold up a frame: each returns a task the caller polls from its every-frame step.
/// The task never faults; a failure comes back as <see cref="WebPage.Failed"/>.
/// </summary>
public interface IWebRequests
{
    /// <summary>Requests the page and reads at most <paramref name="maxChars"/> characters of its body.</summary>
    Task<WebPage> Fetch(string address, int maxChars, TimeSpan timeout);
}
