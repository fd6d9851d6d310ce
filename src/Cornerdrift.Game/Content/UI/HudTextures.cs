/*
 * Computes the heart strips pixel by pixel and keeps them for the life of the program. The first
 * read of Hearts runs HeartStrip for zero to three full hearts; later reads return the same array,
 * so callers share its textures and must not alter them. HeartStrip tests sample points with
 * Heart, then turns the result into colour and alpha.
 */
namespace Cornerdrift.Game.Content.UI;

/// <summary>Pictures for the gameplay screen, drawn in code: the hearts strip for each number of lives left.</summary>
public static class HudTextures
{
    public const int HeartSize = 64;

    private static readonly Lazy<Texture[]> HeartStrips = new(() =>
    {
        var strips = new Texture[4];
        for (int full = 0; full <= 3; full++)
        {
            strips[full] = HeartStrip(full);
        }
        return strips;
    });

    /// <summary>Entry n shows n full hearts of three (entry 3 is full health, entry 0 none).</summary>
    public static Texture[] Hearts => HeartStrips.Value;

    private static Texture HeartStrip(int full)
    {
        var texture = new Texture($"Hearts{full}", HeartSize * 3, HeartSize);
        for (int heart = 0; heart < 3; heart++)
        {
            // Hearts fill from the left: with full = 2, hearts 0 and 1 are red and heart 2 is
            // grey.
            bool filled = heart < full;
            for (int y = 0; y < HeartSize; y++)
            {
                for (int x = 0; x < HeartSize; x++)
                {
                    // The heart curve (x² + y² − 1)³ − x²y³ ≤ 0, sampled four times per pixel for smooth edges.
                    float coverage = 0f;
                    float rim = 0f;
                    for (int s = 0; s < 4; s++)
                    {
                        // The remainder of s picks the sample's column and s / 2 its row, at 0.25
                        // and 0.75 of the pixel. U then runs from about -1.35 to 1.35.
                        float u = ((x + 0.25f + 0.5f * (s % 2)) / HeartSize - 0.5f) * 2.7f;
                        // Rows count downward but the curve points up, so y is flipped; adding 0.2
                        // shifts the taller upper part into view.
                        float v = (0.5f - (y + 0.25f + 0.5f * (s / 2)) / HeartSize) * 2.7f + 0.2f;
                        float f = Heart(u, v);
                        if (f <= 0f)
                        {
                            coverage += 0.25f;
                            // Enlarging the point by 1.18 pushes samples near the edge outside the
                            // curve, which marks them as rim. The tip (0, -1) is inside, but its
                            // scaled v of -1.23 is not.
                            if (Heart(u * 1.18f, v * 1.18f - 0.05f) > 0f)
                            {
                                rim += 0.25f;
                            }
                        }
                    }
                    if (coverage <= 0f)
                    {
                        continue;
                    }
                    var color = filled ? HudStyle.Danger : new Color(0.2f, 0.22f, 0.28f);
                    // One rim sample colours the whole pixel; the outer edge is softened by
                    // coverage in the alpha alone.
                    if (rim > 0f)
                    {
                        color = filled ? Color.FromHex(0xFFE3E8) : new Color(0.55f, 0.58f, 0.66f);
                    }
                    else if (filled && x < HeartSize * 0.45f && y < HeartSize * 0.42f && x > HeartSize * 0.22f && y > HeartSize * 0.22f)
                    {
                        color = Color.Lerp(color, Color.White, 0.35f);
                    }
                    texture.SetPixel(heart * HeartSize + x, y, ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(coverage));
                }
            }
        }
        texture.MarkChanged();
        return texture;
    }

    private static float Heart(float x, float y)
    {
        // The result is zero or less inside the heart and positive outside.
        float a = x * x + y * y - 1f;
        return a * a * a - x * x * y * y * y;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
