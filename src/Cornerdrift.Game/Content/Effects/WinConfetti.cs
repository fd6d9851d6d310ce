/*
 * Builds a hidden confetti object under the car, with one particle system per colour because each
 * system has a single start colour. The caller activates the returned root to play them all at
 * once.
 */
namespace Cornerdrift.Game.Content.Effects;

/// <summary>The mission win celebration: two bursts of confetti over the car, played each time it is shown.</summary>
public static class WinConfetti
{
    private static readonly uint[] Colors = [0xFFD23F, 0x2ECC71, 0xFF3B5C, 0x3FA9F5, 0xFFFFFF];

    public static GameObject Build(World world, Transform car)
    {
        var root = world.CreateObject("LevelWinParticals", car);
        root.Transform.LocalPosition = new Vector3(0f, 2.5f, 2f);
        // Each colour throws 26 + 14 = 40 pieces, within its limit of 48, so the five make 200.
        // Even the shortest life, 1.2 seconds, outlasts the 0.45 second gap, so both bursts
        // overlap.
        for (int i = 0; i < Colors.Length; i++)
        {
            var system = Emitters.AddChild(root, "Confetti", Vector3.Zero, EffectMaterials.Flat, 48);
            system.Looping = false;
            system.Duration = 1.5f;
            system.RateOverTime = 0f;
            system.AddBurst(0f, 26);
            system.AddBurst(0.45f, 14);
            system.StartColor = Color.FromHex(Colors[i]);
            system.StartLifetime = new FloatRange(1.2f, 1.9f);
            system.StartSpeed = new FloatRange(7f, 13f);
            system.StartSize = new FloatRange(0.22f, 0.38f);
            system.StartRotation = new FloatRange(0f, 360f);
            system.AngularVelocity = new FloatRange(-540f, 540f);
            system.Direction = Vector3.UnitY;
            system.ConeAngle = 55f;
            system.GravityModifier = 0.7f;
            system.Drag = 0.8f;
            Emitters.FadeOut(system, Color.White);
        }
        root.SetActive(false);
        return root;
    }
}
