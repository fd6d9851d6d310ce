using Raylib_cs;

namespace Cornerdrift.Desktop.UI;

/// <summary>
/// The UI's fonts, rasterised at the exact pixel sizes the canvases ask for so glyphs land one texel per pixel.
/// Sizes come and go with the window size; the least recently used are unloaded past a small limit.
/// Without a TrueType file it falls back to the built-in font.
/// </summary>
internal sealed class UiFontLibrary : IDisposable
{
    /// <summary>Larger text is drawn from this size scaled up; bigger atlases cost more memory than they add sharpness.</summary>
    public const int MaxAtlasSize = 160;
    public const int MeasureSize = 64;

    private const int Capacity = 24;

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly string? regularPath;
    private readonly string? boldPath;
    private readonly Dictionary<int, Entry> loaded = new();
    private long frame;

    public UiFontLibrary(string? regularPath, string? boldPath)
    {
        this.regularPath = regularPath;
        this.boldPath = boldPath ?? regularPath;
    }

    public bool UsesTrueType => regularPath is not null;

    public void BeginFrame() => frame++;

    public Font Get(bool bold, int pixelSize)
    {
        string? path = bold ? boldPath : regularPath;
        if (path is null)
        {
            return Raylib.GetFontDefault();
        }
        pixelSize = Math.Clamp(pixelSize, 4, MaxAtlasSize);
        int key = pixelSize * 2 + (bold ? 1 : 0);
        if (loaded.TryGetValue(key, out var entry))
        {
            entry.LastUsed = frame;
            return entry.Font;
        }
        var font = Raylib.LoadFontEx(path, pixelSize, Codepoints, Codepoints.Length);
        if (font.GlyphCount <= 0 || font.Texture.Id == 0)
        {
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        loaded[key] = new Entry(font) { LastUsed = frame };
        if (loaded.Count > Capacity)
        {
            EvictOldest(key);
        }
        return font;
    }

    public void Dispose()
    {
        foreach (var entry in loaded.Values)
        {
            Raylib.UnloadFont(entry.Font);
        }
        loaded.Clear();
    }

    private void EvictOldest(int keep)
    {
        int oldestKey = -1;
        long oldest = long.MaxValue;
        foreach (var (key, entry) in loaded)
        {
            if (key != keep && entry.LastUsed < oldest && entry.LastUsed < frame)
            {
                oldest = entry.LastUsed;
                oldestKey = key;
            }
        }
        if (oldestKey >= 0 && loaded.Remove(oldestKey, out var evicted))
        {
            Raylib.UnloadFont(evicted.Font);
        }
    }

    /// <summary>Latin letters with accents, common punctuation and the few symbols the screens use.</summary>
    private static int[] BuildCodepoints()
    {
        var list = new List<int>(320);
        for (int c = 32; c <= 126; c++)
        {
            list.Add(c);
        }
        for (int c = 160; c <= 383; c++)
        {
            list.Add(c);
        }
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x2605, 0x2665, 0x2713]);
        return list.ToArray();
    }

    private sealed class Entry(Font font)
    {
        public Font Font { get; } = font;
        public long LastUsed { get; set; }
    }
}
