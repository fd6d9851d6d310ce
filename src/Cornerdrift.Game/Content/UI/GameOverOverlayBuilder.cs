using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Modes;

namespace Cornerdrift.Game.Content.UI;

/// <summary>
/// The overlay a game scene leaves behind for the main screen: a backdrop, a loading line and a place for an alert
/// that is still up when the run ends. Drawn over every other canvas.
/// </summary>
public static class GameOverOverlayBuilder
{
    public const int SortingOrder = 20;

    public static GameOverUi Build(World world)
    {
        var canvas = UIFactory.CreateCanvas(world, "GameOverUi", HudStyle.ReferenceResolution, sortingOrder: SortingOrder);
        var root = RectTransform.Require(canvas.GameObject);
        var overlay = canvas.GameObject.AddComponent<GameOverUi>();
        var bg = UIFactory.CreateImage(root, "OverlayBg", MenuStyle.Backdrop);
        bg.RectTransform.Stretch();
        bg.RaycastTarget = false;
        bg.GameObject.SetActive(false);
        overlay.bg = bg.GameObject;
        var alert = Hud.Group(root, "OverlayAlert");
        alert.GameObject.SetActive(false);
        overlay.alert = alert.GameObject;
        var loading = Hud.Label(root, "OverlayLoading", "Loading…", 30, HudStyle.TextSoft, new Vector2(0.5f, 0.1f), Vector2.Zero, new Vector2(400f, 40f), bold: false);
        loading.GameObject.SetActive(false);
        overlay.loading = loading.GameObject;
        return overlay;
    }
}
