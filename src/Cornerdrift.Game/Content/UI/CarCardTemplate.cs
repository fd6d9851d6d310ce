/*
 * Builds one car card by adding components to the prefab's root and widgets beneath it, then
 * storing references to them in PlayerSelection, which is added early so that later steps can fill
 * its fields. The main areas are placed by fractional anchors, so they scale with the size the
 * card is given: name on top, model in the middle, toggle and locked pill sharing the bottom
 * strip.
 */
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Menus;
using Cornerdrift.Game.UI;

namespace Cornerdrift.Game.Content.UI;

/// <summary>A car card of the selection screen: name, the turning model, the select toggle or the locked pill with progress.</summary>
public static class CarCardTemplate
{
    public static readonly Color Locked = Color.FromHex(0x1B2233, 0.96f);
    public static readonly Color New = Color.FromHex(0x1F5C6E, 0.97f);
    public static readonly Color Normal = Color.FromHex(0x21304F, 0.96f);

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static readonly Prefab Card = new("PlayerCard", Build);

    private static void Build(GameObject root)
    {
        var rect = RectTransform.Require(root);
        var background = root.AddComponent<Image>();
        background.CornerRadius = 22f;
        background.Color = Normal;
        root.AddComponent<Button>();
        var rim = root.AddComponent<Outline>();
        rim.EffectColor = HudStyle.Gold;
        rim.EffectDistance = new Vector2(5f, -5f);
        rim.Enabled = false;
        var card = root.AddComponent<PlayerSelection>();
        card.playerBgImage = background;
        // The order matters to code that indexes this array: 0 is Locked, 1 is New and 2 is
        // Normal, the colour the background starts with.
        card.levelBgTextures = [Locked, New, Normal];

        var nameBar = Hud.Panel(rect, "NameBar", Top, Vector2.Zero, Vector2.Zero, new Color(0f, 0f, 0f, 0.22f), 22f);
        nameBar.RectTransform.SetAnchors(new Vector2(0f, 0.8f), new Vector2(1f, 1f));
        nameBar.RectTransform.SizeDelta = Vector2.Zero;
        nameBar.RectTransform.AnchoredPosition = Vector2.Zero;
        var name = Hud.Label(nameBar.RectTransform, "Name", "", 30, HudStyle.Text, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(280f, 44f));
        name.GameObject.AddComponent<CardNameLabel>().card = card;

        var area = UIFactory.CreateRect(rect, "ModelArea");
        // With SizeDelta at zero the rect is exactly its anchors: on a card 100 units high it runs
        // from 24 to 80, between the bottom strip and the name bar. It only gives
        // PanelModelPlacement its bounds.
        area.SetAnchors(new Vector2(0.04f, 0.24f), new Vector2(0.96f, 0.8f));
        area.SizeDelta = Vector2.Zero;
        var spot = root.World.CreateObject("ModelSpot", root.Transform);
        var placement = spot.AddComponent<PanelModelPlacement>();
        placement.panel = area;
        placement.fill = 1.3f;
        placement.anchor = new Vector2(0.5f, 0.43f);

        var toggleImage = UIFactory.CreateImage(rect, "SelectButton", Color.FromHex(0x3A4660));
        toggleImage.CornerRadius = 16f;
        toggleImage.RectTransform.SetAnchors(new Vector2(0.12f, 0.05f), new Vector2(0.88f, 0.2f));
        toggleImage.RectTransform.SizeDelta = Vector2.Zero;
        var toggle = toggleImage.GameObject.AddComponent<Toggle>();
        var selectLabel = UIFactory.CreateText(toggleImage.RectTransform, "Label", "SELECT", 24, HudStyle.Text);
        selectLabel.Bold = true;
        selectLabel.RectTransform.Stretch();
        // Keeps the text out of pointer hits, so a press on the word lands on the toggle's own
        // image.
        selectLabel.RaycastTarget = false;
        card.selectButton = toggle;
        card.selectLabel = selectLabel;
        card.selectBackground = toggleImage;

        var lockImage = UIFactory.CreateImage(rect, "UnlockButton", new Color(0f, 0f, 0f, 0.35f));
        lockImage.CornerRadius = 16f;
        // Overlaps the toggle, covering 0.04 to 0.22 of the height against 0.05 to 0.2. Build
        // leaves both as created and hands each to the card.
        lockImage.RectTransform.SetAnchors(new Vector2(0.06f, 0.04f), new Vector2(0.94f, 0.22f));
        lockImage.RectTransform.SizeDelta = Vector2.Zero;
        card.unlockButton = lockImage.GameObject.AddComponent<Button>();
        var lockLabel = Hud.Label(lockImage.RectTransform, "Locked", "LOCKED", 20, HudStyle.TextSoft, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(120f, 30f), TextAnchor.MiddleLeft, shadow: false);
        lockLabel.RaycastTarget = false;
        var bar = Hud.Bar(lockImage.RectTransform, "Progress", new Vector2(1f, 0.5f), new Vector2(-12f, -10f), new Vector2(110f, 12f), HudStyle.Gold);
        card.progressBar = bar;
        // Hangs from the same right edge as the bar, 10 units above the pill's middle while the
        // bar is 10 below.
        card.progressText = Hud.Label(lockImage.RectTransform, "Stats", "0/0", 20, HudStyle.Gold, new Vector2(1f, 0.5f), new Vector2(-12f, 10f), new Vector2(110f, 26f), TextAnchor.MiddleRight, shadow: false);
        card.progressText.RaycastTarget = false;
    }
}
