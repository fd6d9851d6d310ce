using Cornerdrift.Game.Core;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Car;

/// <summary>
/// Optional tilt steering: on a row, between corners, the tilt (or the arrow keys on a desktop) slides the car
/// sideways within the road and pans the music with it. With no tilt it leaves the car where it is.
/// </summary>
public sealed class LeftRightSteer : Component
{
    public float handlingSelected = 10f;
    public float horSpeedMultiplier = 35f;
    public float printedSpeed = 20f;

    /// <summary>Height of the road surface under the car, less the car's 0.05 of clearance.</summary>
    public float roadY = -5f;

    public float leftBoundary = -4.21f;
    public float rightBoundary = 4.21f;
    public float halfRoadSize = 4.2f;
    public float targetRotationX = 1f;
    public float targetRotationZ = 1f;

    /// <summary>The transform to move; the car's own when unset.</summary>
    public Transform? playerCar;

    public float actualHorSpeedMultiplier;

    public static float inputHorizontal;
    public static bool forward_Travelling;
    public static bool back_Travelling;
    public static bool left_Travelling;
    public static bool right_Travelling;

    public bool isMobilePlatform;

    /// <summary>The tilt as the car follows it, easing toward the raw input.</summary>
    public float inputX;

    protected override void Awake()
    {
        isMobilePlatform = OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();
        inputHorizontal = 0f;
        forward_Travelling = back_Travelling = left_Travelling = right_Travelling = false;
    }

    protected override void Update()
    {
        inputHorizontal = isMobilePlatform ? World.Input.Acceleration.X : World.Input.Horizontal;
        if (CarController.instance is { die_Checker: false } car)
        {
            Move(car);
        }
    }

    private void Move(CarController car)
    {
        if (car.insideCorner || car.isDrifting || car.state == CarState.Drifting || !car.cornerPassed)
        {
            return;
        }
        leftBoundary = car.roadCenter - halfRoadSize;
        rightBoundary = car.roadCenter + halfRoadSize;
        if (inputHorizontal == 0f)
        {
            // Without a tilt the car keeps its place and height, so the steering never fights the drive.
            if (inputX != 0f)
            {
                inputX = 0f;
                SoundManager.MusicStereoPan = 0f;
            }
            return;
        }
        inputX = MathUtil.MoveTowards(inputX, inputHorizontal, MathF.Abs(inputHorizontal) / 3f);
        SoundManager.MusicStereoPan = inputX * 0.5f;
        float d = handlingSelected / 100f * inputX * horSpeedMultiplier * World.Time.DeltaTime * 100f / 1.66f;
        if (printedSpeed < 60f)
        {
            d *= printedSpeed * 0.8f / 60f;
        }
        d = Math.Clamp(d, -0.2f, 0.2f);
        var target = playerCar ?? car.Transform;
        var p = target.Position;
        var heading = MathUtil.Round(car.currDirection);
        forward_Travelling = heading == Direction.Forward;
        back_Travelling = heading == Direction.Back;
        left_Travelling = heading == Direction.Left;
        right_Travelling = heading == Direction.Right;
        if (forward_Travelling)
        {
            p.X = Math.Clamp(p.X + d, leftBoundary, rightBoundary);
        }
        else if (back_Travelling)
        {
            p.X = Math.Clamp(p.X - d, leftBoundary, rightBoundary);
        }
        else if (left_Travelling)
        {
            p.Z = Math.Clamp(p.Z + d, leftBoundary, rightBoundary);
        }
        else if (right_Travelling)
        {
            p.Z = Math.Clamp(p.Z - d, leftBoundary, rightBoundary);
        }
        p.Y = roadY + 0.05f;
        target.Position = p;
        targetRotationX = MathUtil.MoveTowards(targetRotationX, 0f, 0.18f);
        if (MathF.Abs(inputHorizontal) > 0.08f)
        {
            horSpeedMultiplier = MathUtil.MoveTowards(horSpeedMultiplier, actualHorSpeedMultiplier, inputHorizontal > 0f ? 0.02f : 0.025f);
        }
    }
}
