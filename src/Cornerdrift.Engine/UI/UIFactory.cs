using System.Numerics;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Mathematics;

namespace Cornerdrift.Engine.UI;

/// <summary>Short ways to build common elements in code; each returns the new element's main component.</summary>
public static class UIFactory
{
    /// <summary>An overlay canvas laid out for <paramref name="referenceResolution"/> and scaled to the window.</summary>
    public static Canvas CreateCanvas(World world, string name, Vector2 referenceResolution, float matchWidthOrHeight = 0.5f, int sortingOrder = 0)
    {
        var root = world.CreateObject(name);
        RectTransform.Require(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = referenceResolution;
        canvas.MatchWidthOrHeight = matchWidthOrHeight;
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty element (a group or a window) filling its parent.</summary>
    public static RectTransform CreateRect(RectTransform parent, string name)
    {
        var rect = RectTransform.Require(parent.World.CreateObject(name, parent.Transform));
        rect.Stretch();
        return rect;
    }

    public static Image CreateImage(RectTransform parent, string name, Color color)
    {
        var rect = RectTransform.Require(parent.World.CreateObject(name, parent.Transform));
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Text CreateText(RectTransform parent, string name, string value, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rect = RectTransform.Require(parent.World.CreateObject(name, parent.Transform));
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A button: a rounded background image with a centred label filling it.</summary>
    public static Button CreateButton(RectTransform parent, string name, string label, Color background, Color labelColor, int fontSize = 28)
    {
        var image = CreateImage(parent, name, background);
        image.CornerRadius = 12f;
        var button = image.GameObject.AddComponent<Button>();
        var text = CreateText(image.RectTransform, "Label", label, fontSize, labelColor);
        text.Bold = true;
        text.RectTransform.Stretch();
        return button;
    }
}
