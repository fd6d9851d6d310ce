using Cornerdrift.Desktop.Hosting;
using Cornerdrift.Desktop.Tests.Support;
using Cornerdrift.Desktop.UI;
using Cornerdrift.Engine.UI;

namespace Cornerdrift.Desktop.Tests.UI;

[Collection(WindowCollection.Name)]
public sealed class TextLayoutTests
{
    private const string Card = "Containers and closed gates end the run at once, and so does missing a turn into the water.";

    /// <summary>
    /// Wrapped words keep their letters together from the start of their line, at every width: a break that fell right
    /// before a glyph not laid yet used to take a stale pen (words split or shifted) or ran off the array.
    /// </summary>
    [Fact]
    public void Wrapped_words_start_their_line_and_stay_inside_the_box_at_every_width()
    {
        using var window = GameWindow.Open(320, 240, fullscreen: false, verbose: false);
        using var fonts = new UiFontLibrary(FontLocator.Find(FontLocator.RegularPattern), FontLocator.Find(FontLocator.BoldPattern));
        var font = fonts.Get(bold: false, pixelSize: 24);
        var layout = new TextLayout();
        layout.SetText(Card + " " + Card + " " + Card);
        for (float width = 90f; width <= 420f; width += 3f)
        {
            layout.Arrange(font, 1f, width, 2000f, wrap: true, TextAnchor.UpperLeft, 28f, 0f);
            var lines = new SortedDictionary<float, (float Left, float Right)>();
            foreach (var quad in layout.Quads)
            {
                if (quad == default)
                {
                    continue;
                }
                float top = MathF.Round(quad.Y / 28f);
                var (left, right) = lines.TryGetValue(top, out var seen) ? seen : (float.MaxValue, float.MinValue);
                lines[top] = (MathF.Min(left, quad.X), MathF.Max(right, quad.Z));
            }
            Assert.True(lines.Count > 2, $"width {width}: {lines.Count} lines");
            foreach (var (row, (left, right)) in lines)
            {
                Assert.True(left < 6f, $"width {width}, line {row}: starts at {left:0.0}");
                Assert.True(right <= width + 24f, $"width {width}, line {row}: ends at {right:0.0}");
            }
        }
    }
}
