namespace Cornerdrift.Engine.UI;

/// <summary>How a canvas that scales with the screen picks its scale when the window's shape differs from the reference.</summary>
public enum ScreenMatchMode
{
    /// <summary>Blend between matching the width (0) and the height (1), by <see cref="Canvas.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>The whole reference area fits in the window; the canvas grows in one direction.</summary>
    Expand,

    /// <summary>The window fits inside the reference area; the canvas is cropped in one direction.</summary>
    Shrink,
}
