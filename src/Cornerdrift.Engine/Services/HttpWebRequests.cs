/*
 * Fetches a page's status and the opening characters of its body. Fetch waits for the headers,
 * then reads only as much text as the caller asked for, with one deadline running over both steps;
 * the failures it catches come back as WebPage.Failed.
 */
namespace Cornerdrift.Engine.Services;

/// <summary>Web requests over HTTP: one shared client, each request bounded by its own time-out.</summary>
public sealed class HttpWebRequests : IWebRequests, IDisposable
{
    private readonly HttpClient client = new();

    public async Task<WebPage> Fetch(string address, int maxChars, TimeSpan timeout)
    {
        try
        {
            using var deadline = new CancellationTokenSource(timeout);
            using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            // With no text wanted the headers are enough, so the body is left unread.
            if (maxChars <= 0)
            {
                return new WebPage(status, "");
            }
            await using var body = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            using var reader = new StreamReader(body);
            var buffer = new char[maxChars];
            // Reads on until the buffer is full or the body ends, so a short page gives fewer than
            // maxChars.
            int read = await reader.ReadBlockAsync(buffer.AsMemory(), deadline.Token).ConfigureAwait(false);
            return new WebPage(status, new string(buffer, 0, read));
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException or InvalidOperationException or UriFormatException)
        {
            return WebPage.Failed;
        }
    }

    public void Dispose() => client.Dispose();
}
