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
        placements.Add(new Placement(element, anchor, landscapeOffset, portraitOffset));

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
            p.Element.Place(p.Anchor, isPortrait ? p.Portrait : p.Landscape, p.Element.SizeDelta);
        }
    }

    private readonly record struct Placement(RectTransform Element, Vector2 Anchor, Vector2 Landscape, Vector2 Portrait);
}
