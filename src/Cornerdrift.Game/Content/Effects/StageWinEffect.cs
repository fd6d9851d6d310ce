/*
 * Builds one hidden object under the car with five particle systems below it: a fountain, a ring
 * and a confetti system for each of three colours. AddTo creates the parent, lets each helper hang
 * its emitters on it and hides the whole group, so the caller only has to activate the returned
 * object. The helpers share the one-shot setup and the fade from Emitters, and each switches its
 * system to local simulation space.
 */
namespace Cornerdrift.Game.Content.Effects;

/// <summary>
/// The stage win's celebration around the car, in the manner of the perfect-drift splash: a golden fountain, a ring
/// of light running out over the road and three volleys of confetti drifting down. It plays when shown, and goes
/// with the car, which rolls on past the finish for a moment.
/// </summary>
public static class StageWinEffect
{
    private static readonly Color Gold = Color.FromHex(0xFFD54A);

    /// <summary>Adds the effect, hidden, to <paramref name="car"/> and returns it.</summary>
    public static GameObject AddTo(GameObject car)
    {
        var effect = new GameObject(car.World, "WinEffect", car.Transform);
        AddFountain(effect);
        AddRing(effect);
        AddConfetti(effect);
        // Hidden only after the emitters are in place; activating this one object shows them
        // together.
        effect.SetActive(false);
        return effect;
    }

    private static void AddFountain(GameObject effect)
    {
        var fountain = Emitters.AddChild(effect, "WinFountain", new Vector3(0f, 0.8f, 0f), EffectMaterials.Crisp, 120);
        Emitters.OneShot(fountain, 2f);
        // Local space makes the particles travel with the car, which is still rolling; in world
        // space the celebration would be left behind on the road.
        fountain.SimulationSpace = ParticleSimulationSpace.Local;
        fountain.AddBurst(0f, 70);
        // The two bursts total 110 particles, within the 120 allowed above. The last can live
        // until 0.2 + 1.3 = 1.5 seconds, inside the 2 second duration.
        fountain.AddBurst(0.2f, 40);
        fountain.StartLifetime = new FloatRange(0.8f, 1.3f);
        fountain.StartSpeed = new FloatRange(8f, 14f);
        fountain.StartSize = new FloatRange(0.25f, 0.45f);
        fountain.ConeAngle = 35f;
        fountain.ShapeRadius = 0.8f;
        fountain.GravityModifier = 1.2f;
        fountain.Drag = 0.6f;
        fountain.EndSizeMultiplier = 0.4f;
        fountain.RenderMode = ParticleRenderMode.Stretched;
        fountain.LengthScale = 0.04f;
        fountain.StartColor = Gold;
        Emitters.FadeOut(fountain, Color.White);
    }

    private static void AddRing(GameObject effect)
    {
        var ring = Emitters.AddChild(effect, "WinRing", new Vector3(0f, 0.15f, 0f), EffectMaterials.Soft, 96);
        Emitters.OneShot(ring, 1f);
        ring.SimulationSpace = ParticleSimulationSpace.Local;
        ring.AddBurst(0f, 64);
        ring.Shape = ParticleShape.Ring;
        ring.ShapeRadius = 1.2f;
        ring.ConeAngle = 0f;
        ring.StartLifetime = new FloatRange(0.7f, 0.9f);
        ring.StartSpeed = new FloatRange(10f, 11f);
        ring.StartSize = 0.9f;
        ring.Drag = 1.8f;
        ring.EndSizeMultiplier = 2f;
        ring.StartColor = Color.FromHex(0xFFF3B0, 0.9f);
        Emitters.FadeOut(ring, Gold);
    }

    private static readonly uint[] ConfettiColors = [0xFFD54A, 0x00E5FF, 0xFF4FD8];

    private static void AddConfetti(GameObject effect)
    {
        // A system has a single start colour, so each colour gets its own emitter with the same
        // settings.
        foreach (uint color in ConfettiColors)
        {
            var confetti = Emitters.AddChild(effect, "WinConfetti", new Vector3(0f, 7f, 0f), EffectMaterials.Flat, 64);
            Emitters.OneShot(confetti, 3f);
            confetti.SimulationSpace = ParticleSimulationSpace.Local;
            confetti.AddBurst(0f, 20);
            confetti.AddBurst(0.45f, 20);
            // The first volley lives at least 1.8 seconds, so all three are in the air together
            // after this one: 3 * 20 = 60 pieces against a limit of 64. Raise the limit along with
            // the burst counts.
            confetti.AddBurst(0.9f, 20);
            confetti.StartLifetime = new FloatRange(1.8f, 2.6f);
            confetti.StartSpeed = new FloatRange(2f, 6f);
            confetti.StartSize = new FloatRange(0.28f, 0.45f);
            confetti.StartRotation = new FloatRange(0f, 360f);
            confetti.AngularVelocity = new FloatRange(-400f, 400f);
            confetti.ConeAngle = 80f;
            confetti.ShapeRadius = 3.5f;
            confetti.GravityModifier = 0.35f;
            confetti.Drag = 1.4f;
            confetti.StartColor = Color.FromHex(color);
            Emitters.FadeOut(confetti, Color.White);
        }
    }
}
