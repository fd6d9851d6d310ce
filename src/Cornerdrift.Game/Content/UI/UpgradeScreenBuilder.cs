/*
 * Assembles the scenery upgrade screen from two separate trees: a canvas with the widgets, and a
 * turning world object holding one island per level. The widgets are made first, then
 * EvnUpgradeHandler receives the level objects, prices and texts, and UpgradeScreenPanel receives
 * what opening and closing concerns. Both components sit on the canvas root, while the visible
 * widgets hang under a child panel. The two buttons get their real click actions only at the end,
 * once the components they call exist.
 */
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Content.Effects;
using Cornerdrift.Game.Content.Environment;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.UI;

namespace Cornerdrift.Game.Content.UI;

/// <summary>
/// The environment upgrade screen over the main screen: the level display where the car stands, the coin balance,
/// and the level button that buys the next level when the coins allow.
/// </summary>
public static class UpgradeScreenBuilder
{
    /// <summary>Coins to reach each level from the one before; a new player's run earns a few coins, a week of rewards 490.</summary>
    public static readonly int[] Prices = [0, 10, 20, 35, 50, 70, 95, 125, 160, 200];

    /// <summary>
    /// Applied to each island's mesh object, not to the shared parent, so the parent's position and
    /// turning stay in plain world units.
    /// </summary>
    private const float DisplayScale = 0.12f;

    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Builds the screen, closed, on a canvas of its own; the displays stand at <paramref name="displayPlace"/>, and
    /// <paramref name="hiddenWhileOpen"/> (the main screen's own panels, the car and its stand) give way while it is open.
    /// </summary>
    public static UpgradeScreenPanel Build(World world, Vector3 displayPlace, params GameObject?[] hiddenWhileOpen)
    {
        // Order 10 puts the screen over the score pop-up's canvas at 5 and under the notification
        // canvases at 40 and 50.
        var canvas = UIFactory.CreateCanvas(world, "UpgradeScreenCanvas", HudStyle.ReferenceResolution, sortingOrder: 10);
        var root = RectTransform.Require(canvas.GameObject);
        var displays = world.CreateObject("EnvironmentDisplays");
        displays.Transform.LocalPosition = displayPlace;
        var turn = displays.AddComponent<Cornerdrift.Game.Track.RotateContinuously>();
        // A full turn takes 30 seconds.
        turn.degreesPerSecond = 12f;
        turn.bobHeight = 0f;
        var items = new GameObject?[DecorationTemplates.Levels];
        for (int level = 0; level < items.Length; level++)
        {
            // No holder gets a position, so the levels all stand on the same spot. The mesh and
            // its small scale sit on the inner object, which leaves the holder's own transform
            // free to change without losing the display size.
            var holder = world.CreateObject("Level" + level, displays.Transform);
            var piece = world.CreateObject("Island", holder.Transform);
            piece.Transform.LocalScale = new Vector3(DisplayScale);
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = DecorationTemplates.MeshFor(level, 0);
            renderer.Material = Content.Track.Materials.VertexColored;
            items[level] = holder;
        }

        var panel = Hud.Group(root, "UpgradeScreen");
        // The empty action stands in until the screen component exists; Close is added as a
        // further listener at the end.
        var back = Hud.Button(panel, "UpgradeBackButton", "BACK", HudStyle.Panel, new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(150f, 64f), static () => { }, 28);
        Hud.Label(panel, "UpgradeTitle", "TRACK SCENERY", 52, HudStyle.Text, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(700f, 70f));
        // A dark strip across the window under the moving lines, so they read over the bright sky.
        var strip = Hud.Panel(panel, "TickerStrip", new Vector2(0.5f, 1f), new Vector2(0f, -172f), new Vector2(0f, 44f), HudStyle.Panel, 0f).RectTransform;
        // With the anchors on the left and right edges, the zero width given above counts as no
        // difference from the window's width, so the strip spans it at any size.
        strip.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        var ticker = Hud.Group(panel, "Ticker");
        ticker.Place(new Vector2(0.5f, 1f), new Vector2(0f, -174f), new Vector2(1280f, 40f));
        // Both lines are built on the same centre spot; keeping them apart is left to MovingText.
        var line1 = Hud.Label(ticker, "TickerLine1", "Coins come from full theme bars and daily rewards", 24, HudStyle.TextSoft, Centre, Vector2.Zero, new Vector2(900f, 36f), bold: false);
        var line2 = Hud.Label(ticker, "TickerLine2", "Every level lines the track with richer islands", 24, HudStyle.TextSoft, Centre, Vector2.Zero, new Vector2(900f, 36f), bold: false);
        var moving = ticker.GameObject.AddComponent<MovingText>();
        moving.textLine1 = line1;
        moving.textLine2 = line2;
        moving.speed = 1.5f;
        var balance = Hud.Panel(panel, "UpgradeCoins", new Vector2(1f, 1f), new Vector2(-24f, -24f), CoinCounter.Size, HudStyle.Panel, 30f).RectTransform;
        var coin = Hud.Panel(balance, "Coin", new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(46f, 46f), HudStyle.Gold);
        coin.Shape = ImageShape.Ellipse;
        Hud.Label(coin.RectTransform, "Mark", "C", 26, Color.FromHex(0x8A5A00), Centre, Vector2.Zero, new Vector2(46f, 46f), shadow: false);
        var coinsText = Hud.Label(balance, "TotalCoins", "0", 34, HudStyle.Gold, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(120f, 50f));
        // A centred pivot makes any scaling grow the number about its middle. The position must
        // then be restated for the centre: 20 from the right edge plus half of 120 gives -80.
        coinsText.RectTransform.Pivot = Centre;
        coinsText.RectTransform.AnchoredPosition = new Vector2(-80f, 0f);

        var card = Hud.Panel(panel, "UpgradeCard", Bottom, new Vector2(0f, 30f), new Vector2(640f, 170f), HudStyle.Panel, 28f).RectTransform;
        var button = Hud.Button(card, "UpgradeButton", "", HudStyle.Accent, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(230f, 130f), static () => { }, 20);
        var buttonRect = RectTransform.Require(button.GameObject);
        // The same change of pivot as for the coin total: 20 from the left plus half of 230 gives
        // 135, so the button stays where it was placed.
        buttonRect.Pivot = Centre;
        buttonRect.AnchoredPosition = new Vector2(135f, 0f);
        Hud.Label(buttonRect, "LevelCaption", "LEVEL", 26, HudStyle.Text, new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(220f, 34f));
        var levelText = Hud.Label(buttonRect, "TextIndex", "1", 64, HudStyle.Text, Bottom, new Vector2(0f, 8f), new Vector2(220f, 80f));
        // Sticks out 22 beyond the button's top-right corner, and as a child of the button it
        // moves and scales with it.
        var alert = Hud.Panel(buttonRect, "UpgradeAlert", new Vector2(1f, 1f), new Vector2(22f, 22f), new Vector2(52f, 52f), HudStyle.Danger);
        alert.Shape = ImageShape.Ellipse;
        Hud.Label(alert.RectTransform, "Mark", "!", 36, HudStyle.Text, Centre, Vector2.Zero, new Vector2(52f, 52f));

        var price = Hud.Group(card, "PricePanel");
        // Fills the card's right side: the button ends at 250 and this begins at 640 - 20 - 350 =
        // 270.
        price.Place(new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(350f, 130f));
        Hud.Label(price, "PriceCaption", "NEXT LEVEL", 26, HudStyle.TextSoft, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(340f, 36f), bold: false);
        var priceCoin = Hud.Panel(price, "Coin", Bottom, new Vector2(-50f, 18f), new Vector2(54f, 54f), HudStyle.Gold);
        priceCoin.Shape = ImageShape.Ellipse;
        Hud.Label(priceCoin.RectTransform, "Mark", "C", 30, Color.FromHex(0x8A5A00), Centre, Vector2.Zero, new Vector2(54f, 54f), shadow: false);
        // The starting text agrees with the price of the first step, Prices[1]; the handler is
        // given this label to work with.
        var priceText = Hud.Label(price, "RequiredCoins", "10", 52, HudStyle.Gold, Bottom, new Vector2(66f, 12f), new Vector2(160f, 66f), TextAnchor.MiddleLeft);

        // Covers the same 350 wide area as the price panel, so the two would overprint if shown
        // together. The arrow and the price line are its children and go with it when it is hidden
        // or moved.
        var upgrade = Hud.Label(card, "UpgradeText", "UPGRADE", 44, HudStyle.Good, new Vector2(1f, 0.5f), new Vector2(-20f, 22f), new Vector2(350f, 60f));
        Hud.Label(upgrade.RectTransform, "Arrow", "\u2191", 30, HudStyle.Good, new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(40f, 40f));
        Hud.Label(upgrade.RectTransform, "Price", "for 10 ", 30, HudStyle.Gold, Bottom, new Vector2(0f, -50f), new Vector2(340f, 44f));

        // On the always-active root, so the balance takes the daily reward's coins while the screen is closed.
        var handler = root.GameObject.AddComponent<EvnUpgradeHandler>();
        handler.items = items;
        // Prices has ten entries of its own, while items takes its length from
        // DecorationTemplates.Levels, so a change to the number of levels concerns both.
        handler.requiredCoins = Prices;
        handler.textIndex = levelText;
        handler.textRequiredCoins = priceText;
        handler.textTotalCoins = coinsText;
        handler.upgradeText = upgrade;
        handler.upgradeAlert = alert.GameObject;
        handler.upgradeEffect = SplashEffect.CoinBurst;
        // Points the effect at the islands in the world, not at the button that was pressed.
        handler.upgradeEffectPoint = displays.Transform;
        // Must follow the creation of the handler, which the lambda captures.
        button.OnClick.AddListener(() => handler.ManageSelctedItem(true));

        var screen = root.GameObject.AddComponent<UpgradeScreenPanel>();
        screen.panel = panel.GameObject;
        // Passed apart from the panel because the islands are not under the canvas, so hiding the
        // panel alone would leave them in view.
        screen.displays = displays;
        // Empty when the caller names nothing, and single entries may be null.
        screen.hiddenWhileOpen = hiddenWhileOpen;
        back.OnClick.AddListener(screen.Close);
        return screen;
    }
}
