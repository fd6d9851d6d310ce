using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Content.UI;

namespace Cornerdrift.Game.UI;

/// <summary>
/// A strip along the bottom of the screen telling the player that progress cannot be saved, and why. It stays over
/// every scene for <see cref="ShownSeconds"/> of real time (the pause does not hold it), then removes itself.
/// </summary>
public sealed class SaveProblemBanner : Component
{
    public const float ShownSeconds = 7f;
    public const string ObjectName = "SaveProblemBanner";

    private double shownUntil = double.NaN;

    /// <summary>The text on the strip.</summary>
    public string Message { get; private set; } = "";

    public static string TextFor(string reason) => $"Progress cannot be saved: {reason}";

    /// <summary>Builds the banner over everything else in the world.</summary>
    public static SaveProblemBanner Show(World world, string reason)
    {
        using (world.Construct())
        {
            var canvas = UIFactory.CreateCanvas(world, ObjectName, HudStyle.ReferenceResolution, sortingOrder: 1000);
            canvas.GameObject.KeepAcrossSceneLoads = true;
            var rect = RectTransform.Require(canvas.GameObject);
            var panel = Hud.Panel(rect, "Strip", new Vector2(0.5f, 0f), new Vector2(0f, 46f), new Vector2(1180f, 64f), HudStyle.Panel, 16f);
            var accent = Hud.Panel(panel.RectTransform, "Mark", new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(12f, 40f), HudStyle.Danger, 6f);
            var text = Hud.Label(panel.RectTransform, "Message", TextFor(reason), 24, HudStyle.Text,
                new Vector2(0.5f, 0.5f), new Vector2(14f, 0f), new Vector2(1120f, 56f), bold: false);
            var banner = canvas.GameObject.AddComponent<SaveProblemBanner>();
            banner.Message = text.Value;
            return banner;
        }
    }

    protected override void Update()
    {
        double now = World.Time.RealTime;
        if (double.IsNaN(shownUntil))
        {
            shownUntil = now + ShownSeconds;
        }
        else if (now >= shownUntil)
        {
            Destroy(GameObject);
        }
    }
}
