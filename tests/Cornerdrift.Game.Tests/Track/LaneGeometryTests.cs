/*
 * Checks how a sideways position becomes a lane number and how a corner's open lane fits that
 * numbering. Measured positions go through the static SimpleUtility helpers with a half width of
 * 1.3 and a row centre of 10, while the corner test steps a real World. Lanes are numbered 1 to 5,
 * and 0 means the player is in no lane.
 */
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Track;

namespace Cornerdrift.Game.Tests.Track;

public class LaneGeometryTests
{
    private static Transform At(World world, float x, float z)
    {
        var player = world.CreateObject("Player").Transform;
        player.Position = new Vector3(x, 0, z);
        return player;
    }

    /// <summary>
    /// Lane 1 gives way to lane 2 somewhere between x 7.0 and 7.4; 16 lies beyond lane 5 and so
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(4.7f, 1)]
    [InlineData(7.0f, 1)]
    [InlineData(7.4f, 2)]
    [InlineData(10f, 3)]
    [InlineData(15.3f, 5)]
    [InlineData(16f, 0)]
    public void Forward_lanes_count_up_x_from_the_left(float x, int lane)
    {
        var world = new World();
        Assert.Equal(lane, SimpleUtility.getLaneCount(At(world, x, 0), Direction.Forward, 1.3f, 10f));
    }

    /// <summary>
    /// Going back mirrors the count about the centre: x 7.0 is lane 1 forward but lane 5 here, and
    /// the two add up to 6.
    /// </summary>
    [Theory]
    [InlineData(14f, 1)]
    [InlineData(6f, 5)]
    [InlineData(7.0f, 5)]
    public void Back_lanes_count_down_x(float x, int lane)
    {
        var world = new World();
        Assert.Equal(lane, SimpleUtility.getLaneCount(At(world, x, 0), Direction.Back, 1.3f, 10f));
    }

    /// <summary>
    /// Both edges, 10 - 1.3 and 10 + 1.3, count as inside. In float, 11.3f - 10f comes out just
    /// above 1.3f, so comparing that difference with the half width would reject the edge.
    /// </summary>
    public static TheoryData<float, float, float, bool> CentreLaneCases => new()
    {
        { 0, 1, 11.3f, true },
        { 0, 1, 11.31f, false },
        { 0, -1, 8.7f, true },
        { 1, 0, 11.3f, true },
        { -1, 0, 8.69f, false },
    };

    [Theory]
    [MemberData(nameof(CentreLaneCases))]
    public void The_centre_lane_is_perfect_within_the_half_width_in_every_direction(float dx, float dz, float lateral, bool perfect)
    {
        var world = new World();
        var direction = new Vector3(dx, 0, dz);
        var player = Direction.RunsAlongZ(direction) ? At(world, lateral, 0) : At(world, 0, lateral);
        Assert.Equal(perfect, SimpleUtility.isPerfectLane(player, direction, 1.3f, 10f, 3));
    }

    [Fact]
    public void Diagonal_directions_are_never_a_lane()
    {
        var world = new World();
        var player = At(world, 10, 10);
        Assert.False(SimpleUtility.isPerfectLane(player, new Vector3(0.7f, 0, 0.7f), 1.3f, 10f, 3));
        Assert.Equal(0, SimpleUtility.getLaneCount(player, new Vector3(0.7f, 0, 0.7f), 1.3f, 10f));
    }

    /// <summary>
    /// With scale -1 lane 2 stays 2; with scale 1 it becomes 6 - 2 = 4.
    /// </summary>
    [Theory]
    [InlineData(-1f, 2)]
    [InlineData(1f, 4)]
    public void A_corner_flips_its_open_lane_unless_mirrored(float scaleX, int expected)
    {
        var world = new World();
        GameObject corner;
        using (world.Construct())
        {
            corner = world.CreateObject("Corner");
            corner.Transform.LocalScale = new Vector3(scaleX, 1, 1);
            corner.AddComponent<LaneManager>().openLane = 2;
        }
        world.Step(Sessions.Frame);
        Assert.Equal(expected, corner.GetComponent<LaneManager>()!.openLane);
    }

    [Fact]
    public void The_open_lane_marking_lies_on_the_lane_the_car_is_measured_in()
    {
        // A left turn from forward: the next row runs left, lanes counted up z from the corner's centre.
        for (int templateLane = 1; templateLane <= 5; templateLane++)
        {
            int unmirroredOpenLane = 6 - templateLane;
            float markZ = Cornerdrift.Game.Content.Track.RoadMeshes.LaneZ(templateLane);
            Assert.Equal(markZ, SimpleUtility.LaneCentreFor(Direction.Left, 0f, unmirroredOpenLane));
            // Mirrored into a right turn the marking keeps its z and the lane keeps the template's number.
            Assert.Equal(markZ, SimpleUtility.LaneCentreFor(Direction.Right, 0f, templateLane));
        }
    }
}
