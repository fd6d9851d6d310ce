/*
 * Checks that ProcessUrlOpener hands a web address to an external program as a single argument,
 * refuses other input, and survives a missing program, and that LoggedUrlOpener records without
 * starting anything. A small shell script acts as the program and writes its arguments to a file
 * in a temporary folder. Tests then compare that file and the debug log with what was asked.
 */
using Cornerdrift.Engine.Diagnostics;
using Cornerdrift.Engine.Services;
using Cornerdrift.Engine.Tests.Storage;
using Cornerdrift.Engine.Timing;

namespace Cornerdrift.Engine.Tests.Services;

public sealed class UrlOpenerTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly DebugLog log = new(new GameClock());

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("https://example.com/a page?q=\"quoted\" and 'single'")]
    [InlineData("https://example.com/$(touch FOLDER/pwned)`touch FOLDER/pwned`;touch FOLDER/pwned|cat&")]
    [InlineData("http://example.com/plain")]
    public void An_address_reaches_the_opener_as_one_argument_untouched_by_any_shell(string address)
    {
        // Attribute arguments must be constants, so the temporary folder's path is put in here at
        // run time.
        address = address.Replace("FOLDER", folder.Path, StringComparison.Ordinal);
        string output = Path.Combine(folder.Path, "arguments");
        string opener = Opener(output);

        new ProcessUrlOpener(log, opener).Open(address);

        string[] lines = WaitForLines(output);
        // The first line is the argument count. An address split at its spaces would give a higher
        // number and more lines.
        Assert.Equal(["1", address], lines);
        // This file would exist if a shell had run one of the touch commands in the address.
        Assert.False(File.Exists(Path.Combine(folder.Path, "pwned")));
        Assert.True(log.Contains("Open URL " + address));
    }

    /// <summary>
    /// Covers an empty string, text shaped like a command-line option, schemes other than http and
    /// https, and an address with no scheme.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("--help")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("example.com/no-scheme")]
    [InlineData("ftp://example.com/")]
    public void Anything_but_a_web_address_is_refused_and_never_reaches_the_opener(string address)
    {
        string output = Path.Combine(folder.Path, "arguments");

        new ProcessUrlOpener(log, Opener(output)).Open(address);

        Assert.False(File.Exists(output));
        Assert.Contains(log.Lines, l => l.Text.StartsWith("Refused to open", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_opener_program_is_logged_and_the_game_goes_on()
    {
        // Nothing exists at this path, so starting it fails. An exception escaping Open would fail
        // the test before the log is read.
        new ProcessUrlOpener(log, Path.Combine(folder.Path, "no-such-opener")).Open("https://example.com/");

        Assert.Contains(log.Lines, l => l.Text.StartsWith("Could not start", StringComparison.Ordinal));
    }

    [Fact]
    public void The_logging_opener_only_writes_and_counts()
    {
        var opener = new LoggedUrlOpener(log);
        opener.Open("https://example.com/x");
        // Repeating the address shows that equal addresses are counted and logged each time.
        opener.Open("https://example.com/x");

        Assert.Equal(2, opener.OpenCount);
        Assert.Equal(2, log.Count("Open URL https://example.com/x"));
    }

    /// <summary>A stand-in opener that writes how many arguments it got and each one on its own line.</summary>
    private string Opener(string output)
    {
        string script = Path.Combine(folder.Path, "opener.sh");
        // Quoting "$@" keeps each argument whole, so spaces inside an address do not add lines.
        File.WriteAllText(script, $"#!/bin/sh\ncd '{folder.Path}'\n{{ echo \"$#\"; for a in \"$@\"; do printf '%s\\n' \"$a\"; done; }} > '{output}.tmp' && mv '{output}.tmp' '{output}'\n");
        if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException("the stand-in opener is a shell script");
        }
        // The file is written without execute permission, and starting it directly as a program
        // needs that bit.
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return script;
    }

    /// <summary>The opener is not waited for; its file appears whole (it is renamed into place) within moments.</summary>
    private static string[] WaitForLines(string path)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // After 10 s the loop gives up and the read below throws, so a program that never ran
        // fails the test instead of hanging it.
        while (!File.Exists(path) && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Yield();
        }
        return File.ReadAllLines(path);
    }
}
