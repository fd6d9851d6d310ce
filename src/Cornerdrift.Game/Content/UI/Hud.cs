/*
 * Wraps UIFactory so that one call creates an element, places it by anchor, offset and size, and
 * gives it the shared look. Bar builds its track through Panel and lays a fill over it; the other
 * builders go to UIFactory directly. Nothing is remembered here: the caller keeps the returned
 * component and makes later changes through it.
 */
using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.Content.UI;

/// <summary>Small builders for the game's screens, so every panel, label and button shares one look.</summary>
public static class Hud
{
    public static RectTransform Group(RectTransform parent, string name)
    {
        var rect = UIFactory.CreateRect(parent, name);
        return rect;
    }

    public static Image Panel(RectTransform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, float radius = 18f)
    {
        var image = UIFactory.CreateImage(parent, name, color);
        image.CornerRadius = radius;
        // A panel is background, so it must not take pointer hits meant for something else at the
        // same spot.
        image.RaycastTarget = false;
        image.RectTransform.Place(anchor, offset, size);
        return image;
    }

    public static Text Label(RectTransform parent, string name, string value, int size, Color color, Vector2 anchor, Vector2 offset, Vector2 box, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true, bool shadow = true)
    {
        var text = UIFactory.CreateText(parent, name, value, size, color, alignment);
        text.Bold = bold;
        text.RectTransform.Place(anchor, offset, box);
        if (shadow)
        {
            var drop = text.GameObject.AddComponent<Shadow>();
            drop.EffectColor = HudStyle.Shadow;
            // Y grows upward, so the shadow falls two units right and two down.
            drop.EffectDistance = new Vector2(2f, -2f);
        }
        return text;
    }

    public static Button Button(RectTransform parent, string name, string label, Color color, Vector2 anchor, Vector2 offset, Vector2 size, Action onClick, int fontSize = 30)
    {
        var button = UIFactory.CreateButton(parent, name, label, color, HudStyle.Text, fontSize);
        var rect = RectTransform.Require(button.GameObject);
        rect.Place(anchor, offset, size);
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A full-width bar: a dark track with a fill image of the given colour.</summary>
    public static Image Bar(RectTransform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color fill)
    {
        // A radius of half the height makes the ends round: a bar 20 high gets radius 10.
        var track = Panel(parent, name, anchor, offset, size, HudStyle.PanelLight, size.Y / 2f);
        var image = UIFactory.CreateImage(track.RectTransform, name + "Fill", fill);
        image.RectTransform.Stretch(3f, 3f, 3f, 3f);
        // The fill is inset by 3 on each side, so its radius shrinks by 3 to stay parallel to the
        // track: 20 high gives a fill 14 high with radius 7. Heights of 6 or less leave no room
        // for it.
        image.CornerRadius = size.Y / 2f - 3f;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        // The bar starts empty. The caller receives the fill, not the track, and shows progress by
        // setting FillAmount between 0 and 1.
        image.FillAmount = 0f;
        image.RaycastTarget = false;
        return image;
    }
}
