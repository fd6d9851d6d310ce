namespace Cornerdrift.Game.Content.Scenes;

/// <summary>The shared scene every game scene adds on top of itself: the gameplay screen and its services.</summary>
public static class GameplayEssentialsSceneBuilder
{
    public static void Build(World world)
    {
        world.CreateObject("Gameplay_Essentials");
    }
}
