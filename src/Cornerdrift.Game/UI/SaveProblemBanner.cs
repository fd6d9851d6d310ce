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

    private static readonly Color Strip = new(0.06f, 0.08f, 0.14f, 0.94f);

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
            // Across the lower third, clear of the bottom rows of buttons and bars, as wide as the window allows.
            var panel = Hud.Panel(rect, "Strip", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 60f), Strip, 16f);
            panel.RectTransform.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
            panel.RectTransform.Pivot = new Vector2(0.5f, 0f);
            panel.RectTransform.SizeDelta = new Vector2(-60f, 60f);
            panel.RectTransform.AnchoredPosition = new Vector2(0f, 150f);
            var mark = Hud.Panel(panel.RectTransform, "Mark", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(10f, 36f), HudStyle.Danger, 5f);
            mark.RectTransform.Pivot = new Vector2(0f, 0.5f);
            var text = Hud.Label(panel.RectTransform, "Message", TextFor(reason), 22, HudStyle.Text,
                new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, bold: false);
            text.RectTransform.Stretch(40f, 4f, 16f, 4f);
            text.BestFit = true;
            text.MinSize = 12;
            text.MaxSize = 22;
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
