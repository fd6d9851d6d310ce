namespace Cornerdrift.Game.Car;

/// <summary>The effects a car body carries: its theme trail set, and the perfect-drift splash and ripple.</summary>
public sealed class Tail_Particals_Refrence : Component
{
    /// <summary>The body's copy of its model's trail set; its <see cref="ArrayHolder"/> lists one effect per theme step.</summary>
    public GameObject? ParticalsRefrence;

    public Transform? splashEffect;
    public Transform? rippleEffect;
    public Transform[] rizerEffects = [];
}
