using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.Menus;

/// <summary>
/// Scrolls the car list by dragging anywhere on it or by the mouse wheel over it; a flick glides on and slows, and a
/// new touch catches it. The list stays between its ends.
/// </summary>
public sealed class GarageScroll : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler
{
    public RectTransform? content;
    public RectTransform? viewport;
    public Canvas? canvas;

    /// <summary>Canvas units one notch of the mouse wheel scrolls.</summary>
    public float unitsPerNotch = 120f;

    /// <summary>Share of its speed a glide keeps after one second.</summary>
    public float keptPerSecond = 0.135f;

    private float velocity;
    private bool dragging;

    /// <summary>The farthest the list scrolls, canvas units.</summary>
    public float MaxOffset => content is null || viewport is null ? 0f : MathF.Max(0f, content.Rect.Height - viewport.Rect.Height);

    public float Offset => content?.AnchoredPosition.Y ?? 0f;

    public void OnPointerDown(PointerEventData eventData) => velocity = 0f;

    public void OnBeginDrag(PointerEventData eventData)
    {
        dragging = true;
        velocity = 0f;
    }

    public void OnDrag(PointerEventData eventData)
    {
        float units = eventData.Delta.Y / PixelScale();
        ScrollBy(units);
        float dt = MathF.Max(World.Time.UnscaledDeltaTime, 1e-3f);
        velocity = units / dt;
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    /// <summary>Moves the list up by <paramref name="units"/> canvas units (down for negative), kept within its ends.</summary>
    public void ScrollBy(float units)
    {
        if (content is null)
        {
            return;
        }
        var position = content.AnchoredPosition;
        content.AnchoredPosition = position with { Y = Math.Clamp(position.Y + units, 0f, MaxOffset) };
    }

    protected override void Update()
    {
        float notches = World.Input.Scroll;
        if (notches != 0f && !dragging && viewport is not null && viewport.ContainsScreenPoint(World.Input.PointerPosition))
        {
            // Turning the wheel toward you moves down the list, as in any list on the desktop.
            velocity = 0f;
            ScrollBy(-notches * unitsPerNotch);
        }
        if (dragging || velocity == 0f)
        {
            return;
        }
        float dt = World.Time.UnscaledDeltaTime;
        ScrollBy(velocity * dt);
        velocity *= MathF.Pow(keptPerSecond, dt);
        if (MathF.Abs(velocity) < 5f || Offset <= 0f || Offset >= MaxOffset)
        {
            velocity = 0f;
        }
    }

    private float PixelScale() => canvas is null ? 1f : MathF.Max(canvas.ComputePixelScale(World.Screen.Width, World.Screen.Height), 1e-3f);
}
