using Cornerdrift.Game.Car;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Track;

namespace Cornerdrift.Game.Host;

/// <summary>
/// Drifts through every corner: presses shortly before the corner and lifts when the car stands over the lane it
/// aims for, since the car keeps the lateral place where it turns. On a generated track it aims for the open lane,
/// or, to miss, for a lane two away from it; after a corner that drops to the centre lane it misses on the narrow
/// deck itself, just outside the open lane. On a mission's track it follows a plan made from what stands on the
/// road (<see cref="MissionLanePlanner"/>): the best lanes, or, to miss, the worst.
/// </summary>
public sealed class LaneBot(bool aimForOpenLane) : AutoPlayer
{
    /// <summary>How far before the corner's centre the bot presses: far enough that the hold is no longer a tap when the nearest lane comes.</summary>
    private const float PressDistance = 10.5f;

    /// <summary>How long the bot reads the lesson's release hint before it lifts.</summary>
    public const float ReadHintSeconds = 0.4f;

    private const float RoadGeometryAhead = 3f;

    /// <summary>
    /// Where the miss bot lifts on a narrow deck, off the open lane's centre: with the lift's tolerance it lands
    /// between the open lane's window (1.3) and the deck's edge.
    /// </summary>
    private const float MissOnNarrowDeck = 1.55f;

    private float readingFor;
    private MissionTrack? plannedTrack;
    private int[] plan = [];

    protected override bool DecideHold(World world, bool currentlyHeld, float deltaTime)
    {
        var car = CarController.instance;
        if (car is null || car.crashed || CarController.levelCompleted_Flag)
        {
            return false;
        }
        if (!TryFindNextCorner(car, out var corner, out var cornerRoot, out float along))
        {
            return false;
        }
        if (car.state == CarState.MoveForward)
        {
            return car.cornerPassed && along < PressDistance && along > -RoadGeometryAhead;
        }
        if (car.state != CarState.Drifting)
        {
            return currentlyHeld;
        }
        if (car.stopFlag == 1 && Modes.TapHelper.holdFlag == -1)
        {
            // The lesson stands the car over the open lane and asks for the lift.
            readingFor += deltaTime;
            return readingFor < ReadHintSeconds;
        }
        readingFor = 0f;
        int lane = TargetLane(corner, cornerRoot);
        var p = corner.Transform.Position;
        float roadCenter = Direction.RunsAlongZ(car.currDirection) ? p.Z : p.X;
        float target = SimpleUtility.LaneCentreFor(car.nextDirection, roadCenter, lane);
        var position = car.Transform.Position;
        float coordinate = Direction.RunsAlongZ(car.currDirection) ? position.Z : position.X;
        float heading = Direction.RunsAlongZ(car.currDirection) ? car.currDirection.Z : car.currDirection.X;
        if (!aimForOpenLane && cornerRoot.CompareTag(Tags.DroppingLaneCorner))
        {
            target = SimpleUtility.LaneCentreFor(car.nextDirection, roadCenter, corner.openLane) + heading * MissOnNarrowDeck;
        }
        bool reached = (coordinate - target) * heading >= -0.2f;
        // A lift within the first tenth of a second is a tap, which cancels the drift for all but beginners.
        return !(reached && car.isTouch_Release && car.hold_NotJustTap);
    }

    private int TargetLane(LaneManager corner, GameObject cornerRoot)
    {
        if (MissionTrack.instance is { } mission)
        {
            if (plannedTrack != mission)
            {
                plannedTrack = mission;
                plan = MissionLanePlanner.Plan(mission, aimForOpenLane);
            }
            int row = mission.RowOf(cornerRoot);
            if (row >= 0 && row < plan.Length)
            {
                return plan[row];
            }
        }
        int open = Math.Clamp(corner.openLane, 1, SimpleUtility.LaneCount);
        if (aimForOpenLane)
        {
            return open;
        }
        return open <= 3 ? open + 2 : open - 2;
    }

    /// <summary>The nearest corner ahead on the car's line, and how far ahead its centre lies.</summary>
    private static bool TryFindNextCorner(CarController car, out LaneManager corner, out GameObject cornerRoot, out float along)
    {
        corner = null!;
        cornerRoot = null!;
        along = float.MaxValue;
        if (CarController.track is TrackGenerator generator)
        {
            var rows = generator.rows;
            for (int i = 0; i < rows.Count; i++)
            {
                Consider(car, rows[i].cornerPart, ref corner, ref cornerRoot, ref along);
            }
        }
        else if (MissionTrack.instance is { } mission)
        {
            var corners = mission.corners;
            for (int i = 0; i < corners.Length; i++)
            {
                Consider(car, corners[i], ref corner, ref cornerRoot, ref along);
            }
        }
        return along != float.MaxValue;
    }

    private static void Consider(CarController car, GameObject? part, ref LaneManager corner, ref GameObject cornerRoot, ref float along)
    {
        if (part is null || part.IsDestroyed || !part.ActiveInHierarchy)
        {
            return;
        }
        var heading = car.currDirection;
        var offset = part.Transform.Position - car.Transform.Position;
        float ahead = Vector3.Dot(offset, heading);
        float aside = (offset - heading * ahead).Length();
        if (ahead < -RoadGeometryAhead - 5.25f || aside > 6f || ahead >= along)
        {
            return;
        }
        if (part.GetComponentInChildren<LaneManager>() is not { } lanes)
        {
            return;
        }
        corner = lanes;
        cornerRoot = part;
        along = ahead;
    }
}
