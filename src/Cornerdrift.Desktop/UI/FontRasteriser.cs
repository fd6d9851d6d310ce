using Raylib_cs;

namespace Cornerdrift.Desktop.UI;

/// <summary>
/// Makes font atlases as raylib's own TrueType loading does, glyph for glyph and texel for texel, in two halves: the
/// glyphs, their packing and the atlas image (<see cref="Prepare"/>, any thread, several at once), then the texture
/// (<see cref="Finish"/>, on the window's thread). So the sizes a screen needs can be made on worker threads while the
/// window draws the 3D picture. The font file is read once and kept.
/// </summary>
internal sealed unsafe class FontRasteriser : IDisposable
{
    /// <summary>Raylib's padding around each TrueType glyph in the atlas.</summary>
    private const int GlyphPadding = 4;

    private readonly byte* file;
    private readonly int fileSize;
    private readonly int* codepoints;
    private readonly int codepointCount;

    private FontRasteriser(byte* file, int fileSize, int* codepoints, int codepointCount)
    {
        this.file = file;
        this.fileSize = fileSize;
        this.codepoints = codepoints;
        this.codepointCount = codepointCount;
    }

    /// <summary>The rasteriser of one font file, or null when the file cannot be read.</summary>
    public static FontRasteriser? Open(string path, int[] codepoints)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (bytes.Length == 0 || codepoints.Length == 0)
        {
            return null;
        }
        var file = (byte*)Raylib.MemAlloc((uint)bytes.Length);
        bytes.CopyTo(new Span<byte>(file, bytes.Length));
        var codes = (int*)Raylib.MemAlloc((uint)(codepoints.Length * sizeof(int)));
        codepoints.CopyTo(new Span<int>(codes, codepoints.Length));
        return new FontRasteriser(file, bytes.Length, codes, codepoints.Length);
    }

    /// <summary>Everything of the font at <paramref name="pixelSize"/> but its texture; no graphics call, so any thread.</summary>
    public PreparedFont Prepare(int pixelSize)
    {
        var glyphs = Raylib.LoadFontData(file, fileSize, pixelSize, codepoints, codepointCount, FontType.Default);
        if (glyphs is null)
        {
            return default;
        }
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepointCount, pixelSize, GlyphPadding, 0);
        // As raylib keeps them: each glyph's image cut from the atlas.
        for (int i = 0; i < codepointCount; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }
        return new PreparedFont(pixelSize, codepointCount, (nint)glyphs, (nint)recs, atlas);
    }

    /// <summary>Sends the atlas to the graphics card and hands back the font; the default font if preparing failed.</summary>
    public static Font Finish(PreparedFont prepared)
    {
        if (prepared.Glyphs == 0)
        {
            return Raylib.GetFontDefault();
        }
        var texture = Raylib.LoadTextureFromImage(prepared.Atlas);
        Raylib.UnloadImage(prepared.Atlas);
        return new Font
        {
            BaseSize = prepared.PixelSize,
            GlyphCount = prepared.GlyphCount,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = (Rectangle*)prepared.Recs,
            Glyphs = (GlyphInfo*)prepared.Glyphs,
        };
    }

    public void Dispose()
    {
        Raylib.MemFree(file);
        Raylib.MemFree(codepoints);
    }
}
