/*
 * Builds one prefab that holds five particle effects. Build calls Step once per theme step, and
 * Step makes a child object, lets the given builder fill it with emitters and leaves it inactive.
 * The builders share a pattern: Emitters.Add makes an emitter, Trail writes the common settings,
 * and later lines change what differs. Trail overwrites direction and cone angle, so changes to
 * those must come after it. The finished children are handed over through an ArrayHolder, in step
 * order.
 */
using Cornerdrift.Game.Car;

namespace Cornerdrift.Game.Content.Effects;

/// <summary>
/// A car's theme trail set: one effect per theme step, growing brighter, denser and wilder as the step rises. The
/// first stays on under the others; each is shown by activating it. Emitters spray backward from the set's origin,
/// which rides at the car's tail.
/// </summary>
public static class ThemeTrails
{
    /// <summary>
    /// Sizes the array in Build, which fills it by hand: a sixth effect needs this raised as well,
    /// or its assignment runs past the end, and a higher number without a builder leaves a null
    /// entry.
    /// </summary>
    public const int Steps = 5;

    /// <summary>
    /// Tilted upward by about 14 degrees (0.25 up for 1 back), so particles leave the road instead
    /// of skimming along it. Its length is about 1.03, not exactly 1.
    /// </summary>
    private static readonly Vector3 Backward = new(0f, 0.25f, -1f);

    /// <summary>
    /// Static fields are set in the order they are written, so Backward, which Trail reads, must
    /// stay above this one in case the prefab is built at once.
    /// </summary>
    public static readonly Prefab Set = new("ThemeTrails", Build);

    private static void Build(GameObject root)
    {
        var effects = new Transform[Steps];
        effects[0] = Step(root, 0, Slipstream);
        effects[1] = Step(root, 1, AquaSparks);
        effects[2] = Step(root, 2, NeonComet);
        effects[3] = Step(root, 3, Blaze);
        effects[4] = Step(root, 4, Storm);
        // The array index is the theme step, so reordering the entries changes which effect
        // belongs to which step.
        root.AddComponent<ArrayHolder>().transformArray = effects;
    }

    /// <summary>
    /// Makes the child object for one step and returns its transform for the array. The step number
    /// only goes into the object's name; the look comes entirely from the builder passed in.
    /// </summary>
    private static Transform Step(GameObject root, int step, Action<GameObject> build)
    {
        var effect = new GameObject(root.World, "Trail_" + step, root.Transform);
        build(effect);
        // Switched off only after the builder has added its emitters. This includes step 0, so
        // even the base trail stays hidden until something activates it.
        effect.SetActive(false);
        return effect.Transform;
    }

    /// <summary>Step 0: thin pale streaks, the air the car cuts.</summary>
    private static void Slipstream(GameObject effect)
    {
        // Two separate emitters, 0.6 to either side of the centre, each with its own limit of 48
        // particles, so the pair can show up to 96.
        foreach (float side in (ReadOnlySpan<float>)[-0.6f, 0.6f])
        {
            var streaks = Emitters.Add(effect, "Streaks", new Vector3(side, 0.25f, 0f), EffectMaterials.Crisp, 48);
            Trail(streaks, perUnit: 0.9f, life: new FloatRange(0.3f, 0.45f), speed: new FloatRange(0.5f, 1.5f), size: new FloatRange(0.1f, 0.14f));
            Streak(streaks, 0.35f);
            Emitters.FadeOut(streaks, Color.FromHex(0xCFE8FF));
            streaks.StartColor = Color.FromHex(0xF4FAFF, 0.75f);
        }
    }

