/*
 * Checks that GameHost.IsKnownScene compares names exactly, case included, and that mission scenes
 * run from 1 to 30, with 0 and 31 refused.
 */
using Cornerdrift.Desktop.Hosting;

namespace Cornerdrift.Desktop.Tests.Hosting;

public sealed class GameHostTests
{
    [Theory]
    [InlineData("Rizer_Endless_2", true)]
    [InlineData("rizer_endless_2", false)]
    [InlineData("Rizer_Endless_3", false)]
    [InlineData("Levels", true)]
    [InlineData("Rizer_Mission_1", true)]
    [InlineData("Rizer_Mission_30", true)]
    [InlineData("Rizer_Mission_31", false)]
    [InlineData("Rizer_Mission_0", false)]
    public void Scene_names_must_match_a_scene_of_the_game_exactly(string name, bool known)
    {
        Assert.Equal(known, GameHost.IsKnownScene(name));
    }
}
