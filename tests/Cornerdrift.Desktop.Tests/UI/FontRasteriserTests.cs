/*
 * Checks that fonts served by UiFontLibrary after a prefetch equal the ones raylib loads itself
 * from the same file, and that an unreadable path yields no rasteriser. The comparison opens a
 * window first because raylib needs a graphics context for textures, then compares metrics, every
 * glyph and finally the whole atlas. Two helpers copy native images and textures into byte arrays,
 * so the asserts compare contents and not pointers.
 */
using Cornerdrift.Desktop.Hosting;
using Cornerdrift.Desktop.Tests.Support;
using Cornerdrift.Desktop.UI;
using Raylib_cs;

namespace Cornerdrift.Desktop.Tests.UI;

[Collection(WindowCollection.Name)]
public sealed unsafe class FontRasteriserTests
{
    /// <summary>Text must look exactly as raylib's own loading drew it: same glyphs, places, metrics and texels.</summary>
    [Theory]
    [InlineData(false, 13)]
    [InlineData(false, 64)]
    [InlineData(true, 96)]
    [InlineData(true, 160)]
    public void Atlases_made_ahead_on_a_worker_match_raylibs_own_glyph_for_glyph(bool bold, int size)
    {
        string path = FontLocator.Find(bold ? FontLocator.BoldPattern : FontLocator.RegularPattern)
            ?? throw new InvalidOperationException("fontconfig finds no DejaVu Sans");
        var codepoints = UiFontLibrary.Codepoints;
        // Using declarations are released in reverse order, so the library is disposed while the
        // window is still open.
        using var window = GameWindow.Open(160, 120, fullscreen: false, verbose: false);
        using var library = new UiFontLibrary(bold ? null : path, bold ? path : null);
        var expected = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        // Without this call Get would be the first request for the size, and the prefetched path
        // would go untested.
        library.Prefetch(bold, size);
        var actual = library.Get(bold, size);
        try
        {
            Assert.Equal((expected.BaseSize, expected.GlyphCount, expected.GlyphPadding), (actual.BaseSize, actual.GlyphCount, actual.GlyphPadding));
            for (int i = 0; i < expected.GlyphCount; i++)
            {
                var (e, a) = (expected.Glyphs[i], actual.Glyphs[i]);
                Assert.Equal((e.Value, e.OffsetX, e.OffsetY, e.AdvanceX), (a.Value, a.OffsetX, a.OffsetY, a.AdvanceX));
                Assert.Equal(expected.Recs[i], actual.Recs[i]);
                Assert.Equal(Pixels(e.Image), Pixels(a.Image));
            }
            Assert.Equal((expected.Texture.Width, expected.Texture.Height), (actual.Texture.Width, actual.Texture.Height));
            Assert.Equal(AtlasPixels(expected), AtlasPixels(actual));
            // Asking again must give the same texture id, so a size already served is not uploaded
            // twice.
            Assert.Equal(actual.Texture.Id, library.Get(bold, size).Texture.Id);
        }
        finally
        {
            Raylib.UnloadFont(expected);
        }
    }

    [Fact]
    public void A_font_file_that_cannot_be_read_gives_no_rasteriser()
    {
        Assert.Null(FontRasteriser.Open(Path.Combine(Path.GetTempPath(), "cornerdrift-no-such-font.ttf"), UiFontLibrary.Codepoints));
    }

    private static byte[] Pixels(Image image) =>
        new ReadOnlySpan<byte>(image.Data, Raylib.GetPixelDataSize(image.Width, image.Height, image.Format)).ToArray();

    private static byte[] AtlasPixels(Font font)
    {
        // The image read back from the texture belongs to this method, and Pixels copies its bytes
        // before it is unloaded.
        var image = Raylib.LoadImageFromTexture(font.Texture);
        try
        {
            return Pixels(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
