namespace Cornerdrift.Game.Content.Effects;

/// <summary>
/// The two effects a perfect drift shows for a second: a golden splash thrown up around the car and a green ripple
/// running out over the road. Both go off when activated and have played out before the car hides them again.
/// </summary>
public static class PerfectDriftEffects
{
    /// <summary>Adds the splash under <paramref name="body"/> and returns its transform.</summary>
    public static Transform AddSplash(GameObject body)
    {
        var splash = Emitters.AddChild(body, "PerfectSplash", new Vector3(0f, 0.6f, 0f), EffectMaterials.Crisp, 96);
        Emitters.OneShot(splash);
        splash.AddBurst(0f, 56);
        splash.AddBurst(0.12f, 24);
        splash.StartLifetime = new FloatRange(0.45f, 0.85f);
        splash.StartSpeed = new FloatRange(5f, 10f);
        splash.StartSize = new FloatRange(0.22f, 0.4f);
        splash.ConeAngle = 65f;
        splash.ShapeRadius = 0.6f;
        splash.GravityModifier = 1.3f;
        splash.Drag = 0.8f;
        splash.EndSizeMultiplier = 0.35f;
        splash.RenderMode = ParticleRenderMode.Stretched;
        splash.LengthScale = 0.04f;
        splash.StartColor = Color.FromHex(0xFFE45C);
        Emitters.FadeOut(splash, Color.White);
        return splash.Transform;
    }

    /// <summary>Adds the ripple under <paramref name="body"/> and returns its transform.</summary>
    public static Transform AddRipple(GameObject body)
    {
        var ripple = Emitters.AddChild(body, "Ripple", new Vector3(0f, 0.12f, 0f), EffectMaterials.Soft, 128);
        Emitters.OneShot(ripple);
        ripple.AddBurst(0f, 48);
        ripple.AddBurst(0.18f, 48);
        ripple.Shape = ParticleShape.Ring;
        ripple.ShapeRadius = 1f;
        ripple.ConeAngle = 0f;
        ripple.StartLifetime = new FloatRange(0.6f, 0.8f);
        ripple.StartSpeed = new FloatRange(7f, 8f);
        ripple.StartSize = 0.55f;
        ripple.Drag = 2.2f;
        ripple.EndSizeMultiplier = 1.8f;
        ripple.StartColor = Color.FromHex(0x7CFFB2, 0.9f);
        Emitters.FadeOut(ripple, Color.FromHex(0x2ECC71));
        return ripple.Transform;
    }
}
