namespace Cornerdrift.Game.UI;

/// <summary>Spins the object about the vertical at 100 degrees a second, from the angles it started with.</summary>
public sealed class Rotate : Component
{
    public const float DegreesPerSecond = 100f;

    public Vector3 angle;

    protected override void Start() => angle = Transform.EulerAngles;

    protected override void Update()
    {
        angle.Y += World.Time.DeltaTime * DegreesPerSecond;
        Transform.EulerAngles = angle;
    }
}
