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
        offset = target.Position + target.Forward * forwardOffset - dir * distance + Vector3.UnitY * height;
        Transform.Position = lerpPos ? MathUtil.LerpClamped(Transform.Position, offset, dt * chaseSpeed) : offset;
        Transform.Rotation = MathUtil.SlerpClamped(Transform.Rotation, rot, dt * rotationSpeed);
    }
}
