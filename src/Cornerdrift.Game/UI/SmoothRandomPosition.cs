namespace Cornerdrift.Game.UI;

/// <summary>A gentle drift: the object glides toward random points within <see cref="range"/> of where it started.</summary>
public sealed class SmoothRandomPosition : Component
{
    public float speed = 0.5f;
    public float range = 0.2f;
    public Vector3 position;
    public Vector3 offset;
    public float mag;
    public float time;
    public float spd;

    protected override void Start()
    {
        position = Transform.Position;
        spd = speed;
        mag = 1f;
        time = 0.1f;
    }

    protected override void Update()
    {
        float dt = World.Time.DeltaTime;
        time -= dt;
        if (time <= 0f)
        {
            offset = World.EffectsRandom.InsideUnitSphere() * range;
            mag = offset.Length();
            spd = mag * speed;
            time = spd > 0f ? 1f / spd : 1f;
        }
        Transform.Position = Slerp(Transform.Position, position + offset, dt * spd);
    }

    /// <summary>Interpolates direction and length separately, as a spherical interpolation of two points about the origin does.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float a = from.Length();
        float b = to.Length();
        if (a < 1e-6f || b < 1e-6f)
        {
            return Vector3.Lerp(from, to, t);
        }
        var da = from / a;
        var db = to / b;
        float dot = Math.Clamp(Vector3.Dot(da, db), -1f, 1f);
        float theta = MathF.Acos(dot) * t;
        var ortho = db - da * dot;
        var direction = ortho.LengthSquared() < 1e-12f ? da : Vector3.Normalize(da * MathF.Cos(theta) + Vector3.Normalize(ortho) * MathF.Sin(theta));
        return direction * (a + (b - a) * t);
    }
}
