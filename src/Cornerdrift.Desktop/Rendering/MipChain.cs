namespace Cornerdrift.Desktop.Rendering;

/// <summary>
/// A texture's RGBA8 pixels followed by each smaller level down to 1×1, every texel of a level the rounded mean of the
/// (up to) four it covers in the level above: what the graphics card would make, made here because a software
/// rasteriser spends tens of milliseconds preparing its first mipmap generation, in the middle of the first frame.
/// </summary>
internal static class MipChain
{
    /// <summary>How many levels a <paramref name="width"/> × <paramref name="height"/> texture has, down to 1×1.</summary>
    public static int Levels(int width, int height)
    {
        int levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    /// <summary>The whole chain, level 0 first, each level's rows top to bottom as raylib expects them.</summary>
    public static byte[] Build(ReadOnlySpan<byte> pixels, int width, int height)
    {
        int total = 0;
        for (int w = width, h = height, level = 0; level < Levels(width, height); level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h * 4;
        }
        var chain = new byte[total];
        pixels[..(width * height * 4)].CopyTo(chain);
        int source = 0;
        int target = width * height * 4;
        int sw = width;
        int sh = height;
        while (sw > 1 || sh > 1)
        {
            int tw = Math.Max(1, sw / 2);
            int th = Math.Max(1, sh / 2);
            for (int y = 0; y < th; y++)
            {
                int y0 = Math.Min(2 * y, sh - 1);
                int y1 = Math.Min(2 * y + 1, sh - 1);
                for (int x = 0; x < tw; x++)
                {
                    int x0 = Math.Min(2 * x, sw - 1);
                    int x1 = Math.Min(2 * x + 1, sw - 1);
                    int a = source + (y0 * sw + x0) * 4;
                    int b = source + (y0 * sw + x1) * 4;
                    int c = source + (y1 * sw + x0) * 4;
                    int d = source + (y1 * sw + x1) * 4;
                    int t = target + (y * tw + x) * 4;
                    for (int k = 0; k < 4; k++)
                    {
                        chain[t + k] = (byte)((chain[a + k] + chain[b + k] + chain[c + k] + chain[d + k] + 2) / 4);
                    }
                }
            }
            source = target;
            target += tw * th * 4;
            sw = tw;
            sh = th;
        }
        return chain;
    }
}
