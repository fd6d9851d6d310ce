/*
 * Covers how MissionLayout.Parse turns a mission's text rows into turns, lanes, directions and
 * scoring items, and how it refuses faulty text. Refusals are FormatExceptions whose messages must
 * contain the expected wording, so rewording a message in the parser breaks these tests. The last
 * test puts the real catalogue through the same parser and looks for a scene for each level.
 */
using Cornerdrift.Game.Content.Missions;
using Cornerdrift.Game.Core;

namespace Cornerdrift.Game.Tests.Content.Missions;

public class MissionLayoutTests
{
    /// <summary>
    /// Builds a mission in which only the goal and the rows vary. Theme step -1 is one of the
    /// values the parser accepts, so it cannot cause a refusal by itself.
    /// </summary>
    private static MissionDefinition Rows(int goal, params string[] rows) => new("Test", "", goal, ScoreIcon.Cone, -1, rows);

    [Fact]
    public void Rows_read_into_turns_lanes_and_directions()
    {
        // S starts forward, R turns that to right, and L turns right back to forward. The digit
        // after the letter is the green lane, and the two c cells make two scoring items, just
        // enough for the goal of 2.
        var layout = MissionLayout.Parse(Rows(2, "S ..... .....", "R2 ..... .c...", "L4 ...c. ....."));
        Assert.Equal([Direction.Forward, Direction.Right, Direction.Forward], layout.Directions);
        Assert.Equal(1, layout.Rows[1].Turn);
        Assert.Equal(4, layout.Rows[2].GreenLane);
        Assert.Equal('c', layout.Rows[1].Cell(1, 2));
        Assert.Equal(2, layout.ScoringItems);
    }

    /// <summary>
    /// Each case gives part of the expected message, then the rows. In the "lands on track laid
    /// before" case, three right turns in a row bring the track round towards its first row.
    /// </summary>
    [Theory]
    [InlineData("must be the start row", "R3 ..... .....", "L3 .....")]
    [InlineData("is not R or L followed by a lane", "S ..... .....", "R6 .....")]
    [InlineData("is not 5 lanes", "S ..... .....", "R3 ....")]
    [InlineData("unknown letter 'q'", "S ..... .....", "R3 ..q..")]
    [InlineData("the start tile", "S ..c.. .....", "R3 .....")]
    [InlineData("a door that no key before it opens", "S ..... .....", "R3 ..... DDDDD .....", "L3 .....")]
    [InlineData("must hold nothing that ends the run", "S ..... .....", "R3 ..... x....", "L3 .....")]
    [InlineData("falling lanes need a row before them", "S ..... v.... .....", "R3 .....")]
    [InlineData("lands on track laid before", "S ..... .....", "R3 .....", "R3 .....", "R3 ..... .....")]
    [InlineData("needs a start row and at least one row", "S ..... .....")]
    public void A_faulty_description_is_refused_with_a_message_naming_the_fault(string message, params string[] rows)
    {
        // Goal 0 asks for no objects, so the goal rule cannot be what refuses these rows.
        var fault = Assert.Throws<FormatException>(() => MissionLayout.Parse(Rows(0, rows)));
        Assert.Contains(message, fault.Message);
        Assert.StartsWith("Mission \"Test\"", fault.Message);
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(9, true)]
    [InlineData(10, false)]
    [InlineData(-2, false)]
    public void A_fixed_theme_step_may_go_up_to_x10_and_no_further(int step, bool reads)
    {
        // The cases sit on both sides of each limit: -1 and 9 are read, -2 and 10 are refused.
        var mission = new MissionDefinition("Test", "", 0, ScoreIcon.Flag, step, ["S ..... .....", "R3 ..... ....."]);
        if (reads)
        {
            // Needs no assertion, since a refusal throws and fails the test.
            MissionLayout.Parse(mission);
        }
        else
        {
            Assert.Contains($"theme step {step} is not -1 or 0 to 9", Assert.Throws<FormatException>(() => MissionLayout.Parse(mission)).Message);
        }
    }

    [Fact]
    public void A_goal_beyond_the_objects_on_the_track_is_refused()
    {
        // Each c is one object, so the row holds 2 and a goal of 3 cannot be met.
        var fault = Assert.Throws<FormatException>(() => MissionLayout.Parse(Rows(3, "S ..... .....", "R3 ..c.. ..c..")));
        Assert.Contains("goal 3 is more than the 2 objects", fault.Message);
    }

    [Fact]
    public void Every_catalogue_mission_reads_and_has_a_scene_of_its_own()
    {
        using var session = new GameSession(new RunOptions { Headless = true });
        for (int level = 1; level <= MissionCatalogue.Count; level++)
        {
            var mission = MissionCatalogue.Get(level);
            MissionLayout.Parse(mission);
            Assert.True(session.World.Scenes.Exists("Rizer_Mission_" + level));
        }
        Assert.Equal(30, MissionCatalogue.Count);
    }
}
