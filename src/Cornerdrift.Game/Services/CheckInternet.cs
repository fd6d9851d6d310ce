using Cornerdrift.Engine.Services;

namespace Cornerdrift.Game.Services;

/// <summary>
/// The connectivity probe: on its first frame it reads the start of a well-known page and logs whether the page is
/// the one expected. The request runs in the background; the frames go on and the answer is logged when it comes.
/// </summary>
public sealed class CheckInternet : Component
{
    /// <summary>Characters of the probe page that are read.</summary>
    public const int PageStartLength = 80;

    public static readonly TimeSpan TimeOut = TimeSpan.FromMilliseconds(5000);

    public string probeAddress = DeviceSettings.Default.ProbeAddress;
    public string secondProbeAddress = DeviceSettings.Default.SecondProbeAddress;
    public string markerText = DeviceSettings.Default.ProbeMarker;

    private IWebRequests? web;
    private string? answer;

    /// <summary>The first 80 characters of the page, NUL-padded, for a status of 200 to 298; otherwise an empty text.</summary>
    public async Task<string> GetHtmlFromUri(string resource)
    {
        if (web is null)
        {
            return "";
        }
        var page = await web.Fetch(resource, PageStartLength, TimeOut).ConfigureAwait(false);
        return PageStart(page);
    }

    /// <summary>Whether a request to the address answers with status 200 within the time-out.</summary>
    public async Task<bool> CheckConnection(string URL) =>
        web is not null && (await web.Fetch(URL, 0, TimeOut).ConfigureAwait(false)).StatusCode == 200;

    /// <summary>Whether the second probe address can be read at all.</summary>
    public async Task<bool> HasConnection()
    {
        if (web is null)
        {
            return false;
        }
        var page = await web.Fetch(secondProbeAddress, 1, TimeOut).ConfigureAwait(false);
        return page.StatusCode is >= 200 and <= 299;
    }

    /// <summary>The text a page's start gives: the characters read, padded with NULs to the full length.</summary>
    public static string PageStart(WebPage page) =>
        page.StatusCode is >= 200 and <= 298 ? page.Start.PadRight(PageStartLength, '\0')[..PageStartLength] : "";

    /// <summary>Connected when the page's start contains the marker of the expected page.</summary>
    public static bool IsExpectedPage(string html, string marker) =>
        html.Length > 0 && html.Contains(marker, StringComparison.Ordinal);

    protected override void Start()
    {
        web = World.Services.Get<IWebRequests>();
        if (web is null)
        {
            World.Log.Log("web ");
            World.Log.Log("Internet connection: no");
            Enabled = false;
            return;
        }
        _ = Probe();
    }

    protected override void Update()
    {
        string? html = Volatile.Read(ref answer);
        if (html is null)
        {
            return;
        }
        World.Log.Log("web " + html.TrimEnd('\0'));
        World.Log.Log(IsExpectedPage(html, markerText) ? "Internet connection: yes" : "Internet connection: no");
        Enabled = false;
    }

    private async Task Probe()
    {
        string html = await GetHtmlFromUri(probeAddress).ConfigureAwait(false);
        Volatile.Write(ref answer, html);
    }
}
