/*
 * Builds the reward dialog as one tree: a full-size backdrop holding the heading, the panel with
 * its day grid, and the label for the flying coins. Build makes no day tiles itself; it hands the
 * Tile prefab and the grid's rect to DailyRewardHandler, along with the other parts, and returns
 * that handler. OrientationGrid holds one layout for landscape and one for portrait. BuildTile
 * lays out a single tile and stores its parts in the tile's DailyReward component.
 */
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Menus;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.UI;

namespace Cornerdrift.Game.Content.UI;

/// <summary>The daily reward dialog: a dimmed backdrop, a title, seven day tiles and the coins that fly to the counter.</summary>
public static class DailyRewardDialogBuilder
{
    private static readonly Color TileColor = Color.FromHex(0x23324F);
    private static readonly Color Backdrop = new(0.02f, 0.03f, 0.06f, 0.8f);
    private static readonly Color PanelColor = Color.FromHex(0x101A2E, 0.97f);
    private static readonly Color DoneColor = new(0.1f, 0.62f, 0.34f, 0.86f);

    /// <summary>One day's tile, laid out by the grid it is parented under.</summary>
    public static readonly Prefab Tile = new("DailyRewardTile", BuildTile);

    /// <summary>Builds the dialog, closed, filling <paramref name="root"/>; the coins fly to <paramref name="coinCounter"/>.</summary>
    public static DailyRewardHandler Build(RectTransform root, RectTransform? coinCounter)
    {
        var dialog = UIFactory.CreateImage(root, "DailyReward", Backdrop);
        dialog.RectTransform.Stretch();

        var heading = Hud.Label(dialog.RectTransform, "Heading", "DAILY REWARD", 56, HudStyle.Gold, new Vector2(0.5f, 0.5f), new Vector2(0f, 250f), new Vector2(900f, 80f));
        var panel = Hud.Panel(dialog.RectTransform, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), new Vector2(1060f, 400f), PanelColor, 28f);
        var pivot = panel.RectTransform;
        pivot.Pivot = new Vector2(0.5f, 0.5f);
        pivot.AnchoredPosition = new Vector2(0f, -10f);
        Hud.Label(pivot, "Subtitle", "Come back every day for more coins", 26, HudStyle.TextSoft, new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(900f, 40f), bold: false, shadow: false);
        var bg = UIFactory.CreateRect(pivot, "Days");
        // The inset of 70 leaves room for the subtitle, which takes 18 + 40 = 58 units at the top
        // of the panel.
        bg.Stretch(20f, 20f, 20f, 70f);
        var grid = bg.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(134f, 280f);
        grid.Spacing = new Vector2(12f, 14f);
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 7;
        var shape = dialog.GameObject.AddComponent<OrientationGrid>();
        shape.grid = grid;
        shape.panel = pivot;
        shape.heading = heading.RectTransform;
        // Repeats the column count, cell size, panel size and heading height set above, so change
        // both together. Seven cells of 134 and six gaps of 12 take 1010 of the 1020 units between
        // the side insets.
        shape.landscape = new OrientationGrid.Shape(7, new Vector2(134f, 280f), new Vector2(1060f, 400f), 250f);
        // Four columns put seven tiles in rows of four and three: 4 * 150 + 3 * 12 = 636 wide and
        // 2 * 250 + 14 = 514 high, within the 650 by 560 left inside the insets.
        shape.portrait = new OrientationGrid.Shape(4, new Vector2(150f, 250f), new Vector2(690f, 650f), 400f);

        var flying = Hud.Label(dialog.RectTransform, "RewardCoins", "", 64, HudStyle.Gold, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 90f));
        var handler = dialog.GameObject.AddComponent<DailyRewardHandler>();
        handler.reward = Tile;
        handler.bg = bg;
        handler.heading = heading.GameObject;
        handler.rewardText = flying;
        // Null when the caller has no counter to offer; the handler receives it as it is.
        handler.coinCounter = coinCounter;
        return handler;
    }

    private static void BuildTile(GameObject root)
    {
        var rect = RectTransform.Require(root);
        var image = root.AddComponent<Image>();
        image.Color = TileColor;
        image.CornerRadius = 18f;
        // The tile's background and the Done overlay both ignore the pointer, which leaves presses
        // to the Claim button.
        image.RaycastTarget = false;
        root.AddComponent<CanvasGroup>();
        var tile = root.AddComponent<DailyReward>();
        tile.text_day = Hud.Label(rect, "Day", "Day\n1", 26, HudStyle.Text, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(120f, 70f));
        var coin = Hud.Panel(rect, "Star", new Vector2(0.5f, 0.5f), new Vector2(0f, 18f), new Vector2(64f, 64f), HudStyle.Gold);
        coin.Shape = ImageShape.Ellipse;
        Hud.Label(coin.RectTransform, "Mark", "C", 34, Color.FromHex(0x8A5A00), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64f, 64f), shadow: false);
        tile.star = coin.GameObject;
        tile.text_reward = Hud.Label(rect, "Coins", "+10", 32, HudStyle.Gold, new Vector2(0.5f, 0.5f), new Vector2(0f, -42f), new Vector2(124f, 44f));
        var done = UIFactory.CreateImage(rect, "Done", DoneColor);
        done.CornerRadius = 18f;
        done.RaycastTarget = false;
        done.RectTransform.Stretch();
        var label = Hud.Label(done.RectTransform, "Label", "", 26, HudStyle.Text, new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(124f, 40f));
        // Sizes the text between 16 and 26 to suit the 124 by 40 box, so a longer word shrinks
        // before it overflows.
        label.BestFit = true;
        label.MinSize = 16;
        label.MaxSize = 26;
        tile.tick = Hud.Label(done.RectTransform, "Tick", "\u2713", 64, HudStyle.Text, new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(100f, 90f));
        tile.done = done;
        // The callback does nothing, so a press has no effect through it; other code reaches the
        // button through tile.claim.
        tile.claim = Hud.Button(rect, "Claim", "CLAIM", HudStyle.Accent, new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(116f, 52f), static () => { }, 24);
        // A bot on the main screen claims the day's coins as a player would.
        tile.claim.GameObject.AddComponent<ForwardButton>();
    }
}
