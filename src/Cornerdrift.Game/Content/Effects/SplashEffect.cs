/*
 * Builds prefabs whose pieces are placed and animated by formula and tween, with no particle
 * system and no random numbers. Each static prefab field runs Burst once, which makes the material
 * and defers BuildBurst until the prefab is built. BuildBurst then hangs the pieces under the
 * root, starts their tweens and leaves the root to its timed removal.
 */
using Cornerdrift.Engine.Tweening;
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Content.Track;

namespace Cornerdrift.Game.Content.Effects;

/// <summary>A one-shot burst of droplets or debris: pieces fly out and up from the spawn point and shrink away.</summary>
public static class SplashEffect
{
    private static readonly Lazy<Mesh> Droplet = new(() => new MeshBuilder().Box(Vector3.Zero, new Vector3(0.45f), Color.White, bottom: true).Build("Droplet"));

    public static readonly Prefab WaterSplash = Burst("WaterSplash", Color.FromHex(0xE8F6FF), 14, 4.5f, 3.5f);
    public static readonly Prefab Debris = Burst("Debris", Color.FromHex(0xFFB347), 10, 3f, 2.5f);

    /// <summary>Gold coins bursting over a bought environment level.</summary>
    public static readonly Prefab CoinBurst = Burst("CoinBurst", Color.FromHex(0xFFD23F), 16, 2.6f, 3.2f);

    private static Prefab Burst(string name, Color color, int pieces, float spread, float rise)
    {
        // Made once per prefab and captured by the lambda, so the bursts of one kind share a
        // material.
        var material = new Material(name, color);
        return new Prefab(name, root => BuildBurst(root, material, pieces, spread, rise));
    }

    private static void BuildBurst(GameObject root, Material material, int pieces, float spread, float rise)
    {
        for (int i = 0; i < pieces; i++)
        {
            float angle = MathF.Tau * i / pieces;
            var piece = new GameObject(root.World, "Piece", root.Transform);
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = Droplet.Value;
            renderer.Material = material;
            // Integer remainders stand in for randomness: reach runs from 60% to 100% of spread
            // and height from 50% to 100% of rise. Piece 1 of WaterSplash reaches 4.5 * 0.8 = 3.6
            // and climbs the full 3.5.
            float reach = spread * (0.6f + 0.4f * ((i * 7) % 5) / 4f);
            var target = new Vector3(MathF.Sin(angle) * reach, rise * (0.5f + 0.5f * ((i * 3) % 4) / 3f), MathF.Cos(angle) * reach);
            root.World.Tweens.MoveLocal(piece.Transform, target, 0.45f).SetEase(Ease.OutExpo);
            root.World.Tweens.Scale(piece.Transform, Vector3.Zero, 0.5f).SetEase(Ease.InBack);
        }
        root.AddComponent<DestroyAfterSecond>();
    }
}
