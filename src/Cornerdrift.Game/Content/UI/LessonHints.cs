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
        lesson.right_help = right;
        lesson.left_help = left;
        return lesson;
    }

    private static RectTransform BuildHint(RectTransform root, string name, Vector2 anchor, Vector2 offset)
    {
        var hint = Hud.Group(root, name);
        hint.Place(anchor, offset, new Vector2(440f, 250f));
        hint.Transform.LocalScale = new Vector3(RestScale, RestScale, 1f);
        var panel = Hud.Panel(hint, "HintPanel", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(440f, 130f), HudStyle.Panel, 26f);
        var text = Hud.Label(panel.RectTransform, "HintText", TapHelper.HoldText, 30, HudStyle.Text, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(410f, 116f));
        text.Wrap = true;
        var ring = UIFactory.CreateImage(hint, "FingerRing", new Color(1f, 1f, 1f, 0.45f));
        ring.Shape = ImageShape.Ellipse;
        ring.RaycastTarget = false;
        ring.RectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(104f, 104f));
        ring.GameObject.AddComponent<UIBlink>().interval = 0.4f;
        var finger = UIFactory.CreateImage(hint, "Finger", HudStyle.Text);
        finger.Shape = ImageShape.Ellipse;
        finger.RaycastTarget = false;
        finger.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -22f), new Vector2(60f, 60f));
        hint.GameObject.SetActive(false);
        return hint;
    }
}
