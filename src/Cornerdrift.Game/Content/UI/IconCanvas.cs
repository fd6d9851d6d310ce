namespace Cornerdrift.Game.Content.UI;

/// <summary>
/// A small painter for the pictures the screens draw in code: shapes given as inside tests in a unit square
/// (x right, y up, both -1 to 1), filled with four samples per pixel for smooth edges, later shapes over earlier.
/// </summary>
public sealed class IconCanvas
{
    private readonly Texture texture;

    public IconCanvas(string name, int size)
    {
        texture = new Texture(name, size, size);
        Size = size;
    }

    public int Size { get; }

    public IconCanvas Fill(Func<float, float, bool> inside, Color color)
    {
        var pixels = texture.Pixels;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                int hits = 0;
                for (int s = 0; s < 4; s++)
                {
                    float u = (x + 0.25f + 0.5f * (s % 2)) / Size * 2f - 1f;
                    float v = 1f - (y + 0.25f + 0.5f * (s / 2)) / Size * 2f;
                    hits += inside(u, v) ? 1 : 0;
                }
                if (hits == 0)
                {
                    continue;
                }
                float a = hits / 4f * color.A;
                int i = (y * Size + x) * 4;
                float under = pixels[i + 3] / 255f;
                float outA = a + under * (1f - a);
                for (int c = 0; c < 3; c++)
                {
                    float top = c == 0 ? color.R : c == 1 ? color.G : color.B;
                    float below = pixels[i + c] / 255f;
                    float mixed = outA <= 0f ? 0f : (top * a + below * under * (1f - a)) / outA;
                    pixels[i + c] = ToByte(mixed);
                }
                pixels[i + 3] = ToByte(outA);
            }
        }
        return this;
    }

    public Texture Done()
    {
        texture.MarkChanged();
        return texture;
    }

    public static bool Circle(float x, float y, float cx, float cy, float r) => (x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r;

    public static bool Box(float x, float y, float cx, float cy, float hw, float hh) => MathF.Abs(x - cx) <= hw && MathF.Abs(y - cy) <= hh;

    /// <summary>A box with rounded corners of radius <paramref name="r"/>.</summary>
    public static bool RoundBox(float x, float y, float cx, float cy, float hw, float hh, float r)
    {
        float dx = MathF.Max(MathF.Abs(x - cx) - (hw - r), 0f);
        float dy = MathF.Max(MathF.Abs(y - cy) - (hh - r), 0f);
        return dx * dx + dy * dy <= r * r;
    }

    /// <summary>Within <paramref name="w"/> of the segment from (ax, ay) to (bx, by).</summary>
    public static bool Segment(float x, float y, float ax, float ay, float bx, float by, float w)
    {
        float px = x - ax, py = y - ay, dx = bx - ax, dy = by - ay;
        float t = Math.Clamp((px * dx + py * dy) / (dx * dx + dy * dy), 0f, 1f);
        float ex = px - dx * t, ey = py - dy * t;
        return ex * ex + ey * ey <= w * w;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
