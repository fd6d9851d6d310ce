/*
 * Answers false to both menu walking and holding, whatever the world or frame time.
 */
namespace Cornerdrift.Game.Host;

/// <summary>Never touches the screen.</summary>
public sealed class IdleBot : AutoPlayer
{
    protected override bool WalksMenus => false;

    protected override bool DecideHold(World world, bool currentlyHeld, float deltaTime) => false;
}
