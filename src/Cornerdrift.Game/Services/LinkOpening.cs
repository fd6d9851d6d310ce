using Cornerdrift.Engine.Services;

namespace Cornerdrift.Game.Services;

/// <summary>Hands an address to the world's link opener, or says there is none.</summary>
public static class LinkOpening
{
    public static void Open(World world, string address)
    {
        if (world.Services.Get<IUrlOpener>() is { } opener)
        {
            opener.Open(address);
        }
        else
        {
            world.Log.LogWarning("No link opener to open " + address);
        }
    }
}
