using Cornerdrift.Game.Car;
using Cornerdrift.Game.Content.Cars;

namespace Cornerdrift.Game.Content.Effects;

/// <summary>
/// A car's theme trail set: one effect per theme step, growing brighter, denser and wilder as the step rises. The
/// first stays on under the others; each is shown by activating it. Each step's emitters share its object and spray
/// backward from the set's origin, which rides at the car's tail.
/// </summary>
public static class ThemeTrails
{
    public const int Steps = 5;

    private static readonly Vector3 Backward = new(0f, 0.25f, -1f);

    public static readonly Prefab Set = Create("ThemeTrails", 0f);

    /// <summary>
    /// A car's own set: the same five effects with every colour turned <paramref name="hueShift"/> degrees round the
    /// colour wheel, so each car's trails match its paint.
    /// </summary>
    public static Prefab Create(string name, float hueShift) => new(name, root => Build(root, hueShift));

    private static void Build(GameObject root, float hue)
    {
        var effects = new Transform[Steps];
        effects[0] = Step(root, 0, hue, Slipstream);
        effects[1] = Step(root, 1, hue, AquaSparks);
        effects[2] = Step(root, 2, hue, NeonComet);
        effects[3] = Step(root, 3, hue, Blaze);
        effects[4] = Step(root, 4, hue, Storm);
        root.AddComponent<ArrayHolder>().transformArray = effects;
    }

    private static Transform Step(GameObject root, int step, float hue, Action<GameObject, float> build)
    {
        var effect = new GameObject(root.World, "Trail_" + step, root.Transform);
        build(effect, hue);
        effect.SetActive(false);
        return effect.Transform;
    }

    private static Color C(uint rgb, float hue, float alpha = 1f) => PaletteShift.Hue(Color.FromHex(rgb, alpha), hue);

    /// <summary>Step 0: thin pale streaks peeling off round the tail, the air the car cuts.</summary>
    private static void Slipstream(GameObject effect, float hue)
    {
        var streaks = Trail(effect, EffectMaterials.Crisp, 64, 1.4f, new(0.3f, 0.45f), new(0.5f, 1.5f), new(0.1f, 0.14f), C(0xF4FAFF, hue, 0.75f), C(0xCFE8FF, hue));
        streaks.ShapeOffset = new Vector3(0f, 0.2f, 0f);
        streaks.Shape = ParticleShape.Ring;
        streaks.Direction = -Vector3.UnitZ;
        streaks.ShapeRadius = 0.5f;
        streaks.ConeAngle = 80f;
        Streak(streaks, 0.35f);
    }

    /// <summary>Step 1: cyan sparks skipping off the road over a soft glow.</summary>
    private static void AquaSparks(GameObject effect, float hue)
    {
        var sparks = Trail(effect, EffectMaterials.Crisp, 96, 1.5f, new(0.4f, 0.7f), new(2f, 4.5f), new(0.14f, 0.22f), C(0x3CF0FF, hue), C(0x1E90FF, hue));
        sparks.ConeAngle = 40f;
        sparks.GravityModifier = 0.7f;
        Streak(sparks, 0.06f);
        Trail(effect, EffectMaterials.Soft, 48, 0.8f, new(0.35f, 0.5f), new(0.2f, 0.6f), new(0.45f, 0.6f), C(0x6FF7FF, hue, 0.6f), C(0x2A9DF4, hue))
            .EndSizeMultiplier = 0.3f;
    }

    /// <summary>Step 2: a magenta comet tail of glowing puffs with white glints.</summary>
    private static void NeonComet(GameObject effect, float hue)
    {
        var tail = Trail(effect, EffectMaterials.Soft, 128, 2.2f, new(0.5f, 0.8f), new(0.3f, 0.9f), new(0.7f, 1.05f), C(0xFF3CAC, hue, 0.85f), C(0x7B2FFF, hue));
        tail.ShapeRadius = 0.2f;
        tail.EndSizeMultiplier = 0.2f;
        var glints = Trail(effect, EffectMaterials.Crisp, 64, 1f, new(0.4f, 0.7f), new(1f, 2.5f), new(0.12f, 0.2f), Color.White, C(0xFFB3E6, hue));
        glints.ConeAngle = 60f;
        glints.ShapeRadius = 0.35f;
    }

    /// <summary>Step 3: flames licking up behind the car and a spray of embers.</summary>
    private static void Blaze(GameObject effect, float hue)
    {
        var flames = Trail(effect, EffectMaterials.Soft, 128, 3f, new(0.4f, 0.65f), new(0.5f, 1.5f), new(0.8f, 1.25f), C(0xFFE066, hue, 0.9f), C(0xFF3D00, hue));
        flames.ShapeRadius = 0.3f;
        flames.ConeAngle = 35f;
        flames.GravityModifier = -0.45f;
        flames.EndSizeMultiplier = 1.6f;
        flames.FadeInFraction = 0.1f;
        var embers = Trail(effect, EffectMaterials.Crisp, 96, 1.5f, new(0.5f, 0.9f), new(3f, 6f), new(0.1f, 0.18f), C(0xFFD27A, hue), C(0xFF5A1F, hue));
        embers.Direction = new Vector3(0f, 1f, -0.8f);
        embers.ConeAngle = 50f;
        embers.GravityModifier = 0.9f;
        Streak(embers, 0.05f);
    }

    /// <summary>Step 4: a violet storm trail with bursts of gold, cyan and pink confetti.</summary>
    private static void Storm(GameObject effect, float hue)
    {
        var core = Trail(effect, EffectMaterials.Soft, 128, 2.6f, new(0.55f, 0.85f), new(0.4f, 1.2f), new(1f, 1.45f), C(0xA34DFF, hue, 0.85f), C(0x3D5AFE, hue));
        core.ShapeRadius = 0.3f;
        core.EndSizeMultiplier = 0.25f;
        foreach (uint color in (ReadOnlySpan<uint>)[0xFFD700, 0x00E5FF, 0xFF4FD8])
        {
            var confetti = Trail(effect, EffectMaterials.Flat, 64, 0.9f, new(0.6f, 0.9f), new(3f, 6.5f), new(0.16f, 0.26f), C(color, hue), Color.White);
            confetti.ColorOverLifetimeEnd = Color.White.WithAlpha(0.2f);
            confetti.Direction = new Vector3(0f, 1f, -0.6f);
            confetti.ConeAngle = 70f;
            confetti.GravityModifier = 0.55f;
            confetti.Drag = 0.6f;
            confetti.StartRotation = new FloatRange(0f, 360f);
            confetti.AngularVelocity = new FloatRange(-540f, 540f);
        }
    }

    /// <summary>
    /// A steady trail on the step's object: particles spaced by distance (<paramref name="perUnit"/> a world unit),
    /// thrown backward, fading from <paramref name="color"/> toward <paramref name="fadeTo"/> as they die.
    /// </summary>
    private static ParticleSystem Trail(GameObject effect, Material material, int max, float perUnit, FloatRange life, FloatRange speed, FloatRange size, Color color, Color fadeTo)
    {
        var system = Emitters.Add(effect, Vector3.Zero, material, max);
        system.RateOverTime = 0f;
        system.RateOverDistance = perUnit;
        system.StartLifetime = life;
        system.StartSpeed = speed;
        system.StartSize = size;
        system.Direction = Backward;
        system.ConeAngle = 20f;
        system.StartColor = color;
        Emitters.FadeOut(system, fadeTo);
        return system;
    }

    private static void Streak(ParticleSystem system, float lengthScale)
    {
        system.RenderMode = ParticleRenderMode.Stretched;
        system.LengthScale = lengthScale;
    }
}
