namespace Cornerdrift.Game.Content.Effects;

/// <summary>Building steps shared by the effect templates.</summary>
public static class Emitters
{
    /// <summary>A child object at <paramref name="localPosition"/> carrying a world-space particle system with the given material.</summary>
    public static ParticleSystem Add(GameObject parent, string name, Vector3 localPosition, Material material, int maxParticles)
    {
        var holder = new GameObject(parent.World, name, parent.Transform);
        holder.Transform.LocalPosition = localPosition;
        var system = holder.AddComponent<ParticleSystem>();
        system.MaxParticles = maxParticles;
        system.Material = material;
        return system;
    }

    /// <summary>A colour fade from full to transparent over each particle's life.</summary>
    public static void FadeOut(ParticleSystem system, Color end)
    {
        system.ColorOverLifetimeStart = Color.White;
        system.ColorOverLifetimeEnd = end.WithAlpha(0f);
    }
}
