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

    internal static readonly int[] Codepoints = BuildCodepoints();

    private readonly string? regularPath;
    private readonly string? boldPath;
    private readonly Dictionary<int, Entry> loaded = new();
    private readonly Dictionary<int, Task<PreparedFont>> preparing = new();
    private readonly Dictionary<string, FontRasteriser?> rasterisers = new(2);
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
        Font font;
        if (preparing.Remove(key, out var prepared))
        {
            // Started on a worker before this frame's drawing began; it has had the 3D picture's time to finish.
            font = FontRasteriser.Finish(prepared.GetAwaiter().GetResult());
        }
        else
        {
            font = Rasteriser(path) is { } rasteriser ? FontRasteriser.Finish(rasteriser.Prepare(pixelSize)) : Raylib.GetFontDefault();
        }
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

    /// <summary>
    /// Starts making the atlas of this size on a worker thread, so the frame that first shows it only uploads it.
    /// Nothing is started for a size already made or on its way.
    /// </summary>
    public void Prefetch(bool bold, int pixelSize)
    {
        string? path = bold ? boldPath : regularPath;
        if (path is null)
        {
            return;
        }
        pixelSize = Math.Clamp(pixelSize, 4, MaxAtlasSize);
        int key = pixelSize * 2 + (bold ? 1 : 0);
        if (loaded.ContainsKey(key) || preparing.ContainsKey(key) || Rasteriser(path) is not { } rasteriser)
        {
            return;
        }
        preparing[key] = Task.Run(() => rasteriser.Prepare(pixelSize));
    }

    public void Dispose()
    {
        foreach (var pending in preparing.Values)
        {
            Raylib.UnloadFont(FontRasteriser.Finish(pending.GetAwaiter().GetResult()));
        }
        preparing.Clear();
        foreach (var entry in loaded.Values)
        {
            Raylib.UnloadFont(entry.Font);
        }
        loaded.Clear();
        foreach (var rasteriser in rasterisers.Values)
        {
            rasteriser?.Dispose();
        }
        rasterisers.Clear();
    }

    private FontRasteriser? Rasteriser(string path)
    {
        if (!rasterisers.TryGetValue(path, out var rasteriser))
        {
            rasteriser = FontRasteriser.Open(path, Codepoints);
            rasterisers[path] = rasteriser;
        }
        return rasteriser;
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
