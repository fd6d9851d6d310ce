namespace Cornerdrift.Engine.Physics;

public enum ForceMode
{
    /// <summary>A force over one fixed step: velocity changes by force / mass × step.</summary>
    Force,

    /// <summary>Velocity changes by force × step, ignoring mass.</summary>
    Acceleration,

    /// <summary>Velocity changes by force / mass at once.</summary>
    Impulse,

    /// <summary>Velocity changes by the given amount at once.</summary>
    VelocityChange,
}
