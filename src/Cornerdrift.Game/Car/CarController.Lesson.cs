using Cornerdrift.Game.Core;
using Cornerdrift.Game.Track;

namespace Cornerdrift.Game.Car;

/// <summary>
/// Where the lesson stands a beginner's car: over the open lane's centre of the corner it drifts through, so a
/// beginner who lifts at the release hint leaves in the green lane whatever the frame rate. The car freezes there at
/// the latest, and not before it has got there.
/// </summary>
public sealed partial class CarController
{
    private bool lessonStandArmed;
    private float lessonStandAt;

    /// <summary>Takes the open lane's centre of the corner the car is in as the place to stand.</summary>
    private void ArmLessonStand()
    {
        if (currentCorner is null)
        {
            lessonStandArmed = false;
            return;
        }
        lessonStandAt = SimpleUtility.LaneCentreFor(nextDirection, roadCenter, Math.Clamp(currentCorner.openLane, 1, SimpleUtility.LaneCount));
        lessonStandArmed = true;
    }

    /// <summary>How far the car still has to slide to the stand point; 0 or less once there or past it.</summary>
    private float LessonStandAhead()
    {
        var p = trans.Position;
        float along = Direction.RunsAlongZ(currDirection) ? p.Z : p.X;
        float heading = Direction.RunsAlongZ(currDirection) ? currDirection.Z : currDirection.X;
        return (lessonStandAt - along) * heading;
    }

    /// <summary>Whether the lesson may stand the car now: it is drifting at the release prompt and has reached its place.</summary>
    private bool ReadyToStandForLesson() =>
        !lessonStandArmed || LessonStandAhead() <= 0f || state != CarState.Drifting || Modes.TapHelper.holdFlag != -1;

    /// <summary>After a slide step: a car that reaches or passes its stand point stops on it and stands.</summary>
    private void KeepToLessonStand()
    {
        if (!lessonStandArmed || Modes.TapHelper.holdFlag != -1)
        {
            lessonStandArmed = false;
            return;
        }
        float ahead = LessonStandAhead();
        if (ahead > 0f)
        {
            return;
        }
        trans.Translate(currDirection * ahead, Space.World);
        stopFlag = 1;
        lessonStandArmed = false;
    }
}
