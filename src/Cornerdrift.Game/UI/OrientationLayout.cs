using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.UI;

/// <summary>
/// Moves a few screen elements between a landscape and a portrait placement when the window changes shape, so a tall
/// phone-like window keeps the top bar from crowding.
/// </summary>
public sealed class OrientationLayout : Component
{
    private readonly List<Placement> placements = new(4);
    private bool? portrait;

    /// <summary>Pins <paramref name="element"/> at the landscape or the portrait place, anchored and pivoted at <paramref name="anchor"/>.</summary>
    public void Add(RectTransform element, Vector2 anchor, Vector2 landscapeOffset, Vector2 portraitOffset) =>
        placements.Add(new Placement(element, anchor, landscapeOffset, element.SizeDelta, anchor, portraitOffset, element.SizeDelta));

    /// <summary>Pins <paramref name="element"/> to a different point of its parent in each orientation.</summary>
    public void Add(RectTransform element, Vector2 landscapeAnchor, Vector2 landscapeOffset, Vector2 portraitAnchor, Vector2 portraitOffset) =>
        placements.Add(new Placement(element, landscapeAnchor, landscapeOffset, element.SizeDelta, portraitAnchor, portraitOffset, element.SizeDelta));

    /// <summary>Pins <paramref name="element"/> to a different point, at a different size, in each orientation.</summary>
    public void Add(RectTransform element, Vector2 landscapeAnchor, Vector2 landscapeOffset, Vector2 landscapeSize, Vector2 portraitAnchor, Vector2 portraitOffset, Vector2 portraitSize) =>
        placements.Add(new Placement(element, landscapeAnchor, landscapeOffset, landscapeSize, portraitAnchor, portraitOffset, portraitSize));

    protected override void Update()
    {
        bool isPortrait = World.Screen.IsPortrait;
        if (portrait == isPortrait)
        {
            return;
        }
        portrait = isPortrait;
        for (int i = 0; i < placements.Count; i++)
        {
            var p = placements[i];
            p.Element.Place(isPortrait ? p.PortraitAnchor : p.Anchor, isPortrait ? p.Portrait : p.Landscape, isPortrait ? p.PortraitSize : p.LandscapeSize);
        }
    }

    private readonly record struct Placement(RectTransform Element, Vector2 Anchor, Vector2 Landscape, Vector2 LandscapeSize, Vector2 PortraitAnchor, Vector2 Portrait, Vector2 PortraitSize);
}
