/*
 * Ties scene names to the builder methods that fill a world, handing each pair to the world's
 * scene registry. Builders are passed as method references, so registering does not itself build a
 * scene.
 */
using Cornerdrift.Game.Core;

namespace Cornerdrift.Game.Content.Scenes;

/// <summary>Every scene the game registers.</summary>
public static class GameScenes
{
    /// <summary>Registers each scene's builder with the world.</summary>
    public static void RegisterAll(World world)
    {
        // Binds to the one-argument overload, which passes lesson: true, so this scene includes
        // the lesson.
        world.Scenes.Register(ConstantVariables.EndlessScene_Name, EndlessSceneBuilder.Build);
        world.Scenes.Register(ConstantVariables.Gameplay_Essentials_Scene_Name, GameplayEssentialsSceneBuilder.Build);
        // LaunchScene uses this same name, so the opening scene depends on this entry.
        world.Scenes.Register(ConstantVariables.MainScene_Name, MainScreenSceneBuilder.Build);
        world.Scenes.Register(Menus.HelpMenu.FirstPage, HelpSceneBuilder.BuildFirstPage);
        world.Scenes.Register(Menus.HelpMenu.SecondPage, HelpSceneBuilder.BuildSecondPage);
        world.Scenes.Register(ConstantVariables.PlayerSelectionScene_Name, PlayerSelectionSceneBuilder.Build);
        world.Scenes.Register(ConstantVariables.LevelScene_Name, LevelsSceneBuilder.Build);
        MissionSceneBuilder.RegisterAll(world);
    }

    /// <summary>The scene a launch opens on.</summary>
    public const string LaunchScene = ConstantVariables.MainScene_Name;
}
