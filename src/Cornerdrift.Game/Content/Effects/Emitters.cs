namespace Cornerdrift.Game.Content.Effects;

/// <summary>Building steps shared by the effect templates.</summary>
public static class Emitters
{
    /// <summary>A world-space particle system on <paramref name="holder"/>, emitting from <paramref name="offset"/> in its space.</summary>
    public static ParticleSystem Add(GameObject holder, Vector3 offset, Material material, int maxParticles)
    {
        var system = holder.AddComponent<ParticleSystem>();
        system.ShapeOffset = offset;
        system.MaxParticles = maxParticles;
        system.Material = material;
        return system;
    }

    /// <summary>A child object at <paramref name="localPosition"/> carrying one particle system, for an effect shown on its own.</summary>
    public static ParticleSystem AddChild(GameObject parent, string name, Vector3 localPosition, Material material, int maxParticles)
    {
        var holder = new GameObject(parent.World, name, parent.Transform);
        holder.Transform.LocalPosition = localPosition;
        return Add(holder, Vector3.Zero, material, maxParticles);
    }

    /// <summary>Plays once, as bursts only, over <paramref name="duration"/> seconds, each time it is shown.</summary>
    public static void OneShot(ParticleSystem system, float duration = 1f)
    {
        system.Looping = false;
        system.Duration = duration;
        system.RateOverTime = 0f;
    }

    /// <summary>A colour fade from full to transparent over each particle's life.</summary>
    public static void FadeOut(ParticleSystem system, Color end)
    {
        system.ColorOverLifetimeStart = Color.White;
        system.ColorOverLifetimeEnd = end.WithAlpha(0f);
    }
}
