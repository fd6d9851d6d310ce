namespace Cornerdrift.Game.Car;

/// <summary>
/// The game scene's camera rig: follows the car from behind and above, looking diagonally across the corner ahead,
/// turned a further 10 degrees toward the outside of the coming turn.
/// </summary>
[ExecutionOrder(100)]
public sealed class ChaseCamera : Component
{
    public Transform? target;
    public float forwardOffset = 2f;
    public float height = 4f;
    public float distance = 20f;
    public float angleX = 9.4f;
    public bool lerpPos;
    public float chaseSpeed = 60f;
    public float rotationSpeed = 20f;
    public bool chase = true;
    public Transform trans = null!;
    public Quaternion rot = Quaternion.Identity;
    public Vector3 offset;
    public Vector3 lookAtPos;
    public Vector3 dir = Vector3.UnitZ;
    public float nextRotValue;

    /// <summary>
    /// The diagonal the camera stands back along: swings toward <see cref="dir"/> at the rate the view turns, so
    /// through a turn the camera circles the car while it looks round, and the car never leaves the picture.
    /// </summary>
    public Vector3 swingDir;

    /// <summary>The heading the view has eased to so far on its way to <see cref="rot"/>.</summary>
    public Quaternion heading = Quaternion.Identity;

    /// <summary>Whether the camera has taken its first place behind the car (it starts there, not flying in).</summary>
    private bool placed;

    /// <summary>
    /// The lowest the camera goes, as a world height: after a car that falls it stays here and pitches down to
    /// follow it, so it never passes through the road deck or into what stands on it. No floor by default.
    /// </summary>
    public float minHeight = float.NegativeInfinity;

    /// <summary>In a portrait window, how far the camera turns from its heading toward the car (0 to 1).</summary>
    public float portraitAim = 0.85f;

    /// <summary>In a portrait window, how much higher the camera rides, so the road ahead shows over the car.</summary>
    public float portraitRise = 6f;

    /// <summary>Where the car is looked at: the middle of its body, above the road.</summary>
    private static readonly Vector3 CarMiddle = new(0f, 0.7f, 0f);

    private const float SquareAspect = 1f;
    private const float TallAspect = 9f / 16f;

    /// <summary>The engine camera on the same object, whose field of view the car's zoom changes.</summary>
    public Camera? MainCamera => GetComponent<Camera>();

    protected override void Start() => trans = Transform;

    public void RotateCam(Vector3 currDir, Vector3 nextDir)
    {
        nextRotValue = YawOffset(MathUtil.Round(currDir), MathUtil.Round(nextDir));
        var look = MathUtil.LookRotation(currDir + nextDir, Vector3.UnitY);
        var euler = MathUtil.ToEuler(look);
        rot = MathUtil.Euler(angleX, euler.Y + nextRotValue, 0f);
        dir = currDir + nextDir;
    }

    /// <summary>-10 degrees for a right (clockwise) turn, +10 for a left one, 0 for anything else.</summary>
    public static float YawOffset(Vector3 current, Vector3 next)
    {
        if (current.Z == 1 && next.X == 1)
        {
            return -10f;
        }
        if (current.Z == 1 && next.X == -1)
        {
            return 10f;
        }
        if (current.Z == -1 && next.X == 1)
        {
            return 10f;
        }
        if (current.Z == -1 && next.X == -1)
        {
            return -10f;
        }
        if (current.X == 1 && next.Z == 1)
        {
            return 10f;
        }
        if (current.X == 1 && next.Z == -1)
        {
            return -10f;
        }
        if (current.X == -1 && next.Z == 1)
        {
            return -10f;
        }
        if (current.X == -1 && next.Z == -1)
        {
            return 10f;
        }
        return 0f;
    }

    public void LookAtThisPos(Vector3 pos) => lookAtPos = pos;

    public void Shake(float power, float duration) => StartRoutine(ShakeEffect(power, duration));

