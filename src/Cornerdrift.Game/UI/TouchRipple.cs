using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.UI;

/// <summary>A ring that swells and fades where the finger lands on a menu, so every press is seen to land.</summary>
public sealed class TouchRipple : Component
{
    public const float FadeSeconds = 0.45f;
    private static readonly Color RingColor = new(1f, 1f, 1f, 0.55f);

    protected override void Update()
    {
        if (!World.Input.PointerPressed || GetComponent<RectTransform>() is not { } root)
        {
            return;
        }
        var ring = UIFactory.CreateImage(root, "Ripple", RingColor);
        ring.Shape = ImageShape.Ellipse;
        ring.RaycastTarget = false;
        ring.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56f, 56f));
        // Centred on the finger: the element's pivot is the root's centre, so its place is the point's offset from there.
        var local = root.ScreenToLocal(World.Input.PointerPosition);
        var size = root.Size;
        ring.RectTransform.AnchoredPosition = local - new Vector2(size.X * (0.5f - root.Pivot.X), size.Y * (0.5f - root.Pivot.Y));
        var fade = ring.GameObject.AddComponent<UIFadeTouchLoop>();
        fade.duration = FadeSeconds;
        fade.shouldRotate = false;
        fade.shouldScale = true;
    }
}
