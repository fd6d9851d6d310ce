using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Content.UI;

/// <summary>
/// The developer's frame-rate label: a small light tab at the left edge below the middle, where no screen of the game
/// has a panel or button in either orientation.
/// </summary>
public static class FrameRateOverlayBuilder
{
    public const int SortingOrder = 900;

    public static ReporterFPS Build(World world, bool show)
    {
        var canvas = UIFactory.CreateCanvas(world, "FrameRateOverlay", HudStyle.ReferenceResolution, sortingOrder: SortingOrder);
        canvas.GameObject.KeepAcrossSceneLoads = true;
        var root = RectTransform.Require(canvas.GameObject);
        var panel = Hud.Panel(root, "FpsPanel", new Vector2(0f, 0.5f), new Vector2(16f, -130f), new Vector2(96f, 46f), new Color(0.93f, 0.94f, 0.96f, 0.9f), 12f);
        var label = Hud.Label(panel.RectTransform, "FpsText", "", 30, ReporterFPS.Healthy, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96f, 44f), shadow: false);
        // A dark rim keeps the yellow readable on the light tab; the black of a poor rate needs the light tab.
        var rim = label.GameObject.AddComponent<Outline>();
        rim.EffectColor = new Color(0.1f, 0.1f, 0.12f, 0.75f);
        rim.EffectDistance = new Vector2(1.5f, -1.5f);
        var reporter = canvas.GameObject.AddComponent<ReporterFPS>();
        reporter.showFPSOnDevice = show;
        reporter.fpsText = label;
        // Hidden from the start when it is off, so not even the first frame shows an empty tab.
        panel.GameObject.SetActive(show);
        return reporter;
    }
}
