using System.Diagnostics;
using Cornerdrift.Engine.Storage;

namespace Cornerdrift.Engine.Tests.Storage;

/// <summary>
/// The test assembly doubles as a small program, so a test can run a store in another process and kill it.
/// Usage: <c>write-and-wait FILE</c> writes a known set of values, prints "written" and waits to be killed.
/// </summary>
public static class StoreChildProcess
{
    public const string Written = "written";

    public static int Main(string[] args)
    {
        if (args is not ["write-and-wait", var file])
        {
            Console.Error.WriteLine("usage: write-and-wait FILE");
            return 2;
        }
        var store = new SqliteKeyValueStore(file, Console.Error.WriteLine);
        WriteKnownValues(store);
        Console.Out.WriteLine(Written);
        Console.Out.Flush();
        Console.In.ReadLine();
        return 0;
    }

    public static void WriteKnownValues(IKeyValueStore store)
    {
        store.SetInt("totalCoins", 41);
        store.SetInt("totalCoins", 42);
        store.SetString("PreviousDateTime", "03/04/2025 10:11:12");
        store.SetInt("changesKind", 5);
        store.SetString("changesKind", "now a text");
    }

    /// <summary>Starts this assembly as a child process running <see cref="Main"/> with the given arguments.</summary>
    public static Process Start(params string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(typeof(StoreChildProcess).Assembly.Location);
        foreach (string arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        return Process.Start(info) ?? throw new InvalidOperationException("could not start the child process");
    }
}