    /// <summary>Jitters the camera around its follow position, shrinking to nothing over the duration.</summary>
    public System.Collections.IEnumerator ShakeEffect(float pow, float dur)
    {
        float t = dur;
        while (t > 0f)
        {
            t -= World.Time.DeltaTime;
            Transform.LocalPosition += World.EffectsRandom.InsideUnitSphere() * pow * MathF.Max(t, 0f);
            yield return null;
        }
    }

    protected override void Update()
    {
        if (!chase)
        {
            Transform.LookAt(lookAtPos);
            return;
        }
        if (target is null || target.GameObject.IsDestroyed)
        {
            return;
        }
        float dt = World.Time.DeltaTime;
        float portrait = Portrait(World.Screen.Width, World.Screen.Height);
        float swing = placed ? MathUtil.Clamp01(dt * rotationSpeed) : 1f;
        swingDir = Swing(swingDir, dir, swing);
        offset = target.Position + target.Forward * forwardOffset - swingDir * distance + Vector3.UnitY * (height + portraitRise * portrait);
        float below = minHeight - offset.Y;
        if (below > 0f)
        {
            offset.Y = minHeight;
        }
        Transform.Position = lerpPos && placed ? MathUtil.LerpClamped(Transform.Position, offset, dt * chaseSpeed) : offset;
        heading = placed ? MathUtil.SlerpClamped(heading, rot, swing) : rot;
        Transform.Rotation = Aim(heading, Transform.Position, MathF.Max(below, 0f), portrait);
        placed = true;
    }

    /// <summary>
    /// A level diagonal moved the fraction <paramref name="t"/> of the way to another, round the circle (its heading)
    /// and in length, as the view's rotation eases; a straight line between them would pass close behind the car.
    /// </summary>
    public static Vector3 Swing(Vector3 from, Vector3 to, float t)
    {
        float fromLength = new Vector2(from.X, from.Z).Length();
        float toLength = new Vector2(to.X, to.Z).Length();
        if (fromLength < 1e-4f || toLength < 1e-4f || t >= 1f)
        {
            return to;
        }
        float fromYaw = MathF.Atan2(from.X, from.Z);
        float turn = MathF.Atan2(to.X, to.Z) - fromYaw;
        turn = MathF.IEEERemainder(turn, 2f * MathF.PI);
        float yaw = fromYaw + turn * t;
        float length = fromLength + (toLength - fromLength) * t;
        return new Vector3(MathF.Sin(yaw) * length, from.Y + (to.Y - from.Y) * t, MathF.Cos(yaw) * length);
    }

    /// <summary>0 in a square or wider window, rising to 1 at a 9:16 portrait window and narrower.</summary>
    public static float Portrait(int width, int height) =>
        height <= 0 ? 0f : MathUtil.Clamp01((SquareAspect - (float)width / height) / (SquareAspect - TallAspect));

    /// <summary>
    /// The eased heading; held at the floor, pitched down by as much as the car has sunk below it; in a portrait
    /// window, turned most of the way toward the car where it is now, so the narrow picture keeps it in the middle.
    /// </summary>
    private Quaternion Aim(Quaternion view, Vector3 position, float below, float portrait)
    {
        if (below <= 0f && portrait <= 0f)
        {
            return view;
        }
        var euler = MathUtil.ToEuler(view);
        var toCar = target!.Position + CarMiddle - position;
        float across = MathF.Max(new Vector2(toCar.X, toCar.Z).Length(), 0.5f);
        float pitch = Signed(euler.X) + MathF.Atan2(below, across) * MathUtil.Rad2Deg;
        float yaw = euler.Y;
        float blend = portraitAim * portrait;
        if (blend > 0f)
        {
            float carYaw = MathF.Atan2(toCar.X, toCar.Z) * MathUtil.Rad2Deg;
            float carPitch = MathF.Atan2(-toCar.Y, across) * MathUtil.Rad2Deg;
            yaw += Signed(carYaw - yaw) * blend;
            pitch += (carPitch - pitch) * blend;
        }
        return MathUtil.Euler(pitch, yaw, 0f);
    }

    /// <summary>An angle in degrees as the nearest turn either way, from -180 to 180.</summary>
    private static float Signed(float degrees) => MathUtil.WrapDegrees(degrees + 180f) - 180f;
}
