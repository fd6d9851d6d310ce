namespace Cornerdrift.Engine.Rendering;

/// <summary>How each particle is drawn.</summary>
public enum ParticleRenderMode
{
    /// <summary>A square facing the camera, turned by the particle's rotation.</summary>
    Billboard,

    /// <summary>A streak facing the camera, stretched along the particle's velocity.</summary>
    Stretched,
}
