/*
 * Checks that a hand-made direction list is read as a ring, both when looking ahead and when
 * moving on.
 */
using Cornerdrift.Engine.Input;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Track;

namespace Cornerdrift.Game.Tests.Track;

public class TrackManualTests
{
    [Fact]
    public void Directions_wrap_around_the_list()
    {
        var world = new World();
        var manual = world.CreateObject("Track").AddComponent<TrackManual>();
        manual.directions = [Direction.Forward, Direction.Right, Direction.Forward, Direction.Left];
        manual.currentIndex = 3;
        // Index 3 plus 2 is 5, which wraps to 1 in a list of four.
        Assert.Equal(Direction.Right, manual.GetDirections(2));
        manual.CornerPassed();
        Assert.Equal(0, manual.currentIndex);
    }
}
