using System.Numerics;
using Cornerdrift.Engine.Core;

namespace Cornerdrift.Engine.Physics;

/// <summary>
/// Makes an object move under forces and gravity, or, when kinematic, only where its transform is put.
/// Colliders on the object and its children belong to it; trigger volumes report contacts only when a body takes part.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3 pendingForce;
    private float mass = 1f;

    public float Mass
    {
        get => mass;
        set => mass = value > 1e-4f ? value : 1e-4f;
    }

    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }
    public Vector3 Velocity { get; set; }

    /// <summary>Spin in radians per second about each world axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Fraction of velocity lost per second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public Vector3 Position => Transform.Position;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                pendingForce += force / mass;
                break;
            case ForceMode.Acceleration:
                pendingForce += force;
                break;
            case ForceMode.Impulse:
                Velocity += force / mass;
                break;
            case ForceMode.VelocityChange:
                Velocity += force;
                break;
        }
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        float step = mode is ForceMode.Force or ForceMode.Acceleration ? World.Time.FixedDeltaTime : 1f;
        float scale = mode is ForceMode.Force or ForceMode.Impulse ? 1f / mass : 1f;
        AngularVelocity += torque * step * scale;
    }

    internal void Integrate(float dt, Vector3 gravity)
    {
        if (IsKinematic)
        {
            pendingForce = Vector3.Zero;
            return;
        }
        var acceleration = pendingForce + (UseGravity ? gravity : Vector3.Zero);
        pendingForce = Vector3.Zero;
        Velocity = (Velocity + acceleration * dt) * MathF.Max(0f, 1f - Drag * dt);
        AngularVelocity *= MathF.Max(0f, 1f - AngularDrag * dt);
        Transform.Position += Velocity * dt;
        float spin = AngularVelocity.Length();
        if (spin > 1e-5f)
        {
            var turn = Quaternion.CreateFromAxisAngle(AngularVelocity / spin, spin * dt);
            Transform.Rotation = Quaternion.Normalize(turn * Transform.Rotation);
        }
    }

    protected internal override void OnEnable()
    {
        World.Physics.AddBody(this);
    }

    protected internal override void OnDisable()
    {
        World.Physics.RemoveBody(this);
    }
}
