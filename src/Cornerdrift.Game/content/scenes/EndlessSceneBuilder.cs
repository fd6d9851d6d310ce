/*
 * Fills an empty world with the endless mode's objects and wires them together. Build sets ambient
 * light and fog, then makes the camera, the hub, the track generator, the car, the sun and the
 * water. The camera comes first because the hub holds a reference to it, and gets its target only
 * once the car exists. Last, Build adds the shared gameplay scene on top.
 */
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Content.Cars;
using Cornerdrift.Game.Content.Track;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Track;

namespace Cornerdrift.Game.Content.Scenes;

/// <summary>The endless scene: hub, track generator, theme multiplier, the car, the chase camera, sun and water.</summary>
public static class EndlessSceneBuilder
{
    public static void Build(World world)
    {
        world.Render.AmbientSky = Color.FromHex(0xCFE8FF);
        world.Render.AmbientEquator = Color.FromHex(0x9DB4C8);
        world.Render.AmbientGround = Color.FromHex(0x56708A);
        world.Render.FogColor = Palette.Fog;
        world.Render.FogStart = 110f;
        // Objects are fully fogged at 320, well before the camera's far clip at 600, so they have
        // already lost their own colour where the clip would cut them off. Raising this towards
        // 600 would make the cut visible.
        world.Render.FogEnd = 320f;

        var camera = BuildCamera(world);
        var hubObject = world.CreateObject("GameManager");
        var hub = hubObject.AddComponent<GameManager_Endless>();
        hub.sceneType = SceneType.Endless;
        hub.cam = camera;
        hubObject.AddComponent<ThemeManager>();

        var trackObject = world.CreateObject("TrackGenerator");
        var generator = trackObject.AddComponent<TrackGenerator>();
        // Taken from RoadGeometry, not typed in, so the generator's spacing follows the road
        // pieces' size.
        generator.tileSize = RoadGeometry.TileSize;
        generator.minRowLength = 3;
        generator.maxRowLength = 7;
        generator.defaultStraight = TrackTemplates.Straight;
        generator.leftCornerArray = CornerBlocks.Create();
        generator.finishTrigger = TrackTemplates.FinishTrigger;
        trackObject.AddComponent<BuildingBlocksManager>().showStageBlocks = true;
        trackObject.AddComponent<ENV_Upgrade_Manager>();

        var carObject = BuildCar(world);
        camera.target = carObject.Transform;

        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = MathUtil.Euler(52f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Palette.Sun;
        light.Intensity = 1.05f;

        var water = world.CreateObject("Water");
        water.Transform.LocalPosition = new Vector3(0, -7f, 0);
        water.Transform.LocalScale = new Vector3(4000f, 1f, 4000f);
        var waterRenderer = water.AddComponent<MeshRenderer>();
        waterRenderer.Mesh = Primitives.Plane;
        waterRenderer.Material = Materials.Water;

        // Additive keeps the objects built above; a load that replaces the scene would discard
        // them.
        world.Scenes.LoadScene(ConstantVariables.Gameplay_Essentials_Scene_Name, LoadSceneMode.Additive);
    }

    private static ChaseCamera BuildCamera(World world)
    {
        var cameraObject = world.CreateObject("ChaseCamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.ClearColor = Palette.Sky;
        camera.FarClip = 600f;
        return cameraObject.AddComponent<ChaseCamera>();
    }

    private static GameObject BuildCar(World world)
    {
        var carObject = world.CreateObject("Player");
        var body = carObject.AddComponent<Rigidbody>();
        // Physics forces don't move a kinematic body, so the car's motion has to come from code.
        body.IsKinematic = true;
        body.UseGravity = false;
        var controller = carObject.AddComponent<CarController>();
        controller.carInfo = CarTemplates.DefaultCarInfo();

        // A child of the car, so the trigger volume moves and turns with it.
        var cube = world.CreateObject("PlayerCube", carObject.Transform);
        cube.Tag = Tags.PlayerCube;
        cube.Layer = PhysicsWorld.IgnoreRaycastLayer;
        var volume = cube.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        // With a height of 1.2 this centre puts the box between 0.1 and 1.3 above the car's
        // origin, clear of the ground plane at the origin's height.
        volume.Center = new Vector3(0, 0.7f, 0);
        volume.Size = new Vector3(1.6f, 1.2f, 3.4f);
        return carObject;
    }
}
