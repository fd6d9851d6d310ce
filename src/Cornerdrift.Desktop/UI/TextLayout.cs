/*
 * Turns a label's string into glyph quads and matching atlas coordinates. SetText must run first,
 * as it fills the code points that Arrange walks. Arrange breaks them into lines through AddGlyph
 * and EndLine, keeping each pen position apart from its quad because a wrapped word may still
 * move; Align then adds pen and alignment to each quad once. The version, size and Fit properties
 * only store values for the caller, and nothing here reads them.
 */
using System.Numerics;
using Cornerdrift.Engine.UI;
using Raylib_cs;

namespace Cornerdrift.Desktop.UI;

/// <summary>
/// One label's text, decoded once per change of its string, and its glyph quads laid out in pixels
/// (x right, y down from the top-left of the label's rectangle). Frames in which nothing changed only transform the quads.
/// </summary>
internal sealed class TextLayout
{
    private int[] codepoints = new int[32];
    private int codepointCount;
    /// <summary>
    /// Quads, uvs and pens share one index and grow together; until Align runs, a quad is relative
    /// to its own pen position.
    /// </summary>
    private Vector4[] quads = new Vector4[32];
    private Vector4[] uvs = new Vector4[32];
    private float[] pens = new float[32];
    private int[] lineStarts = new int[4];
    private float[] lineWidths = new float[4];
    private int lineCount;

    /// <summary>
    /// Starting at -1 keeps the first comparison with a non-negative version from matching.
    /// </summary>
    public int TextVersion { get; set; } = -1;
    public int GeometryVersion { get; set; } = -1;
    public uint FontTexture { get; set; }
    public float GlyphScale { get; set; }
    public float Width { get; set; } = -1f;
    public float Height { get; set; } = -1f;
    public int GlyphCount { get; private set; }

    public int FitTextVersion { get; set; } = -1;
    public int FitGeometryVersion { get; set; } = -1;
    public float FitWidth { get; set; } = -1f;
    public float FitHeight { get; set; } = -1f;
    public int FitSize { get; set; }

    /// <summary>
    /// A view of the live array: the next Arrange overwrites it or moves on to a larger one.
    /// </summary>
    public ReadOnlySpan<Vector4> Quads => quads.AsSpan(0, GlyphCount);
    public ReadOnlySpan<Vector4> Uvs => uvs.AsSpan(0, GlyphCount);

    public float BlockWidth { get; private set; }
    public float BlockHeight { get; private set; }

    public void SetText(string value)
    {
        codepointCount = 0;
        // Runes rather than chars, so a surrogate pair becomes one code point.
        foreach (var rune in value.EnumerateRunes())
        {
            if (codepointCount == codepoints.Length)
            {
                Array.Resize(ref codepoints, codepoints.Length * 2);
            }
            codepoints[codepointCount++] = rune.Value;
        }
    }

    /// <summary>Lays the text out with glyphs of <paramref name="font"/> drawn at <paramref name="scale"/> pixels per atlas texel.</summary>
    public unsafe void Arrange(Font font, float scale, float width, float height, bool wrap, TextAnchor alignment, float lineHeight, float spacing)
    {
        GlyphCount = 0;
        lineCount = 0;
        float pen = 0f;
        int lineFirst = 0;
        // The first glyph after the line's last space, or -1 while the line has none.
        int breakGlyph = -1;
        float widthAtBreak = 0f;
        BlockWidth = 0f;
        for (int i = 0; i < codepointCount; i++)
        {
            int c = codepoints[i];
            if (c == '\n')
            {
                EndLine(lineFirst, pen);
                pen = 0f;
                lineFirst = GlyphCount;
                breakGlyph = -1;
                continue;
            }
            // Skipped so that "\r\n" breaks the line once.
            if (c == '\r')
            {
                continue;
            }
            int index = Raylib.GetGlyphIndex(font, c);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            // A glyph without an advance uses its atlas width. Spacing is in pixels and is not
            // scaled.
            float advance = (glyph.AdvanceX == 0 ? rec.Width : glyph.AdvanceX) * scale + spacing;
            // A space never wraps, and a line's first glyph stays even if wider than the label, so
            // no empty line is made for it. Half a pixel of overrun is tolerated.
            if (wrap && width > 0f && c != ' ' && GlyphCount > lineFirst && pen + advance > width + 0.5f)
            {
                // With width 50 and advances of 10, "ab cdef" overflows at e: the line ends at
                // width 20, c and d move from 30 and 40 to 0 and 10, and e follows at 20.
                if (breakGlyph > lineFirst)
                {
                    // Carry the word that does not fit onto the next line.
                    EndLine(lineFirst, widthAtBreak);
                    // The break may fall right before this glyph, which is not laid yet: the new line starts at the pen.
                    float shift = breakGlyph < GlyphCount ? pens[breakGlyph] : pen;
                    for (int g = breakGlyph; g < GlyphCount; g++)
                    {
                        pens[g] -= shift;
                    }
                    pen -= shift;
                    lineFirst = breakGlyph;
                }
                else
                {
                    // No space to break at, so the word itself is split before this glyph.
                    EndLine(lineFirst, pen);
                    pen = 0f;
                    lineFirst = GlyphCount;
                }
                breakGlyph = -1;
            }
            AddGlyph(font, index, pen, scale);
            pen += advance;
            if (c == ' ')
            {
                // The space stays on the old line, but the width is taken before it so that it
                // does not shift the alignment.
                breakGlyph = GlyphCount;
                widthAtBreak = pen - advance;
            }
        }
        // Runs even for empty text, which therefore counts as one line of width 0.
        EndLine(lineFirst, pen);
        Align(width, height, alignment, lineHeight, font.BaseSize * scale);
    }

