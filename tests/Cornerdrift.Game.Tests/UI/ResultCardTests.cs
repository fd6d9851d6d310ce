using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Host;

namespace Cornerdrift.Game.Tests.UI;

public class ResultCardTests
{
    /// <summary>
    /// The cards of the pause, result and lesson windows are solid like the menus' cards: the track's lane lines and
    /// curbs never show through the text and buttons on them.
    /// </summary>
    [Theory]
    [InlineData("Rizer_Endless_2", "PausePanel,GameOverPanel,StageWonPanel,HelpPanel")]
    [InlineData("Rizer_Mission_2", "PausePanel,GameCrashWindowPanel,GameWinWindowPanel,GameMissionFailedWindowPanel")]
    public void Window_cards_hide_the_track_behind_them(string scene, string cards)
    {
        using var session = new GameSession(new RunOptions { Scene = scene, Seed = 3, Headless = true, Lesson = false });
        session.Frames(30);
        var images = new List<Image>();
        session.World.FindObjectsOfType(images, includeInactive: true);
        foreach (string name in cards.Split(','))
        {
            var card = images.FirstOrDefault(image => image.GameObject.Name == name);
            Assert.True(card is not null, $"no {name} card in {scene}");
            Assert.True(card!.Color.A >= 0.95f, $"{name} in {scene} lets {1f - card.Color.A:P0} of the track through");
        }
    }
}
