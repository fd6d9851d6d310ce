/*
 * Starts a headless session directly in one scene, steps a single frame and checks which scenes
 * are open. Game scenes must have Gameplay_Essentials open beside them while they stay the active
 * scene, and menu scenes must be open alone.
 */
using Cornerdrift.Game.Menus;

namespace Cornerdrift.Game.Tests.Menus;

public class SceneFlowTests
{
    [Theory]
    [InlineData("Rizer_Endless_2")]
    [InlineData("Rizer_Mission_1")]
    [InlineData("Rizer_Mission_30")]
    public void Every_game_scene_adds_the_shared_game_content_through_its_loader(string scene)
    {
        using var session = new GameSession(new RunOptions { Scene = scene, Headless = true, Lesson = false });
        session.Step(Sessions.Frame);
        Assert.Equal(scene, session.World.Scenes.ActiveScene);
        // Order counts here: the shared content is added after the game scene and does not replace
        // it.
        Assert.Equal([scene, "Gameplay_Essentials"], session.World.Scenes.OpenScenes);
        Assert.NotNull(session.World.FindObjectOfType<Load_GamePlayEssentials>());
    }

    [Theory]
    [InlineData("MainScreen")]
    [InlineData("Help_1")]
    [InlineData("Help_2")]
    public void Menu_scenes_stay_alone(string scene)
    {
        using var session = new GameSession(new RunOptions { Scene = scene, Headless = true });
        session.Step(Sessions.Frame);
        Assert.Equal([scene], session.World.Scenes.OpenScenes);
    }
}
