using Cornerdrift.Game.Car;

namespace Cornerdrift.Game.Content.Effects;

/// <summary>
/// What a knock on an obstacle throws up at the car's nose, in the manner of the perfect-drift splash: a white
/// flash, a spray of hot sparks and a few tumbling chips, all over in half a second.
/// </summary>
public static class ObstacleHitEffect
{
    /// <summary>Adds the effect to <paramref name="car"/> and returns the switch the car turns on at a hit.</summary>
    public static GameObject AddTo(GameObject car, float nose = 1.9f)
    {
        var burst = new GameObject(car.World, "HitBurst", car.Transform);
        burst.Transform.LocalPosition = new Vector3(0f, 0.7f, nose);
        AddFlash(burst);
        AddSparks(burst);
        AddChips(burst);
        burst.SetActive(false);

        var trigger = new GameObject(car.World, "HitEffect", car.Transform);
        trigger.AddComponent<HitEffectReplay>().burst = burst;
        trigger.SetActive(false);
        return trigger;
    }

    private static void AddFlash(GameObject burst)
    {
        var flash = Emitters.AddChild(burst, "HitFlash", Vector3.Zero, EffectMaterials.Soft, 4);
        Emitters.OneShot(flash, 0.6f);
        flash.AddBurst(0f, 2);
        flash.StartLifetime = new FloatRange(0.16f, 0.22f);
        flash.StartSpeed = 0f;
        flash.StartSize = new FloatRange(3.2f, 4f);
        flash.EndSizeMultiplier = 1.6f;
        flash.StartColor = Color.FromHex(0xFFF6D8, 0.95f);
        Emitters.FadeOut(flash, Color.FromHex(0xFFC24A));
    }

    private static void AddSparks(GameObject burst)
    {
        var sparks = Emitters.AddChild(burst, "HitSparks", Vector3.Zero, EffectMaterials.Crisp, 48);
        Emitters.OneShot(sparks, 0.6f);
        sparks.AddBurst(0f, 36);
        sparks.StartLifetime = new FloatRange(0.25f, 0.5f);
        sparks.StartSpeed = new FloatRange(6f, 12f);
        sparks.StartSize = new FloatRange(0.12f, 0.22f);
        sparks.ConeAngle = 75f;
        sparks.ShapeRadius = 0.4f;
        sparks.GravityModifier = 1.6f;
        sparks.Drag = 1.2f;
        sparks.RenderMode = ParticleRenderMode.Stretched;
        sparks.LengthScale = 0.05f;
        sparks.StartColor = Color.FromHex(0xFFD36B);
        Emitters.FadeOut(sparks, Color.FromHex(0xFF5A1F));
    }

    private static void AddChips(GameObject burst)
    {
        var chips = Emitters.AddChild(burst, "HitChips", Vector3.Zero, EffectMaterials.Flat, 16);
        Emitters.OneShot(chips, 0.6f);
        chips.AddBurst(0f, 10);
        chips.StartLifetime = new FloatRange(0.45f, 0.6f);
        chips.StartSpeed = new FloatRange(4f, 7f);
        chips.StartSize = new FloatRange(0.22f, 0.34f);
        chips.StartRotation = new FloatRange(0f, 360f);
        chips.AngularVelocity = new FloatRange(-540f, 540f);
        chips.ConeAngle = 60f;
        chips.GravityModifier = 2f;
        chips.EndSizeMultiplier = 0.5f;
        chips.StartColor = Color.FromHex(0xF4F1E8);
        Emitters.FadeOut(chips, Color.FromHex(0xB0B7C0));
    }
}
