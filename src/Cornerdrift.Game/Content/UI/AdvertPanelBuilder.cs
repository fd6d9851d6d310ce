using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Content.UI;

/// <summary>
/// The simulated network's full-screen video panel: a title, the countdown to the reward with its bar, and a Close
/// button; the backdrop hides the game as a video would.
/// </summary>
public static class AdvertPanelBuilder
{
    public const int SortingOrder = 1000;

    public static GameObject Build(World world, SimulatedAdNetwork network)
    {
        var canvas = UIFactory.CreateCanvas(world, "AdvertCanvas", HudStyle.ReferenceResolution, sortingOrder: SortingOrder);
        canvas.GameObject.KeepAcrossSceneLoads = true;
        var root = RectTransform.Require(canvas.GameObject);
        // The backdrop takes every click, so nothing under the video can be pressed while it plays.
        var backdrop = UIFactory.CreateImage(root, "AdvertBackdrop", new Color(0.02f, 0.03f, 0.07f, 1f));
        backdrop.RectTransform.Stretch();
        var centre = new Vector2(0.5f, 0.5f);
        var card = Hud.Panel(root, "AdvertCard", centre, Vector2.Zero, new Vector2(620f, 330f), Color.FromHex(0x1B2438), 28f).RectTransform;
        Hud.Label(card, "AdvertTitle", "Rewarded video", 46, HudStyle.Text, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(580f, 70f));
        Hud.Label(card, "AdvertBody", "A short message from our sponsor", 26, HudStyle.TextSoft, new Vector2(0.5f, 0.5f), new Vector2(0f, 10f), new Vector2(580f, 40f), bold: false);
        network.countdownText = Hud.Label(card, "AdvertCountdown", "", 34, HudStyle.Gold, new Vector2(0.5f, 0f), new Vector2(0f, 74f), new Vector2(580f, 56f));
        network.progressBar = Hud.Bar(card, "AdvertProgress", new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(520f, 20f), HudStyle.Gold);
        var close = Hud.Button(root, "AdvertCloseButton", "Close", Color.FromHex(0x34435F), new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(150f, 70f), network.CloseEarly, 28);
        close.GetComponent<Image>()!.CornerRadius = 18f;
        network.panel = canvas.GameObject;
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }
}
