/*
 * Checks how the endless track is drawn, laid and trimmed, by running whole game sessions and
 * reading the generator they leave in the static CarController.track. A session must have stepped
 * before Generator() is called, and tests that need corners passed let the perfect bot drive until
 * totalTurns reaches a count. Other tests call NextDirection or Row.PlaceRow directly, so the
 * result does not depend on driving.
 */
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Track;

namespace Cornerdrift.Game.Tests.Track;

public class TrackGeneratorTests
{
    /// <summary>
    /// The cast fails if the session's track is another kind, and the result belongs to the session
    /// running now, so fetch it again for each session.
    /// </summary>
    private static TrackGenerator Generator() => (TrackGenerator)CarController.track!;

    /// <summary>
    /// There is one direction more than there are rows, as a Row takes both its own direction and
    /// the next one. Only the row at the origin has no corner.
    /// </summary>
    [Fact]
    public void Start_lays_five_rows_from_the_origin_with_six_directions()
    {
        using var session = Sessions.Endless();
        session.Frames(1);
        var generator = Generator();
        Assert.Equal(6, generator.directions.Count);
        Assert.Equal(Direction.Forward, generator.directions[0]);
        Assert.Equal(5, generator.rows.Count);
        Assert.Null(generator.rows[0].cornerPart);
        Assert.Equal(Vector3.Zero, generator.rows[0].activeParts[0].Transform.Position);
        for (int i = 1; i < 5; i++)
        {
            Assert.NotNull(generator.rows[i].cornerPart);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(99)]
    public void Draws_never_turn_the_same_way_three_times(int seed)
    {
        using var session = Sessions.Endless(seed);
        session.Frames(1);
        var generator = Generator();
        var direction = Direction.Forward;
        var signs = new List<int>();
        for (int i = 0; i < 400; i++)
        {
            var next = generator.NextDirection(direction);
            // The sign of the cross product's Y tells the side: forward to +x gives 1, forward to
            // -x gives -1. A zero, from a draw straight on or back, would also be recorded as -1.
            signs.Add(Vector3.Cross(direction, next).Y > 0 ? 1 : -1);
            direction = next;
        }
        for (int i = 2; i < signs.Count; i++)
        {
            Assert.False(signs[i] == signs[i - 1] && signs[i] == signs[i - 2], $"three turns the same way at draw {i}");
        }
        // Both sides must turn up, or a generator stuck on one pattern could go unnoticed.
        Assert.Contains(1, signs);
        Assert.Contains(-1, signs);
    }

    [Fact]
    public void A_draw_after_two_right_turns_turns_left()
    {
        using var session = Sessions.Endless();
        session.Frames(1);
        var generator = Generator();
        generator.lastDirectionArray[0] = 1;
        generator.lastDirectionArray[1] = 1;
        Assert.Equal(Direction.Left, generator.NextDirection(Direction.Forward));
        // The history holds the last two turns: the older 1 drops out, the newer one moves to the
        // front and the left turn is added as -1.
        Assert.Equal([1, -1], generator.lastDirectionArray);
    }

    [Fact]
    public void The_sixteenth_row_is_the_thirty_tile_finish_row_and_nothing_comes_after()
    {
        using var session = Sessions.Endless(bot: BotKind.Perfect);
        var laid = new List<Row>();
        session.Frames(1);
        // Subscribed after the first frame, so the five starting rows are not in the list; only
        // the last entry matters here.
        Generator().RowLaid += laid.Add;
        session.StepUntil(() => CarController.totalTurns >= 15, maxFrames: 20000);
        // Five rows are kept ahead, so 15 turns would otherwise give 15 + 5 = 20 rows; the count
        // stops at 16.
        Assert.Equal(16, Generator().countTrackSpawn);
        var finishRow = laid[^1];
        Assert.Equal(30, finishRow.activeParts.Count);
        Assert.Single(finishRow.activeParts, tile => tile.Transform.Find("FinishTrigger") is not null);
    }

    [Fact]
    public void A_long_endless_row_shows_six_tiles_until_revealed()
    {
        using var session = Sessions.Endless();
        session.Frames(1);
        var generator = Generator();
        var row = new Row(Direction.Forward, Direction.Forward);
        for (int i = 0; i < 30; i++)
        {
            var tile = session.World.Instantiate(Cornerdrift.Game.Content.Track.TrackTemplates.Straight);
            // Tiles start hidden so that the six found active later are those PlaceRow switched
            // on.
            tile.SetActive(false);
            row.activeParts.Add(tile);
        }
        var end = row.PlaceRow(new Vector3(0, 0, 100), 10.5f, right: true);
        // The row ends 31 tile lengths on, one more than its 30 tiles: 100 + 325.5 = 425.5.
        Assert.Equal(new Vector3(0, 0, 100 + 31 * 10.5f), end);
        Assert.Equal(6, row.activeParts.Count(t => t.ActiveSelf));
        row.ActiveStraight();
        Assert.All(row.activeParts, t => Assert.True(t.ActiveSelf));
        Assert.Equal(5, TrackGenerator.totalRowsToSpawn);
        Assert.NotNull(generator);
    }

    [Theory]
    [InlineData(1f, 0f, -1f)]
    [InlineData(-1f, 0f, 1f)]
    public void A_corner_is_mirrored_for_right_turns_only(float nextX, float nextZ, float expectedScaleX)
    {
        using var session = Sessions.Endless();
        session.Frames(1);
        var corner = session.World.Instantiate(Cornerdrift.Game.Content.Track.CornerBlocks.Create()[0]);
        corner.SetActive(false);
        var next = new Vector3(nextX, 0, nextZ);
        // The flag is true when the next row heads to -x, which leaves the corner at scale 1;
        // heading to +x makes it false and the scale -1.
        bool right = Vector3.Cross(Direction.Forward, next).Y < 0;
        var row = new Row(Direction.Forward, next) { cornerPart = corner };
        row.PlaceRow(Vector3.Zero, 10.5f, right);
        Assert.Equal(expectedScaleX, corner.Transform.LocalScale.X);
        Assert.True(corner.ActiveSelf);
    }

    /// <summary>
    /// Rows without a corner, such as the first, are left out, and only rows still in the list
    /// after eight turns are looked at.
    /// </summary>
    [Fact]
    public void Beginners_always_get_the_first_corner_type()
    {
        using var session = Sessions.Endless(bot: BotKind.Perfect);
        session.StepUntil(() => CarController.totalTurns >= 8, maxFrames: 20000);
        Assert.All(Generator().rows.Where(r => r.cornerPart is not null), r => Assert.Equal("Corner_0", r.cornerPart!.Name));
    }

    [Fact]
    public void Past_the_first_stage_corners_come_from_the_stage_table()
    {
        using var session = Sessions.Endless(bot: BotKind.Perfect);
        // Set before any frame is stepped, so the stage is in place when the session starts to
        // run.
        Cornerdrift.Game.Modes.UpgradeScore_Manager.stage_Index = 2;
        session.StepUntil(() => CarController.totalTurns >= 10, maxFrames: 20000);
        var names = Generator().rows.Where(r => r.cornerPart is not null).Select(r => r.cornerPart!.Name).ToList();
        Assert.Contains(names, n => n != "Corner_0");
    }

    [Fact]
    public void Passing_corners_keeps_the_direction_list_and_drops_the_oldest_row()
    {
        using var session = Sessions.Endless(bot: BotKind.Perfect);
        session.StepUntil(() => CarController.totalTurns >= 3, maxFrames: 20000);
        var generator = Generator();
        Assert.Equal(6, generator.directions.Count);
        Assert.Equal(3, GameManager.instance!.GetCorners);
        Assert.Equal(3 + 5, generator.countTrackSpawn);
        // One passed row is kept behind the car: after 3 turns 8 rows have been laid, 2 dropped,
        // and 6 remain.
        Assert.Equal(generator.countTrackSpawn - (3 - 1), generator.rows.Count);
    }
}
