using Cornerdrift.Game.Host;

namespace Cornerdrift.Game.Tests.Menus;

/// <summary>A launch with a data folder of its own, removed with it.</summary>
internal sealed class MenuLaunch(GameSession session, string folder) : IDisposable
{
    public GameSession Session { get; } = session;
    public string Folder { get; } = folder;

    public void Dispose()
    {
        Session.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
