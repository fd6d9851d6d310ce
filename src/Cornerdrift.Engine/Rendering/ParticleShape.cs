namespace Cornerdrift.Engine.Rendering;

/// <summary>Where new particles start and which way they fly.</summary>
public enum ParticleShape
{
    /// <summary>From a ball of the shape radius, flying within the cone angle around the direction.</summary>
    Cone,

    /// <summary>From a ring of the shape radius around the direction, flying outward, tilted by the cone angle.</summary>
    Ring,
}
