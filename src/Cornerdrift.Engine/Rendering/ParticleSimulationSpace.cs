namespace Cornerdrift.Engine.Rendering;

/// <summary>Where particles live once emitted.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>Particles stay where they were emitted while the emitter moves on (trails, smoke).</summary>
    World,

    /// <summary>Particles move with the emitter.</summary>
    Local,
}
