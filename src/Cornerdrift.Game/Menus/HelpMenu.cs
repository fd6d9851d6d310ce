/*
 * Plays the button sound and loads the next scene for each press, with the last page choosing by
 * the static MainScreen.helpType, which the main screen's StartGame and Help set before they load
 * a scene.
 */
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Menus;

/// <summary>The help pages' buttons: the first page leads to the second, the second to wherever the help was opened for.</summary>
public sealed class HelpMenu : Component
{
    public const string FirstPage = "Help_1";
    public const string SecondPage = "Help_2";

    public void SceneHelp2()
    {
        SoundManager.PlayButtonSound();
        World.Scenes.LoadScene(SecondPage);
    }

    public void GoToMainMenu()
    {
        SoundManager.PlayButtonSound();
        World.Log.Log("helpType " + MainScreen.helpType);
        switch (MainScreen.helpType)
        {
            case MainScreen.HelpType.fromhelpButton:
                World.Scenes.LoadScene(ConstantVariables.MainScene_Name);
                break;
            case MainScreen.HelpType.fromEndless:
                World.Scenes.LoadScene(ConstantVariables.EndlessScene_Name);
                break;
            case MainScreen.HelpType.fromChallenges:
                Modes.LevelStatusManager.SetLevelAfterHelpScenes(World);
                break;
        }
        // Cleared only after the switch has read it; another press would then match no case and
        // load nothing.
        MainScreen.helpType = MainScreen.HelpType.none;
    }
}
