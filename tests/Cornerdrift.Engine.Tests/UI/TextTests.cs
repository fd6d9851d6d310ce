/*
 * Checks that a text's Version counts changes of its string, and that colour, size or an equal
 * string leave it alone.
 */
using Cornerdrift.Engine.Mathematics;
using Cornerdrift.Engine.UI;

namespace Cornerdrift.Engine.Tests.UI;

public class TextTests
{
    [Fact]
    public void Version_moves_only_when_the_string_changes()
    {
        var scene = new UiScene();
        var canvas = scene.PixelCanvas();
        var score = UIFactory.CreateText(canvas.RectTransform, "Score", "0", 48, Color.White);
        int start = score.Version;

        score.Value = "0";
        score.Color = Color.Red;
        score.FontSize = 60;
        Assert.Equal(start, score.Version);

        // Builds the string at run time, so the literal assigned next is equal in content but
        // another instance.
        score.Value = 12.ToString();
        Assert.Equal(start + 1, score.Version);
        score.Value = "12";
        Assert.Equal(start + 1, score.Version);

        // Null is stored as an empty string and counts as a change from "12".
        score.Value = null!;
        Assert.Equal(string.Empty, score.Value);
        Assert.Equal(start + 2, score.Version);
    }
}
