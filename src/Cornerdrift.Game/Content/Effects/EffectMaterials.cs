namespace Cornerdrift.Game.Content.Effects;

/// <summary>Materials of the particle effects: unlit and blended, so the particles' own colours show as they are.</summary>
public static class EffectMaterials
{
    private const int DotSize = 32;

    /// <summary>A round puff, solid in the middle and fading to nothing at the rim: smoke, glows and flames.</summary>
    public static readonly Material Soft = new("SoftParticle", Color.White) { Unlit = true, Transparent = true, Texture = Dot("SoftDot", hardness: 0f) };

    /// <summary>A crisp round drop: sparks, embers and droplets.</summary>
    public static readonly Material Crisp = new("CrispParticle", Color.White) { Unlit = true, Transparent = true, Texture = Dot("CrispDot", hardness: 0.75f) };

    /// <summary>Flat squares: confetti.</summary>
    public static readonly Material Flat = new("FlatParticle", Color.White) { Unlit = true, Transparent = true };

    /// <summary>Skid ribbons: their vertex colours carry the tyre-rubber grey and the fade.</summary>
    public static readonly Material Skid = new("Skid", Color.White) { Unlit = true, Transparent = true, DoubleSided = true };

    /// <summary>A white disc whose alpha falls from the centre to the rim; <paramref name="hardness"/> keeps more of it solid.</summary>
    private static Texture Dot(string name, float hardness)
    {
        var texture = new Texture(name, DotSize, DotSize);
        float half = DotSize / 2f;
        for (int y = 0; y < DotSize; y++)
        {
            for (int x = 0; x < DotSize; x++)
            {
                float dx = (x + 0.5f - half) / half;
                float dy = (y + 0.5f - half) / half;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float edge = Math.Clamp((1f - r) / MathF.Max(1f - hardness, 1e-3f), 0f, 1f);
                float alpha = edge * edge * (3f - 2f * edge);
                texture.SetPixel(x, y, 255, 255, 255, (byte)MathF.Round(alpha * 255f));
            }
        }
        texture.MarkChanged();
        return texture;
    }
}