    private unsafe void AddGlyph(Font font, int index, float pen, float scale)
    {
        if (GlyphCount == quads.Length)
        {
            Array.Resize(ref quads, quads.Length * 2);
            Array.Resize(ref uvs, uvs.Length * 2);
            Array.Resize(ref pens, pens.Length * 2);
        }
        var glyph = font.Glyphs[index];
        var rec = font.Recs[index];
        float pad = font.GlyphPadding;
        // Quad and atlas rectangle are widened by the same padding, so texels keep their scale:
        // width 10 with padding 4 covers 18 in both.
        float x0 = (glyph.OffsetX - pad) * scale;
        float y0 = (glyph.OffsetY - pad) * scale;
        // A glyph with no width keeps its slot, so indices still match, and its zero quad tells
        // Align to leave it alone.
        quads[GlyphCount] = rec.Width <= 0f
            ? Vector4.Zero
            : new Vector4(x0, y0, x0 + (rec.Width + 2f * pad) * scale, y0 + (rec.Height + 2f * pad) * scale);
        float tw = font.Texture.Width;
        float th = font.Texture.Height;
        uvs[GlyphCount] = new Vector4((rec.X - pad) / tw, (rec.Y - pad) / th, (rec.X + rec.Width + pad) / tw, (rec.Y + rec.Height + pad) / th);
        pens[GlyphCount] = pen;
        GlyphCount++;
    }

    private void EndLine(int first, float width)
    {
        if (lineCount == lineStarts.Length)
        {
            Array.Resize(ref lineStarts, lineStarts.Length * 2);
            Array.Resize(ref lineWidths, lineWidths.Length * 2);
        }
        lineStarts[lineCount] = first;
        lineWidths[lineCount] = width;
        lineCount++;
        BlockWidth = MathF.Max(BlockWidth, width);
    }

    /// <summary>Moves each line's glyphs to their place in the rectangle, by the text's alignment.</summary>
    private void Align(float width, float height, TextAnchor alignment, float lineHeight, float fontHeight)
    {
        // Anchors are numbered three to a row: 5 gives column 2 and row 1, so all the spare width
        // goes to the left and half the spare height above.
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        // The last line counts its font height, not a full step: 3 lines at step 20 and font
        // height 16 make 56.
        BlockHeight = (lineCount - 1) * lineHeight + fontHeight;
        float top = row * 0.5f * (height - BlockHeight);
        for (int line = 0; line < lineCount; line++)
        {
            int first = lineStarts[line];
            int end = line + 1 < lineCount ? lineStarts[line + 1] : GlyphCount;
            float left = column * 0.5f * (width - lineWidths[line]);
            float y = top + line * lineHeight;
            for (int g = first; g < end; g++)
            {
                if (quads[g] != Vector4.Zero)
                {
                    float x = left + pens[g];
                    quads[g] += new Vector4(x, y, x, y);
                }
            }
        }
    }
}
