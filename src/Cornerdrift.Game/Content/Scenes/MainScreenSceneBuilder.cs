using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Content.Environment;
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
        // The lagoon noon of the first theme step, with its haze hiding where the sea meets the sky.
        EnvironmentSetup.ApplyOpeningLook(world, camera);
        AmbientEffects.BuildHorizonHaze(world, null, cameraObject.Transform);
        camera.FieldOfView = 40f;
        cameraObject.Transform.SetPositionAndRotation(new Vector3(-1.5f, 4.6f, -11f), MathUtil.Euler(15f, 6f, 0f));

        // The car on a tile of road, turning slowly under the title.
        var stand = world.Instantiate(Track.TrackTemplates.Straight, new Vector3(0, -0.6f, 2f), Quaternion.Identity);
        stand.Name = "Stand";
        var showcase = world.CreateObject("Showcase");
        showcase.Transform.LocalPosition = new Vector3(0, -0.6f, 2f);
        Cars.CarDisplay.Spawn(world, Progress.PlayerPresfManager.Prefs_Selected_Player_Num, showcase.Transform, 0);
        var turn = showcase.AddComponent<Cornerdrift.Game.Track.RotateContinuously>();
        turn.degreesPerSecond = 25f;
        turn.bobHeight = 0f;
        var water = world.CreateObject("Water");
        water.Transform.LocalPosition = new Vector3(0, -7f, 0);
        water.Transform.LocalScale = new Vector3(4000f, 1f, 4000f);
        var renderer = water.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Plane;
        renderer.Material = Track.Materials.Water;
        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = MathUtil.Euler(52f, -35f, 0f);
        sun.AddComponent<Light>().Color = Palette.Sun;

        var canvas = UIFactory.CreateCanvas(world, "MainScreenCanvas", HudStyle.ReferenceResolution);
        var root = RectTransform.Require(canvas.GameObject);
        var screen = canvas.GameObject.AddComponent<MainScreen>();
        var title = Hud.Label(root, "Title", "CORNERDRIFT", 104, HudStyle.Text, new Vector2(0.5f, 0.86f), Vector2.Zero, new Vector2(1100f, 130f));
        var outline = title.GameObject.AddComponent<Outline>();
        outline.EffectColor = Color.FromHex(0x0B2545, 0.85f);
        outline.EffectDistance = new Vector2(3f, -3f);
        var tagline = Hud.Panel(root, "TaglinePanel", new Vector2(0.5f, 0.745f), Vector2.Zero, new Vector2(760f, 48f), HudStyle.Panel, 24f).RectTransform;
        Hud.Label(tagline, "Tagline", "Hold to drift. Lift to turn. Leave in the green lane.", 24, HudStyle.Text, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(740f, 44f), bold: false, shadow: false);
        var panel = Hud.Panel(root, "StatsPanel", new Vector2(0f, 0.5f), new Vector2(40f, -30f), new Vector2(330f, 170f), HudStyle.Panel, 24f).RectTransform;
        screen.bestScoreText = Hud.Label(panel, "BestScore", "Best: 0", 38, HudStyle.Gold, new Vector2(0f, 1f), new Vector2(28f, -18f), new Vector2(290f, 50f), TextAnchor.MiddleLeft);
        screen.stageText = Hud.Label(panel, "Stage", "Stage 1", 28, HudStyle.Text, new Vector2(0f, 1f), new Vector2(28f, -72f), new Vector2(290f, 40f), TextAnchor.MiddleLeft, bold: false);
        screen.missionsText = Hud.Label(panel, "Missions", "Missions: 0/30", 28, HudStyle.Text, new Vector2(0f, 1f), new Vector2(28f, -114f), new Vector2(290f, 40f), TextAnchor.MiddleLeft, bold: false);
        Hud.Button(root, "PlayButton", "PLAY", HudStyle.Accent, new Vector2(0.5f, 0.08f), Vector2.Zero, new Vector2(360f, 96f), screen.PlayEndless, 48);
    }
}
