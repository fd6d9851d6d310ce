namespace Cornerdrift.Engine.UI;

/// <summary>One graphic to draw, in order, with the alpha its canvas groups give it.</summary>
public readonly record struct UIDrawItem(Graphic Graphic, Canvas Canvas, float Alpha, bool BlocksRaycasts);
