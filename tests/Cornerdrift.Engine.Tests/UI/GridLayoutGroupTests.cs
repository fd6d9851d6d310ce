/*
 * Lays out five cards, one of them hidden, in a three-column grid and compares the screen
 * rectangles that result. The rectangles are read only after PrepareDraw, which brings the layout
 * up to date.
 */
using System.Numerics;
using Cornerdrift.Engine.UI;

namespace Cornerdrift.Engine.Tests.UI;

public class GridLayoutGroupTests
{
    [Fact]
    public void Three_column_grid_places_cards_in_rows_from_the_top_left_and_skips_hidden_ones()
    {
        var scene = new UiScene();
        var canvas = scene.PixelCanvas();
        var content = UIFactory.CreateRect(canvas.RectTransform, "content");
        content.Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(400f, 600f));
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100f, 50f);
        grid.Spacing = new Vector2(10f, 20f);
        grid.Padding.Top = 50f;
        grid.Padding.Left = 5f;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        var cards = new Image[5];
        for (int i = 0; i < cards.Length; i++)
        {
            cards[i] = UiScene.Box(content, "Card" + i, 0, 0, 1, 1);
        }
        // A hidden card takes no cell, so cards 0, 2 and 3 fill the first row and card 4 opens the
        // second.
        cards[1].GameObject.SetActive(false);

        scene.World.UI.PrepareDraw();

        // Window top is y = 720; the first row's top is 50 below it.
        Assert.Equal(new Rect(5f, 620f, 100f, 50f), cards[0].RectTransform.ScreenRect);
        Assert.Equal(new Rect(115f, 620f, 100f, 50f), cards[2].RectTransform.ScreenRect);
        Assert.Equal(new Rect(225f, 620f, 100f, 50f), cards[3].RectTransform.ScreenRect);
        // Each row sits one cell height plus the spacing lower: 620 - 50 - 20 = 550.
        Assert.Equal(new Rect(5f, 550f, 100f, 50f), cards[4].RectTransform.ScreenRect);
    }
}
