using Cornerdrift.Game.Car;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Track;

namespace Cornerdrift.Game.Host;

/// <summary>
/// Drifts through every corner: presses shortly before the corner and lifts when the car stands over the lane it
/// aims for, since the car keeps the lateral place where it turns. It aims for the open lane, or, to miss, for a
/// lane two away from it; after a corner that drops to the centre lane it misses on the narrow deck itself, just
/// outside the open lane.
/// </summary>
public sealed class LaneBot(bool aimForOpenLane) : AutoPlayer
{
    /// <summary>How far before the corner's centre the bot presses: far enough that the hold is no longer a tap when the nearest lane comes.</summary>
    private const float PressDistance = 10.5f;

    /// <summary>How long the bot reads the lesson's release hint before it lifts.</summary>
    public const float ReadHintSeconds = 0.4f;

    private float readingFor;

    protected override bool DecideHold(World world, bool currentlyHeld, float deltaTime)
    {
        var car = CarController.instance;
        if (car is null || car.crashed || CarController.levelCompleted_Flag || CarController.track is not TrackGenerator generator)
        {
            return false;
        }
        if (!TryFindNextCorner(car, generator, out var corner, out float along))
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
        int lane = TargetLane(corner);
        var p = corner.Transform.Position;
        float roadCenter = Direction.RunsAlongZ(car.currDirection) ? p.Z : p.X;
        float target = SimpleUtility.LaneCentreFor(car.nextDirection, roadCenter, lane);
        var position = car.Transform.Position;
        float coordinate = Direction.RunsAlongZ(car.currDirection) ? position.Z : position.X;
        float heading = Direction.RunsAlongZ(car.currDirection) ? car.currDirection.Z : car.currDirection.X;
        if (!aimForOpenLane && corner.Transform.Parent?.GameObject.CompareTag(Tags.DroppingLaneCorner) == true)
        {
            target = SimpleUtility.LaneCentreFor(car.nextDirection, roadCenter, corner.openLane) + heading * MissOnNarrowDeck;
        }
        bool reached = (coordinate - target) * heading >= -0.2f;
        // A lift within the first tenth of a second is a tap, which cancels the drift for all but beginners.
        return !(reached && car.isTouch_Release && car.hold_NotJustTap);
    }

    private const float RoadGeometryAhead = 3f;

    /// <summary>
    /// Where the miss bot lifts on a narrow deck, off the open lane's centre: with the lift's tolerance it lands
    /// between the open lane's window (1.3) and the deck's edge.
    /// </summary>
    private const float MissOnNarrowDeck = 1.55f;

    private int TargetLane(LaneManager corner)
    {
        int open = Math.Clamp(corner.openLane, 1, SimpleUtility.LaneCount);
        if (aimForOpenLane)
        {
            return open;
        }
        return open <= 3 ? open + 2 : open - 2;
    }

    /// <summary>The nearest corner ahead on the car's line, and how far ahead its centre lies.</summary>
    private static bool TryFindNextCorner(CarController car, TrackGenerator generator, out LaneManager corner, out float along)
    {
        corner = null!;
        along = float.MaxValue;
        var position = car.Transform.Position;
        var heading = car.currDirection;
        var rows = generator.rows;
        for (int i = 0; i < rows.Count; i++)
        {
            var part = rows[i].cornerPart;
            if (part is null || part.IsDestroyed || !part.ActiveInHierarchy)
            {
                continue;
            }
            var offset = part.Transform.Position - position;
            float ahead = Vector3.Dot(offset, heading);
            float aside = (offset - heading * ahead).Length();
            if (ahead < -RoadGeometryAhead - 5.25f || aside > 6f || ahead >= along)
            {
                continue;
            }
            var lanes = part.GetComponentInChildren<LaneManager>();
            if (lanes is null)
            {
                continue;
            }
            corner = lanes;
            along = ahead;
        }
        return along != float.MaxValue;
    }
}
