using System.Numerics;
using Cornerdrift.Engine.Core;

namespace Cornerdrift.Engine.UI;

/// <summary>The primary pointer as the UI sees it, handed to every pointer handler. One instance per world, reused each frame.</summary>
public sealed class PointerEventData
{
    /// <summary>Window pixels from the bottom-left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The topmost element under the pointer with a graphic that catches it, or null.</summary>
    public GameObject? Hovered { get; internal set; }

    /// <summary>The object that took the current press (its down handler), or null.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object being dragged, or that will be once the pointer moves far enough.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Whether releasing over the pressed object still counts as a click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Clicks in quick succession on the same object.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Unscaled time of the last click.</summary>
    public double ClickTime { get; internal set; }
}
