using System.Numerics;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Mathematics;

namespace Cornerdrift.Engine.Services;

/// <summary>
/// Paint splats as flat decals of the open scene: blobs with a few droplets that fade out a few seconds after they
/// land. Splats are batched into a fixed set of meshes that fade as one, so laying and fading them allocates nothing;
/// when every batch is busy the oldest is painted over. The decals go with the scene they were laid in; their meshes
/// are kept for the next scene's.
/// </summary>
public sealed class DecalPaintSplatter(World world) : IPaintSplatter
{
    private PaintSplatLayer? layer;
    private PaintSplatLayer.Batch[]? batches;

    /// <summary>Seconds of game time a splat shows, its fade included.</summary>
    public float Lifetime { get; set; } = 4f;

    /// <summary>The last seconds of its life over which a splat fades out.</summary>
    public float FadeSeconds { get; set; } = 1.5f;

    /// <summary>Radius of a splat's main blob, world units.</summary>
    public float Radius { get; set; } = 0.55f;

    /// <summary>Splats showing now.</summary>
    public int LiveSplats => layer is { IsDestroyed: false } live ? live.LiveSplats : 0;

    public void Splat(Vector3 position, Color color)
    {
        if (layer is null || layer.IsDestroyed)
        {
            layer = world.CreateObject("PaintSplats").AddComponent<PaintSplatLayer>();
            layer.Use(batches ??= PaintSplatLayer.MakeBatches());
        }
        layer.Lifetime = Lifetime;
        layer.FadeSeconds = FadeSeconds;
        layer.Add(position, color, Radius);
    }
}
