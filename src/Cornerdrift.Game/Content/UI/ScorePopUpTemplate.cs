using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.Content.UI;

/// <summary>The floating score pop-up: its own canvas with one text that floats up from the middle of the screen.</summary>
public static class ScorePopUpTemplate
{
    public static readonly Prefab Prefab = new("Score_Pop_Up", root =>
    {
        RectTransform.Require(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = HudStyle.ReferenceResolution;
        canvas.SortingOrder = 5;
        canvas.MatchWidthOrHeight = 0.5f;
        var text = UIFactory.CreateText(RectTransform.Require(root), "ScoreText", "", 36, HudStyle.Good);
        text.Bold = true;
        text.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 120f));
        text.GameObject.AddComponent<Outline>().EffectColor = new Color(0f, 0f, 0f, 0.55f);
        // Where the text rests, and so where it floats to: above the car.
        text.Transform.LocalPosition = new Vector3(0f, 70f, 0f);
    });
}
