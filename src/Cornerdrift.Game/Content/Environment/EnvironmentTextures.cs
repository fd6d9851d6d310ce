using Cornerdrift.Engine.Randomness;

namespace Cornerdrift.Game.Content.Environment;

/// <summary>
/// Textures made in code: a tileable asphalt grain per theme step (near white, so it shades the road's own vertex
/// colours without drowning the painted lines) and the sea's ripple pattern.
/// </summary>
public static class EnvironmentTextures
{
    private const int Size = 128;

    /// <summary>World units covered by one repeat of the asphalt texture on the road's top.</summary>
    public const float AsphaltPeriod = 3.5f;

    /// <summary>How many times the ripples repeat across the water plane's texture coordinates.</summary>
    public const float RippleRepeats = 430f;

    private static readonly Texture?[] asphalt = new Texture?[ThemeLooks.All.Length];
    private static readonly Lazy<float[]> grain = new(BuildGrain);
    private static readonly Lazy<Texture> ripples = new(BuildRipples);

    public static Texture Ripples => ripples.Value;

    /// <summary>The asphalt of a theme step, tinted by its look; steps past the last use the last.</summary>
    public static Texture AsphaltFor(int theme)
    {
        int i = Math.Clamp(theme, 0, asphalt.Length - 1);
        return asphalt[i] ??= BuildAsphalt(ThemeLooks.All[i]);
    }

    private static Texture BuildAsphalt(ThemeLook look)
    {
        // Sampled without mipmaps: the grain is faint enough not to shimmer, and the road covers much of the view,
        // where filtering between mip levels costs a software rasteriser dearly.
        var texture = new Texture("Asphalt_" + look.Name, Size, Size) { Smooth = false };
        var shade = grain.Value;
        var tint = look.AsphaltTint;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float v = shade[y * Size + x];
                texture.SetPixel(x, y, ToByte(v * tint.R), ToByte(v * tint.G), ToByte(v * tint.B));
            }
        }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>Fine grain, soft patches and the odd pale chip of stone, all wrapping at the edges.</summary>
    private static float[] BuildGrain()
    {
        var random = new SeededRandom(0xA5FA);
        var patches = new float[8 * 8];
        for (int i = 0; i < patches.Length; i++)
        {
            patches[i] = random.Range(-1f, 1f);
        }
        var shade = new float[Size * Size];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float patch = WrappedNoise(patches, 8, x * 8f / Size, y * 8f / Size);
                float v = 0.9f + 0.045f * patch + random.Range(-0.055f, 0.055f);
                if (random.Value < 0.018f)
                {
                    v += 0.09f;
                }
                shade[y * Size + x] = Math.Clamp(v, 0f, 1f);
            }
        }
        return shade;
    }

    /// <summary>Crossing swells with bright crests and darker troughs; frequencies are whole numbers so it tiles.</summary>
    private static Texture BuildRipples()
    {
        var texture = new Texture("Ripples", Size, Size);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float u = (float)x / Size;
                float v = (float)y / Size;
                float w1 = MathF.Sin(MathF.Tau * (2f * u + v) + 1.7f * MathF.Sin(MathF.Tau * (v - u)));
                float w2 = MathF.Sin(MathF.Tau * (3f * v - u) + 1.3f * MathF.Sin(MathF.Tau * 2f * u));
                float h = (w1 + w2) * 0.5f;
                float crest = SmoothStep(0.5f, 0.95f, h);
                float trough = SmoothStep(-0.2f, -0.9f, h);
                float shade = 0.87f + 0.13f * crest - 0.07f * trough;
                byte b = ToByte(shade);
                texture.SetPixel(x, y, b, b, b);
            }
        }
        texture.MarkChanged();
        return texture;
    }

    private static float WrappedNoise(float[] lattice, int cells, float x, float y)
    {
        int x0 = (int)MathF.Floor(x);
        int y0 = (int)MathF.Floor(y);
        float fx = SmoothStep(0f, 1f, x - x0);
        float fy = SmoothStep(0f, 1f, y - y0);
        float At(int i, int j) => lattice[((j % cells + cells) % cells) * cells + (i % cells + cells) % cells];
        float top = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * fx;
        float bottom = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * fx;
        return top + (bottom - top) * fy;
    }

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
