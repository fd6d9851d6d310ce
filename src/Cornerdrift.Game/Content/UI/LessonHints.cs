using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.UI;

namespace Cornerdrift.Game.Content.UI;

/// <summary>
/// The lesson's two hints, one on each side of the gameplay screen (a finger with a blinking ring over a caption),
/// and the <see cref="TapHelper"/> that runs them.
/// </summary>
public static class LessonHints
{
    /// <summary>The hints' resting scale; each grows to full size while it asks for the hold.</summary>
    public const float RestScale = 0.85f;

    public static TapHelper Build(World world, RectTransform root)
    {
        var right = BuildHint(root, "RightHelp", new Vector2(1f, 0.5f), new Vector2(-36f, -30f));
        var left = BuildHint(root, "LeftHelp", new Vector2(0f, 0.5f), new Vector2(36f, -30f));
        var lesson = world.CreateObject("TapHelper").AddComponent<TapHelper>();
        // A tall window has the car in the middle: the hints go below it there.
        var layout = lesson.GameObject.AddComponent<OrientationLayout>();
        layout.Add(right, new Vector2(1f, 0.5f), new Vector2(-36f, -30f), new Vector2(-36f, -250f));
        layout.Add(left, new Vector2(0f, 0.5f), new Vector2(36f, -30f), new Vector2(36f, -250f));
        lesson.right_help = right;
        lesson.left_help = left;
        return lesson;
    }

    // A 470 x 130 card: the finger with its blinking ring on the left, the words beside it.
    private static RectTransform BuildHint(RectTransform root, string name, Vector2 anchor, Vector2 offset)
    {
        var hint = Hud.Group(root, name);
        hint.Place(anchor, offset, new Vector2(470f, 130f));
        hint.Transform.LocalScale = new Vector3(RestScale, RestScale, 1f);
        var panel = Hud.Panel(hint, "HintPanel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(470f, 130f), HudStyle.Panel, 26f);
        var ring = UIFactory.CreateImage(panel.RectTransform, "FingerRing", new Color(1f, 1f, 1f, 0.4f));
        ring.Shape = ImageShape.Ellipse;
        ring.RaycastTarget = false;
        ring.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(96f, 96f));
        ring.GameObject.AddComponent<UIBlink>().interval = 0.4f;
        var finger = UIFactory.CreateImage(panel.RectTransform, "Finger", HudStyle.Gold);
        finger.Shape = ImageShape.Ellipse;
        finger.RaycastTarget = false;
        finger.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(52f, 52f));
        var text = Hud.Label(panel.RectTransform, "HintText", TapHelper.HoldText, 30, HudStyle.Text, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(330f, 116f));
        text.Wrap = true;
        hint.GameObject.SetActive(false);
        return hint;
    }
}
