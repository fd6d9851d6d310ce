/*
 * Builds the pill under the given parent and attaches CoinsHandler, which receives the number
 * label; the returned rect is the pill itself.
 */
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Modes;

namespace Cornerdrift.Game.Content.UI;

/// <summary>The coin balance as a pill with a coin: the counter pops whenever the balance changes.</summary>
public static class CoinCounter
{
    public static readonly Vector2 Size = new(190f, 60f);

    public static RectTransform Build(RectTransform parent, Vector2 anchor, Vector2 offset)
    {
        var pill = Hud.Panel(parent, "CoinCounter", anchor, offset, Size, HudStyle.Panel, 30f).RectTransform;
        var coin = Hud.Panel(pill, "Coin", new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(46f, 46f), HudStyle.Gold);
        coin.Shape = ImageShape.Ellipse;
        Hud.Label(coin.RectTransform, "Mark", "C", 26, Color.FromHex(0x8A5A00), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(46f, 46f), shadow: false);
        var text = Hud.Label(pill, "Coins", "0", 34, HudStyle.Gold, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(120f, 50f), TextAnchor.MiddleRight);
        // Moves the pivot to the label's middle, so scaling acts evenly about it. The position
        // changes to match: 20 in from the right plus half of the 120 width gives 80.
        text.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        text.RectTransform.AnchoredPosition = new Vector2(-80f, 0f);
        text.Alignment = TextAnchor.MiddleCenter;
        pill.GameObject.AddComponent<CoinsHandler>().coin = text;
        return pill;
    }
}
