using Cornerdrift.Game.Car;
using Cornerdrift.Game.Content.Effects;
using Cornerdrift.Game.Content.Environment;
using Cornerdrift.Game.Content.Missions;
using Cornerdrift.Game.Content.Track;
using Cornerdrift.Game.Content.UI;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Track;
using static Cornerdrift.Game.Content.Track.RoadGeometry;

namespace Cornerdrift.Game.Content.Scenes;

/// <summary>
/// Builds a mission scene from its catalogue entry: the hub and its values, the whole track laid at once (corners,
/// tiles, split tiles, what stands in the lanes, keys and their doors, falling lanes, the finish), the car, camera,
/// water and surroundings.
/// </summary>
public static class MissionSceneBuilder
{
    /// <summary>Registers "Rizer_Mission_1" and on, one scene per catalogue entry.</summary>
    public static void RegisterAll(World world)
    {
        for (int n = 1; n <= MissionCatalogue.Count; n++)
        {
            int number = n;
            world.Scenes.Register(LevelStatusManager.SceneName(number), w => Build(w, number));
        }
    }

    public static void Build(World world, int number) => Build(world, number, MissionCatalogue.Get(number));

    /// <summary>Builds <paramref name="mission"/> as level <paramref name="number"/>: a level still being designed can be tried so.</summary>
    public static void Build(World world, int number, MissionDefinition mission)
    {
        var layout = MissionLayout.Parse(mission);

        var camera = EndlessSceneBuilder.BuildCamera(world);
        EnvironmentSetup.ApplyOpeningLook(world, camera.GetComponent<Camera>()!);

        var hubObject = world.CreateObject("GameManager");
        var holder = hubObject.AddComponent<MissionValueHolder>();
        holder.show_Score_Flag = mission.ShowsScore;
        holder.TotalCones = mission.Goal;
        holder.coneHitScore = 0;
        holder.is_Static_Theme_Flag = mission.ThemeStep >= 0;
        holder.static_Theme_Number = Math.Max(0, mission.ThemeStep);
        holder.score_Unit_Icon = MissionIcons.For(mission.Icon);
        var hub = hubObject.AddComponent<GameManager_Missions>();
        hub.sceneType = SceneType.Mission;
        hub.levelNumber = number;
        hub.cam = camera;
        hub.crashEffect = SplashEffect.WaterSplash;
        hub.Score_Pop_Up = ScorePopUpTemplate.Prefab;
        hub.GameplayUIPrefab = MissionScreenBuilder.Prefab(number, mission);
        // The theme step only changes the look and the music here: a mission has no multiplier and no compliments.
        var theme = hubObject.AddComponent<ThemeManager>();

        var trackObject = world.CreateObject("MissionTrack");
        trackObject.AddComponent<TrackManual>().directions = layout.Directions;
        var track = trackObject.AddComponent<MissionTrack>();
        var decorations = trackObject.AddComponent<ENV_Upgrade_Manager>();
        decorations.ENV_Upgrade_Array = DecorationTemplates.ByLevel;
        decorations.fillENV_GameObject_Array(layout.Rows.Count + 1);
        new MissionTrackLayer(world, layout, track, decorations).LayAll();

        var carObject = EndlessSceneBuilder.BuildCar(world);
        camera.target = carObject.Transform;
        hub.levelWin_Particals = WinConfetti.Build(world, carObject.Transform);

        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = MathUtil.Euler(52f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Palette.Sun;
        light.Intensity = 1.05f;

        var water = EndlessSceneBuilder.BuildWater(world);
        carObject.GetComponent<CarController>()!.BackgroundPlane = water;
        EnvironmentSetup.Build(world, new EnvironmentSetup.ScenePieces(
            decorations,
            theme,
            camera.GetComponent<Camera>()!,
            light,
            water.Transform.Find("WaterSurface")!.GameObject.GetComponent<MeshRenderer>()!,
            carObject.Transform));

        world.CreateObject("GameplayEssentialsLoader").AddComponent<Menus.Load_GamePlayEssentials>();
    }
}
