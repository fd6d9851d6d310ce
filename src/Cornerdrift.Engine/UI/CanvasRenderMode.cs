namespace Cornerdrift.Engine.UI;

/// <summary>Where a canvas is drawn: over everything, or in front of a camera at its plane distance.</summary>
public enum CanvasRenderMode
{
    ScreenSpaceOverlay,
    ScreenSpaceCamera,
}
