using Cornerdrift.Engine.Diagnostics;

namespace Cornerdrift.Engine.Services;

/// <summary>For headless runs and tests: each address is written to the debug log and counted, nothing is opened.</summary>
public sealed class LoggedUrlOpener(DebugLog log) : IUrlOpener
{
    public int OpenCount { get; private set; }

    public string? LastAddress { get; private set; }

    public void Open(string address)
    {
        OpenCount++;
        LastAddress = address;
        log.Log("Open URL " + address);
    }
}
