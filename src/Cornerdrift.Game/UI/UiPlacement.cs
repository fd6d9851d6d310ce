using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.UI;

/// <summary>Where to put an element so that its pivot lands on a given window pixel.</summary>
public static class UiPlacement
{
    /// <summary>The anchored position (its local position) that puts <paramref name="element"/>'s pivot on <paramref name="screenPoint"/>.</summary>
    public static Vector2 AnchoredPositionAt(RectTransform element, Vector2 screenPoint)
    {
        if (element.Transform.Parent?.GameObject.GetComponent<RectTransform>() is not { } parent)
        {
            return element.AnchoredPosition;
        }
        var local = parent.ScreenToLocal(screenPoint);
        if (float.IsNaN(local.X))
        {
            return element.AnchoredPosition;
        }
        var area = parent.Rect;
        var anchorPoint = area.Min + area.Size * element.AnchorMin;
        return local - anchorPoint;
    }
}
