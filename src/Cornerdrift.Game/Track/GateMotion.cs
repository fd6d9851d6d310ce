namespace Cornerdrift.Game.Track;

/// <summary>Swings a gate's arm up and down, so the lane behind it opens and closes.</summary>
public sealed class GateMotion : Component
{
    public Transform? arm;
    public float periodSeconds = 2.4f;
    public float openDegrees = 80f;

    private double phase;

    protected override void Update()
    {
        if (arm is null)
        {
            return;
        }
        phase += World.Time.DeltaTime / periodSeconds;
        float open = 0.5f - 0.5f * MathF.Cos((float)(phase * Math.Tau));
        arm.LocalRotation = MathUtil.Euler(0f, 0f, -openDegrees * open);
    }
}
