/*
 * Checks on the real upgrade screen that neighbouring elements do not overlap, in a wide and a
 * tall window. The game is launched, resized and given frames to lay itself out before the button
 * is tapped, and more frames before anything is measured. All rectangles are in screen pixels.
 */
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Tests.Menus;

namespace Cornerdrift.Game.Tests.UI;

public class UpgradeScreenLayoutTests
{
    /// <summary>On the scenery screen the price's coin stands clear of its digits, and the strip under the moving lines clear of the title.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void The_price_and_the_moving_lines_stand_clear_of_their_neighbours(int width, int height)
    {
        using var game = MenuSteps.Launch();
        var session = game.Session;
        session.World.Screen.Width = width;
        session.World.Screen.Height = height;
        session.Frames(90);
        session.Tap("UpgradeScreenButton");
        session.Frames(30);

        var price = session.Element("PricePanel");
        // Looked up beneath the price panel, so that it is this price's coin that is measured.
        var coin = price.Transform.FindDeep("Coin")!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        var digits = session.Element("RequiredCoins").ScreenRect;
        Assert.True(coin.XMax <= digits.XMin, $"the coin {coin} runs into the price {digits}");

        var title = session.Element("UpgradeTitle").ScreenRect;
        var strip = session.Element("TickerStrip").ScreenRect;
        var line = session.Element("TickerLine1").ScreenRect;
        // The strip may lie on either side of the title, as long as their vertical ranges do not
        // cross.
        Assert.True(strip.YMax <= title.YMin || strip.YMin >= title.YMax, $"the strip {strip} crosses the title {title}");
        Assert.True(strip.XMin <= 0.5f && strip.XMax >= width - 0.5f, $"the strip {strip} does not span the {width} px window");
        // Only the height is checked, with half a pixel for rounding.
        Assert.True(line.YMin >= strip.YMin - 0.5f && line.YMax <= strip.YMax + 0.5f, $"the moving line {line} leaves its strip {strip}");
    }
}
