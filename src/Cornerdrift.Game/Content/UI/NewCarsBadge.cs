using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.Content.UI;

/// <summary>The round badge on the CARS button that counts the cars unlocked but not yet driven.</summary>
public static class NewCarsBadge
{
    /// <summary>Builds the badge on the button's top-right corner, inside its side so the next button stays clear even as it wobbles; returns its count label, whose parent is the badge.</summary>
    public static Text Build(RectTransform button)
    {
        var badge = UIFactory.CreateImage(button, "NewCarsBadge", HudStyle.Danger);
        badge.Shape = ImageShape.Ellipse;
        badge.RaycastTarget = false;
        badge.RectTransform.Place(new Vector2(1f, 1f), new Vector2(-22f, 0f), new Vector2(46f, 46f));
        badge.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var rim = badge.GameObject.AddComponent<Outline>();
        rim.EffectColor = Color.White;
        rim.EffectDistance = new Vector2(2f, -2f);
        var count = UIFactory.CreateText(badge.RectTransform, "NewCarsCount", "0", 26, Color.White);
        count.Bold = true;
        count.RaycastTarget = false;
        count.RectTransform.Stretch();
        badge.GameObject.SetActive(false);
        return count;
    }
}
