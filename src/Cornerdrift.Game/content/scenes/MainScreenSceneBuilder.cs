/*
 * Builds the menu scene in two halves: a 3D backdrop of camera, water and sun, then a canvas with
 * the title, a stats panel and the play button. Persistent objects are set up before either. The
 * MainScreen component is added before the labels and the button, because the labels are stored in
 * its fields and the button calls its method.
 */
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Content.UI;
using Cornerdrift.Game.UI;

namespace Cornerdrift.Game.Content.Scenes;

/// <summary>The main screen: a title over the water, the best score, missions completed and the play button.</summary>
public static class MainScreenSceneBuilder
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(World world)
    {
        PersistentObjects.Build(world);
        var cameraObject = world.CreateObject("MainCamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearColor = Palette.Sky;
        // From 14 up, looking 18 degrees down, the centre of the view meets the water at -7 about
        // 65 units ahead.
        cameraObject.Transform.SetPositionAndRotation(new Vector3(0, 14f, -30f), MathUtil.Euler(18f, 0f, 0f));
        var water = world.CreateObject("Water");
        water.Transform.LocalPosition = new Vector3(0, -7f, 0);
        water.Transform.LocalScale = new Vector3(4000f, 1f, 4000f);
        var renderer = water.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Plane;
        renderer.Material = Track.Materials.Water;
        var sun = world.CreateObject("Sun");
        // The same angles as the sun in the endless scene, so light falls the same way in both.
        sun.Transform.Rotation = MathUtil.Euler(52f, -35f, 0f);
        sun.AddComponent<Light>().Color = Palette.Sun;

        var canvas = UIFactory.CreateCanvas(world, "MainScreenCanvas", HudStyle.ReferenceResolution);
        var root = RectTransform.Require(canvas.GameObject);
        var screen = canvas.GameObject.AddComponent<MainScreen>();
        Hud.Label(root, "Title", "CORNERDRIFT", 110, HudStyle.Text, new Vector2(0.5f, 0.78f), Vector2.Zero, new Vector2(1100f, 140f));
        Hud.Label(root, "Tagline", "Hold to drift. Lift to turn. Leave in the green lane.", 28, HudStyle.TextSoft, new Vector2(0.5f, 0.66f), Vector2.Zero, new Vector2(1100f, 44f), bold: false);
        // Parent of the three labels below, whose anchors are therefore fractions of this 620 by
        // 120 panel, not of the canvas.
        var panel = Hud.Panel(root, "StatsPanel", new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(620f, 120f), HudStyle.Panel, 24f).RectTransform;
        screen.bestScoreText = Hud.Label(panel, "BestScore", "Best: 0", 36, HudStyle.Gold, new Vector2(0f, 0.5f), new Vector2(30f, 18f), new Vector2(300f, 50f), TextAnchor.MiddleLeft);
        screen.stageText = Hud.Label(panel, "Stage", "Stage 1", 28, HudStyle.Text, new Vector2(0f, 0.5f), new Vector2(30f, -26f), new Vector2(300f, 40f), TextAnchor.MiddleLeft, bold: false);
        // Anchored to the panel's right edge, so the inset is negative: -30 mirrors the 30 used on
        // the left.
        screen.missionsText = Hud.Label(panel, "Missions", "Missions: 0/30", 28, HudStyle.Text, new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(280f, 50f), TextAnchor.MiddleRight, bold: false);
        Hud.Button(root, "PlayButton", "PLAY", HudStyle.Accent, new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(360f, 100f), screen.PlayEndless, 48);
    }
}