    /// <summary>Step 1: cyan sparks skipping off the road.</summary>
    private static void AquaSparks(GameObject effect)
    {
        var sparks = Emitters.Add(effect, "Sparks", Vector3.Zero, EffectMaterials.Crisp, 96);
        Trail(sparks, perUnit: 2f, life: new FloatRange(0.4f, 0.7f), speed: new FloatRange(2f, 4.5f), size: new FloatRange(0.14f, 0.22f));
        // Twice the cone that Trail sets, so the sparks scatter, while the glow below keeps the
        // narrow one and stays a compact core.
        sparks.ConeAngle = 40f;
        sparks.GravityModifier = 0.7f;
        Streak(sparks, 0.06f);
        sparks.StartColor = Color.FromHex(0x3CF0FF);
        Emitters.FadeOut(sparks, Color.FromHex(0x1E90FF));
        var glow = Emitters.Add(effect, "Glow", Vector3.Zero, EffectMaterials.Soft, 48);
        Trail(glow, perUnit: 1f, life: new FloatRange(0.35f, 0.5f), speed: new FloatRange(0.2f, 0.6f), size: new FloatRange(0.45f, 0.6f));
        glow.StartColor = Color.FromHex(0x6FF7FF, 0.6f);
        // Shrinks the puffs as they fade: one born at 0.6 ends at 0.18.
        glow.EndSizeMultiplier = 0.3f;
        Emitters.FadeOut(glow, Color.FromHex(0x2A9DF4));
    }

    /// <summary>Step 2: a magenta comet tail of glowing puffs with white glints.</summary>
    private static void NeonComet(GameObject effect)
    {
        var tail = Emitters.Add(effect, "Tail", Vector3.Zero, EffectMaterials.Soft, 128);
        Trail(tail, perUnit: 3f, life: new FloatRange(0.5f, 0.8f), speed: new FloatRange(0.3f, 0.9f), size: new FloatRange(0.6f, 0.9f));
        tail.ShapeRadius = 0.2f;
        tail.EndSizeMultiplier = 0.2f;
        tail.StartColor = Color.FromHex(0xFF3CAC, 0.85f);
        Emitters.FadeOut(tail, Color.FromHex(0x7B2FFF));
        var glints = Emitters.Add(effect, "Glints", Vector3.Zero, EffectMaterials.Crisp, 64);
        Trail(glints, perUnit: 1.5f, life: new FloatRange(0.4f, 0.7f), speed: new FloatRange(1f, 2.5f), size: new FloatRange(0.12f, 0.2f));
        // The wide cone and larger spawn radius put the glints around the tail, whose radius is
        // 0.2, instead of inside it.
        glints.ConeAngle = 60f;
        glints.ShapeRadius = 0.35f;
        glints.StartColor = Color.White;
        Emitters.FadeOut(glints, Color.FromHex(0xFFB3E6));
    }

    /// <summary>Step 3: flames licking up behind the car and a spray of embers.</summary>
    private static void Blaze(GameObject effect)
    {
        var flames = Emitters.Add(effect, "Flames", Vector3.Zero, EffectMaterials.Soft, 192);
        // Rate, life and limit belong together. At 5 per unit and the longest life of 0.65
        // seconds, the 192 particles suffice up to about 59 units per second; a higher rate or
        // longer life needs a higher limit.
        Trail(flames, perUnit: 5f, life: new FloatRange(0.4f, 0.65f), speed: new FloatRange(0.5f, 1.5f), size: new FloatRange(0.7f, 1.1f));
        flames.ShapeRadius = 0.3f;
        flames.ConeAngle = 35f;
        // Negative, so the flames are drawn upward instead of falling.
        flames.GravityModifier = -0.45f;
        // Flames grow where the other puffs shrink: one born at 1.1 ends at 1.76.
        flames.EndSizeMultiplier = 1.6f;
        flames.FadeInFraction = 0.1f;
        flames.StartColor = Color.FromHex(0xFFE066, 0.9f);
        // These two lines set the same pair of colours that Emitters.FadeOut would: white at
        // birth, the end colour at zero alpha.
        flames.ColorOverLifetimeStart = Color.White;
        flames.ColorOverLifetimeEnd = Color.FromHex(0xFF3D00, 0f);
        var embers = Emitters.Add(effect, "Embers", Vector3.Zero, EffectMaterials.Crisp, 96);
        Trail(embers, perUnit: 2.5f, life: new FloatRange(0.5f, 0.9f), speed: new FloatRange(3f, 6f), size: new FloatRange(0.1f, 0.18f));
        // Replaces Backward with a throw about 51 degrees above the horizontal; with positive
        // gravity the embers arc up and fall back.
        embers.Direction = new Vector3(0f, 1f, -0.8f);
        embers.ConeAngle = 50f;
        embers.GravityModifier = 0.9f;
        Streak(embers, 0.05f);
        embers.StartColor = Color.FromHex(0xFFD27A);
        Emitters.FadeOut(embers, Color.FromHex(0xFF5A1F));
    }

