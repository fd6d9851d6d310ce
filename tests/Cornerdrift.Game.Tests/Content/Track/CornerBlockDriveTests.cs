namespace Cornerdrift.Game.Tests.Content.Track;

public class CornerBlockDriveTests
{
    private static readonly float[] Entries = [-4.8f, -2.4f, 0f, 2.4f, 4.8f];

    /// <summary>Lifts off the open lane's centre, inside its window (1.3 either side).</summary>
    private static readonly float[] Exits = [-1.05f, 0f, 1.05f];

    /// <summary>
    /// Every corner block, turned either way, driven from each lane the previous corner can leave the car in and left
    /// anywhere in its open lane, lets the car through unhurt. Cars 2 and 12 swing their bodies least and most.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(12)]
    public void Every_block_lets_a_perfect_exit_through_from_any_entry_lane(int car)
    {
        var failures = new List<string>();
        for (int block = 0; block < CornerBlockDrive.BlockCount; block++)
        {
            foreach (bool left in new[] { false, true })
            {
                foreach (float entry in Entries)
                {
                    foreach (float exit in Exits)
                    {
                        string? failure = CornerBlockDrive.Drive(block, left, entry, exit, car);
                        if (failure is not null)
                        {
                            failures.Add($"block {block} {(left ? "left" : "right")} turn, entry {entry}, exit {exit}: {failure}");
                        }
                    }
                }
            }
        }
        Assert.True(failures.Count == 0, $"{failures.Count} failed drives:\n" + string.Join("\n", failures.Take(30)));
    }

    [Fact]
    public void A_lift_beside_a_dropping_lane_finds_no_road_and_the_car_falls()
    {
        string? failure = CornerBlockDrive.Drive(15, leftTurn: false, entry: 0f, exitOffset: 2f, carNumber: 1);

        Assert.NotNull(failure);
        Assert.StartsWith("fell off the road", failure);
    }
}
