/*
 * Gathers fixed values as compile-time constants, among them scene names that code passes to the
 * scene registry as lookup keys, so a changed name must match wherever that scene is registered or
 * loaded.
 */
namespace Cornerdrift.Game.Core;

/// <summary>The game's named constants.</summary>
public static class ConstantVariables
{
    public const int totalLevels_Constant = 30;
    public const bool allLevelsUnlocked = false;
    public const int themeIncrementConstant = 1;
    public const float audioMusicVolume_Constant = 0.99f;
    public const float audioRizerFXVolume_Constant = 0.15f;
    public const float audioSoundFXVolume_Constant = 1.0f;
    public const string LevelScene_Name = "Levels";
    public const string MainScene_Name = "MainScreen";
    /// <summary>
    /// GameSession registers the endless builder under this name after GameScenes.RegisterAll,
    /// unless the run is a lesson.
    /// </summary>
    public const string EndlessScene_Name = "Rizer_Endless_2";
    public const string MissionScene_NamePrefix = "Rizer_Mission_";
    public const string Gameplay_Essentials_Scene_Name = "Gameplay_Essentials";
    public const string PlayerSelectionScene_Name = "PlayerSelection";
    public const int TOTAL_TURN_TO_COMPLETE_LEVEL = 15;
}
