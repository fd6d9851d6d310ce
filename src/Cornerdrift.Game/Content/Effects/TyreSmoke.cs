/*
 * Defines a prefab whose build step puts one particle system directly on the root, emitting both
 * by time and by distance.
 */
namespace Cornerdrift.Game.Content.Effects;

/// <summary>One tyre smoke emitter: white puffs that swell, rise a little and thin out where the car slid.</summary>
public static class TyreSmoke
{
    public static readonly Prefab Prefab = new("TyreSmoke", Build);

    private static void Build(GameObject root)
    {
        var smoke = root.AddComponent<ParticleSystem>();
        smoke.MaxParticles = 128;
        smoke.Material = EffectMaterials.Soft;
        smoke.RateOverTime = 45f;
        // Adds to the timed rate: at 20 units a second it gives 24 more puffs, 69 a second in all.
        // With lives of up to a second, the limit of 128 leaves room for that.
        smoke.RateOverDistance = 1.2f;
        smoke.StartLifetime = new FloatRange(0.7f, 1f);
        smoke.StartSpeed = new FloatRange(0.4f, 1.4f);
        smoke.StartSize = new FloatRange(0.8f, 1.1f);
        smoke.StartRotation = new FloatRange(0f, 360f);
        smoke.AngularVelocity = new FloatRange(-40f, 40f);
        smoke.EndSizeMultiplier = 2.1f;
        smoke.ConeAngle = 45f;
        smoke.ShapeRadius = 0.15f;
        smoke.GravityModifier = -0.04f;
        smoke.Drag = 1.2f;
        smoke.FadeInFraction = 0.12f;
        smoke.ColorOverLifetimeStart = new Color(1f, 1f, 1f, 0.9f);
        smoke.ColorOverLifetimeEnd = new Color(0.92f, 0.93f, 0.95f, 0f);
    }
}
