namespace Cornerdrift.Game.Track;

/// <summary>
/// Moves an environment effect with the view. With a <see cref="period"/>, the effect is a pattern that repeats every
/// period along x and z (and every <see cref="verticalPeriod"/> up): it drifts through the world and is kept centred
/// ahead of the anchor by whole repeats, so it never visibly jumps. Without one, it simply rides along with the anchor,
/// turning slowly if asked. It can also bob, and blink its renderer on and off.
/// </summary>
public sealed class EnvironmentEffectMotion : Component
{
    public Transform? anchor;

    /// <summary>Length of the repeating pattern along x and z; 0 to follow the anchor instead.</summary>
    public float period;

    /// <summary>Height of the repeating pattern; 0 when it does not repeat upward.</summary>
    public float verticalPeriod;

    /// <summary>Units per second the pattern travels through the world.</summary>
    public Vector3 drift;

    /// <summary>World height of the pattern's origin, or the offset from the anchor when following.</summary>
    public float baseHeight;

    public Vector3 followOffset;

    /// <summary>How far ahead of the anchor, along its level forward, the pattern is centred.</summary>
    public float ahead;

    /// <summary>Degrees per second the effect turns about the vertical (a ring of clouds round the camera).</summary>
    public float spin;

    public float bobHeight;
    public float bobSpeed = 1f;

    /// <summary>Seconds of one on-off cycle of the renderer; 0 keeps it on.</summary>
    public float blinkPeriod;
    public float blinkPhase;
    public float blinkDuty = 0.5f;

    private MeshRenderer? meshRenderer;
    private float time;

    protected override void Awake() => meshRenderer = GetComponent<MeshRenderer>();

    protected override void LateUpdate()
    {
        time += World.Time.DeltaTime;
        if (anchor is null || anchor.GameObject.IsDestroyed)
        {
            return;
        }
        float bob = bobHeight * MathF.Sin(time * bobSpeed);
        var at = anchor.Position;
        if (period <= 0f)
        {
            Transform.Position = at + followOffset + new Vector3(0, bob, 0);
            if (spin != 0f)
            {
                Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, spin * time * (MathF.PI / 180f));
            }
        }
        else
        {
            var forward = anchor.Forward;
            var level = new Vector3(forward.X, 0, forward.Z);
            if (level.LengthSquared() > 1e-6f)
            {
                at += Vector3.Normalize(level) * ahead;
            }
            float y = baseHeight + bob;
            if (verticalPeriod > 0f)
            {
                y += Wrap(drift.Y * time, verticalPeriod) - verticalPeriod;
            }
            Transform.Position = new Vector3(Snap(at.X, drift.X * time), y, Snap(at.Z, drift.Z * time));
        }
        if (blinkPeriod > 0f && meshRenderer is not null)
        {
            float phase = Wrap(time / blinkPeriod + blinkPhase, 1f);
            meshRenderer.Enabled = phase < blinkDuty;
        }
    }

    /// <summary>The position nearest <paramref name="centre"/> that shows the pattern moved on by <paramref name="travelled"/>.</summary>
    private float Snap(float centre, float travelled)
    {
        float shift = Wrap(travelled, period);
        return shift + period * MathF.Round((centre - shift) / period);
    }

    private static float Wrap(float value, float length) => value - length * MathF.Floor(value / length);
}
