using Cornerdrift.Game.Core;

namespace Cornerdrift.Game.Menus;

/// <summary>
/// Adds the shared game content (sound manager, statistics holder) on top of the game scene it sits in, and marks a
/// newly unlocked car as played now that a run with it begins.
/// </summary>
public sealed class Load_GamePlayEssentials : Component
{
    protected override void Awake()
    {
        PlayerSelectionManager.CheckPlayingWithNewCharacter();
        World.Scenes.LoadScene(ConstantVariables.Gameplay_Essentials_Scene_Name, LoadSceneMode.Additive);
    }
}