    /// <summary>Step 4: a violet storm trail with bursts of gold, cyan and pink confetti.</summary>
    private static void Storm(GameObject effect)
    {
        var core = Emitters.Add(effect, "Core", Vector3.Zero, EffectMaterials.Soft, 160);
        Trail(core, perUnit: 4f, life: new FloatRange(0.55f, 0.85f), speed: new FloatRange(0.4f, 1.2f), size: new FloatRange(0.9f, 1.3f));
        core.ShapeRadius = 0.3f;
        core.EndSizeMultiplier = 0.25f;
        core.StartColor = Color.FromHex(0xA34DFF, 0.85f);
        Emitters.FadeOut(core, Color.FromHex(0x3D5AFE));
        // A system has one start colour, so each confetti colour gets its own emitter. Rates add
        // up: three at 1.3 give 3.9 pieces per unit travelled, and the limits allow 192 pieces
        // together.
        foreach (uint color in (ReadOnlySpan<uint>)[0xFFD700, 0x00E5FF, 0xFF4FD8])
        {
            var confetti = Emitters.Add(effect, "Confetti", Vector3.Zero, EffectMaterials.Flat, 64);
            Trail(confetti, perUnit: 1.3f, life: new FloatRange(0.7f, 1.05f), speed: new FloatRange(3f, 6.5f), size: new FloatRange(0.16f, 0.26f));
            confetti.Direction = new Vector3(0f, 1f, -0.6f);
            confetti.ConeAngle = 70f;
            confetti.GravityModifier = 0.55f;
            confetti.Drag = 0.6f;
            confetti.StartRotation = new FloatRange(0f, 360f);
            // The range runs through zero, so pieces spin either way, at up to one and a half
            // turns per second.
            confetti.AngularVelocity = new FloatRange(-540f, 540f);
            confetti.StartColor = Color.FromHex(color);
            confetti.ColorOverLifetimeStart = Color.White;
            // Ends at 0.2 alpha instead of zero, so FadeOut, which forces zero, can't be used
            // here.
            confetti.ColorOverLifetimeEnd = Color.White.WithAlpha(0.2f);
        }
    }

    /// <summary>A steady trail: particles spaced by distance, thrown backward.</summary>
    private static void Trail(ParticleSystem system, float perUnit, FloatRange life, FloatRange speed, FloatRange size)
    {
        // Emission depends on distance alone, so spacing stays even at any speed and a standing
        // car emits nothing. A rate of 2 gives one particle per 0.5 units.
        system.RateOverTime = 0f;
        system.RateOverDistance = perUnit;
        system.StartLifetime = life;
        system.StartSpeed = speed;
        system.StartSize = size;
        system.Direction = Backward;
        system.ConeAngle = 20f;
    }

    /// <summary>
    /// Touches only the render mode and stretch, which Trail leaves alone, so the two may be called
    /// in either order.
    /// </summary>
    private static void Streak(ParticleSystem system, float lengthScale)
    {
        system.RenderMode = ParticleRenderMode.Stretched;
        system.LengthScale = lengthScale;
    }
}
