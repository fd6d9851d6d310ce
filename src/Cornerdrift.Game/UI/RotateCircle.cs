namespace Cornerdrift.Game.UI;

/// <summary>Turns a screen element clockwise at 60 degrees a second.</summary>
public sealed class RotateCircle : Component
{
    public const float DegreesPerSecond = 60f;

    protected override void Update() =>
        Transform.LocalRotation *= MathUtil.Euler(0f, 0f, -DegreesPerSecond * World.Time.DeltaTime);
}
