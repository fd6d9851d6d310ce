namespace Cornerdrift.Game.Car;

/// <summary>A car's tuning and parts, shared by every scene.</summary>
public sealed class CarInfo
{
    public Drivetrain drivetrain = Drivetrain.RearWheel;

    /// <summary>The straight-line speed; the car overwrites it at the start of a run and at every corner.</summary>
    public float acceleration = 15f;

    public float topSpeed = 100f;

    /// <summary>Speed lost per second while drifting.</summary>
    public float grip = 22f;

    public Prefab? carBody;
    public Prefab? wheelPrefab;
    public float steerAngle = 30f;

    public CarInfo Clone() => (CarInfo)MemberwiseClone();
}
