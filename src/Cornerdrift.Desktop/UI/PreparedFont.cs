using Raylib_cs;

namespace Cornerdrift.Desktop.UI;

/// <summary>A font made but for its texture: glyphs and their atlas rectangles in raylib's memory, and the atlas image.</summary>
internal readonly record struct PreparedFont(int PixelSize, int GlyphCount, nint Glyphs, nint Recs, Image Atlas);
