using Cornerdrift.Desktop.Hosting;
using Cornerdrift.Engine.Core;

namespace Cornerdrift.Desktop.Tests.Hosting;

public sealed class GameHostTests
{
    [Theory]
    [InlineData("Rizer_Endless_2", true)]
    [InlineData("rizer_endless_2", false)]
    [InlineData("Rizer_Endless_3", false)]
    public void Scene_names_must_be_registered_exactly(string name, bool known)
    {
        var world = new World();
        world.Scenes.Register("Rizer_Endless_2", _ => { });

        Assert.Equal(known, GameHost.IsKnownScene(world.Scenes, name));
    }

    [Fact]
    public void Before_the_game_registers_any_scene_every_name_passes()
    {
        Assert.True(GameHost.IsKnownScene(new World().Scenes, "Anything"));
    }
}
