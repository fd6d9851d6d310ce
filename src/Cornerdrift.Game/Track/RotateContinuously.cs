namespace Cornerdrift.Game.Track;

/// <summary>Turns its object about its own up axis and bobs it, so pick-ups catch the eye.</summary>
public sealed class RotateContinuously : Component
{
    public float degreesPerSecond = 90f;
    public float bobHeight = 0.25f;
    public float bobSeconds = 1.2f;

    private Vector3 restPosition;
    private double phase;

    protected override void Start() => restPosition = Transform.LocalPosition;

    protected override void Update()
    {
        float dt = World.Time.DeltaTime;
        Transform.LocalRotation = MathUtil.AngleAxis(degreesPerSecond * dt, Vector3.UnitY) * Transform.LocalRotation;
        phase += dt / bobSeconds;
        Transform.LocalPosition = restPosition + new Vector3(0, bobHeight * MathF.Sin((float)(phase * Math.Tau)), 0);
    }
}
