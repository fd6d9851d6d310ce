using Cornerdrift.Game.Car;
using Cornerdrift.Game.Content.Cars;
using Cornerdrift.Game.Content.Effects;
using Cornerdrift.Game.Content.Environment;
using Cornerdrift.Game.Content.Track;
using Cornerdrift.Game.Content.UI;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Menus;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Track;

namespace Cornerdrift.Game.Content.Scenes;

/// <summary>The endless scene: hub, track generator, theme multiplier, the car, the chase camera, sun and water.</summary>
public static class EndlessSceneBuilder
{
    public static void Build(World world) => Build(world, lesson: true);

    /// <summary>Builds the scene; without the lesson it has no <c>TapHelper</c> and no lesson markers on its corners.</summary>
    public static void Build(World world, bool lesson)
    {
        var camera = BuildCamera(world);
        EnvironmentSetup.ApplyOpeningLook(world, camera.GetComponent<Camera>()!);
        var hubObject = world.CreateObject("GameManager");
        var hub = hubObject.AddComponent<GameManager_Endless>();
        hub.sceneType = SceneType.Endless;
        hub.cam = camera;
        hub.crashEffect = SplashEffect.WaterSplash;
        hub.Score_Pop_Up = ScorePopUpTemplate.Prefab;
        hub.upgradeScore_Manager = hubObject.AddComponent<UpgradeScore_Manager>();
        var theme = hubObject.AddComponent<ThemeManager>();
        theme.c_PopupText = hubObject.AddComponent<Complement_PopupText>();
        hubObject.AddComponent<MissionValueHolder>();
        hub.gpScreenButtons = GameplayScreenBuilder.Build(world, hub, lesson);
        GameOverOverlayBuilder.Build(world);

        var trackObject = world.CreateObject("TrackGenerator");
        var generator = trackObject.AddComponent<TrackGenerator>();
        generator.tileSize = RoadGeometry.TileSize;
        generator.minRowLength = 3;
        generator.maxRowLength = 7;
        generator.defaultStraight = TrackTemplates.Straight;
        generator.leftCornerArray = CornerBlocks.Create(lesson);
        generator.finishTrigger = TrackTemplates.FinishTrigger;
        trackObject.AddComponent<BuildingBlocksManager>().showStageBlocks = true;
        trackObject.AddComponent<ENV_Upgrade_Manager>();

        var carObject = BuildCar(world);
        camera.target = carObject.Transform;
        hub.winEffect = StageWinEffect.AddTo(carObject);

        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = MathUtil.Euler(52f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Palette.Sun;
        light.Intensity = 1.05f;

        var water = BuildWater(world);
        carObject.GetComponent<CarController>()!.BackgroundPlane = water;

        // Surroundings: decorations at the row ends, the look of each theme step, the moving sea.
        EnvironmentSetup.Build(world, new EnvironmentSetup.ScenePieces(
            trackObject.GetComponent<ENV_Upgrade_Manager>()!,
            theme,
            camera.GetComponent<Camera>()!,
            light,
            water.Transform.Find("WaterSurface")!.GameObject.GetComponent<MeshRenderer>()!,
            carObject.Transform));

        world.CreateObject("GameplayEssentialsLoader").AddComponent<Load_GamePlayEssentials>();
    }

    /// <summary>The water under the whole track: a wide plane and the trigger that catches what falls.</summary>
    internal static GameObject BuildWater(World world)
    {
        var water = world.CreateObject("Water");
        water.Transform.LocalPosition = new Vector3(0, WaterLevel, 0);
        var surface = world.CreateObject("WaterSurface", water.Transform);
        surface.Transform.LocalScale = new Vector3(6000f, 1f, 6000f);
        var renderer = surface.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Plane;
        renderer.Material = Materials.Water;
        var volume = water.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Center = new Vector3(0, -1.5f, 0);
        volume.Size = new Vector3(6000f, 3f, 6000f);
        water.AddComponent<GroundTriggerChecker>();
        return water;
    }

    public const float WaterLevel = -7f;

    /// <summary>
    /// The chase camera's floor: clear of the road (its top at 0) and of the tallest obstacle (2.4) even while a
    /// shake of power 1 jolts it down by up to 0.6.
    /// </summary>
    public const float CameraFloor = 3.5f;

    /// <summary>
    /// Narrower windows see as wide as this aspect would. The full landscape width would need a vertical view of
    /// over 120 degrees in a 9:16 window, with the car a few pixels big.
    /// </summary>
    public const float PortraitFitAspect = 0.8f;

    /// <summary>Theme steps of the endless scene: the theme step runs from 0 to one less.</summary>
    public const int ThemeSteps = 5;

    internal static ChaseCamera BuildCamera(World world)
    {
        var cameraObject = world.CreateObject("ChaseCamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarClip = 600f;
        camera.FitAspect = PortraitFitAspect;
        var chase = cameraObject.AddComponent<ChaseCamera>();
        chase.minHeight = CameraFloor;
        return chase;
    }

    internal static GameObject BuildCar(World world)
    {
        var carObject = world.CreateObject("Player");
        var body = carObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var controller = carObject.AddComponent<CarController>();
        controller.carInfo = CarCatalogue.Info(Progress.PlayerPresfManager.Prefs_Selected_Player_Num);
        controller.smokeParticle = TyreSmoke.Prefab;
        var steer = carObject.AddComponent<LeftRightSteer>();
        steer.playerCar = carObject.Transform;
        steer.roadY = -0.05f;
        controller.hitEffect = ObstacleHitEffect.AddTo(carObject);
        controller.Player_BlastEffect = SplashEffect.Debris;
        controller.barrel_BlastEffect = SplashEffect.Debris;
        controller.barricade_Explosion = SplashEffect.Debris;
        return carObject;
    }
}
