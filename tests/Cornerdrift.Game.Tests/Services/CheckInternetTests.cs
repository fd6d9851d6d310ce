/*
 * Checks the internet probe against a fake web whose answers arrive only when a test gives them.
 * CheckInternet asks for a page, logs the start of it, then tells whether there is a connection.
 * Because requests stay pending, the tests can show that frames keep running meanwhile.
 * Continuations are made to run inline, so the result of an answer is there as soon as Answer
 * returns.
 */
using Cornerdrift.Engine.Services;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Tests.Services;

public sealed class CheckInternetTests : IDisposable
{
    /// <summary>
    /// Longer than 80 characters, with the title inside the first 80, so cutting it leaves the text
    /// the probe looks for.
    /// </summary>
    private const string Page = "<!doctype html>\n<html>\n<head>\n    <title>Example Domain</title>\n\n    <meta charset=\"utf-8\" />";

    private readonly World world = new();
    private readonly FakeWeb web = new();

    /// <summary>
    /// Kept because some tests clear the thread's context; Dispose puts it back for whatever runs
    /// on the thread next.
    /// </summary>
    private readonly SynchronizationContext? testContext = SynchronizationContext.Current;

    public CheckInternetTests()
    {
        // Registered before a probe exists, so its first request reaches the fake.
        world.Services.Register<IWebRequests>(web);
    }

    public void Dispose() => SynchronizationContext.SetSynchronizationContext(testContext);

    /// <summary>
    /// As in the game, which runs without a synchronisation context: a request's continuation runs where its answer
    /// arrives, so the test sees it at once instead of on another thread some time later.
    /// </summary>
    private static void RunContinuationsInline() => SynchronizationContext.SetSynchronizationContext(null);

    [Fact]
    public void The_probe_never_holds_up_the_frames_and_logs_the_answer_when_it_comes()
    {
        RunContinuationsInline();
        var probe = world.CreateObject("Probe").AddComponent<CheckInternet>();
        for (int i = 0; i < 30; i++)
        {
            world.Step(1f / 60f);
        }
        // The request is still unanswered after thirty frames, and it was made once rather than
        // once a frame.
        Assert.Equal(30, world.Time.FrameCount);
        Assert.False(world.Log.Contains("Internet connection: yes"));
        Assert.Equal(["https://example.com/"], web.Asked);

        web.Answer(new WebPage(200, Page[..80]));
        world.Step(1f / 60f);

        Assert.True(world.Log.Contains("web " + Page[..80]));
        Assert.True(world.Log.Contains("Internet connection: yes"));
        // The probe switches itself off once it has its answer.
        Assert.False(probe.Enabled);
    }

    [Fact]
    public void With_no_network_the_probe_logs_an_empty_page_and_the_game_goes_on()
    {
        RunContinuationsInline();
        world.CreateObject("Probe").AddComponent<CheckInternet>();
        world.Step(1f / 60f);
        web.Answer(WebPage.Failed);
        world.Step(1f / 60f);

        // Compares the whole line, so a page with any text in it would not match.
        Assert.Contains(world.Log.Lines, l => l.Text == "web ");
        Assert.True(world.Log.Contains("Internet connection: no"));
    }

    /// <summary>
    /// 298 is the last status accepted; 299 is already refused. A refused page gives an empty
    /// start, which then fails the expected-page check.
    /// </summary>
    [Theory]
    [InlineData(200, "<title>Example Domain</title>", true)]
    [InlineData(298, "<title>Example Domain</title>", true)]
    [InlineData(299, "<title>Example Domain</title>", false)]
    [InlineData(404, "<title>Example Domain</title>", false)]
    [InlineData(0, "", false)]
    public void Only_a_status_of_200_to_298_gives_the_page_start_padded_to_80_characters(int status, string body, bool given)
    {
        string start = CheckInternet.PageStart(new WebPage(status, body));

        if (given)
        {
            Assert.Equal(80, start.Length);
            Assert.StartsWith(body, start);
            // The title body has 29 characters, so 51 null characters fill the rest.
            Assert.Equal(new string('\0', 80 - body.Length), start[body.Length..]);
        }
        else
        {
            Assert.Equal("", start);
        }
        Assert.Equal(given, CheckInternet.IsExpectedPage(start, "Example Domain"));
    }

    /// <summary>
    /// Stricter than the page check above: 204 lies in its range but is no connection here.
    /// </summary>
    [Theory]
    [InlineData(200, true)]
    [InlineData(204, false)]
    [InlineData(0, false)]
    public async Task Only_exactly_200_counts_as_a_connection(int status, bool connected)
    {
        RunContinuationsInline();
        var probe = world.CreateObject("Probe").AddComponent<CheckInternet>();
        world.Step(1f / 60f);
        // Answers the probe's own request first. The fake replies in the order asked, so otherwise
        // the status below would go to that one.
        web.Answer(new WebPage(200, Page));
        var check = probe.CheckConnection("https://example.net/");

        web.Answer(new WebPage(status, ""));

        // The check has finished already because its continuation ran inside Answer; the await
        // only reads the result.
        Assert.True(check.IsCompletedSuccessfully);
        Assert.Equal(connected, await check);
    }

    /// <summary>Answers each request when the test says so.</summary>
    private sealed class FakeWeb : IWebRequests
    {
        private readonly Queue<TaskCompletionSource<WebPage>> waiting = new();

        public List<string> Asked { get; } = [];

        public Task<WebPage> Fetch(string address, int maxChars, TimeSpan timeout)
        {
            Asked.Add(address);
            // Made without asynchronous continuations, so SetResult can run the waiting code
            // before it returns.
            var answer = new TaskCompletionSource<WebPage>();
            waiting.Enqueue(answer);
            return answer.Task;
        }

        /// <summary>
        /// Answers the oldest waiting request and throws if there is none.
        /// </summary>
        public void Answer(WebPage page) => waiting.Dequeue().SetResult(page);
    }
}
