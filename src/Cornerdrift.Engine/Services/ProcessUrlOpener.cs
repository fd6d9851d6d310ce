using System.ComponentModel;
using System.Diagnostics;
using Cornerdrift.Engine.Diagnostics;

namespace Cornerdrift.Engine.Services;

/// <summary>
/// Opens web addresses with the system's opener program, started directly with the address as its one argument:
/// no shell sees the address, so spaces, quotes and "$(...)" in it stay plain text. Addresses that are not absolute
/// web addresses are refused. The program is not waited for.
/// </summary>
public sealed class ProcessUrlOpener(DebugLog log, string command = ProcessUrlOpener.DefaultCommand) : IUrlOpener
{
    public const string DefaultCommand = "xdg-open";

    public string Command { get; } = command;

    public void Open(string address)
    {
        if (!LinkAddress.IsOpenable(address))
        {
            log.LogWarning("Refused to open '" + address + "': not a web address");
            return;
        }
        log.Log("Open URL " + address);
        var start = new ProcessStartInfo(Command) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.LogWarning("Could not start " + Command + " to open the address: " + e.Message);
        }
    }
}
