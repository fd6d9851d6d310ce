namespace Cornerdrift.Game.Content.Scenes;

/// <summary>
/// The shared scene every game scene adds on top of itself: the objects that live across scene loads (the sound
/// manager and the statistics holder). A second copy met in a later load removes itself.
/// </summary>
public static class GameplayEssentialsSceneBuilder
{
    public static void Build(World world)
    {
        PersistentObjects.Build(world);
    }
}
