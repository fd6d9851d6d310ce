namespace Cornerdrift.Game.Content.UI;

/// <summary>
/// Paints a small picture from a shading function over the unit square (x to the right, y downward), sampled four
/// by four per pixel so edges come out smooth. Used once per picture when the screens are first built.
/// </summary>
public static class IconPainter
{
    private const int Samples = 4;

    /// <summary>The function gives the colour at a point, its alpha being how much of the picture covers it.</summary>
    public static Texture Paint(string name, int width, int height, Func<float, float, Color> shade)
    {
        var texture = new Texture(name, width, height);
        float step = 1f / Samples;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                float r = 0f, g = 0f, b = 0f, a = 0f;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        var c = shade((x + (sx + 0.5f) * step) / width, (y + (sy + 0.5f) * step) / height);
                        r += c.R * c.A;
                        g += c.G * c.A;
                        b += c.B * c.A;
                        a += c.A;
                    }
                }
                if (a <= 0f)
                {
                    continue;
                }
                texture.SetPixel(x, y, ToByte(r / a), ToByte(g / a), ToByte(b / a), ToByte(a / (Samples * Samples)));
            }
        }
        texture.MarkChanged();
        return texture;
    }

    /// <summary>Distance from a point to the segment from a to b.</summary>
    public static float Segment(float x, float y, float ax, float ay, float bx, float by)
    {
        float dx = bx - ax, dy = by - ay;
        float t = Math.Clamp(((x - ax) * dx + (y - ay) * dy) / (dx * dx + dy * dy), 0f, 1f);
        float px = ax + t * dx - x, py = ay + t * dy - y;
        return MathF.Sqrt(px * px + py * py);
    }

    public static float Distance(float x, float y, float cx, float cy) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
