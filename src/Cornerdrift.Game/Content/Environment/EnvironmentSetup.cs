using Cornerdrift.Game.Content.Track;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Track;
using Cornerdrift.Game.UI;

namespace Cornerdrift.Game.Content.Environment;

/// <summary>
/// Wires a game scene's surroundings: the decoration levels for the row ends, the environment handler with one look
/// per theme step and its effect objects, the flickering light over the car, the horizon haze and the moving sea.
/// </summary>
public static class EnvironmentSetup
{
    /// <summary>The scene pieces the environment works with.</summary>
    public readonly record struct ScenePieces(
        ENV_Upgrade_Manager Decorations,
        ThemeManager Theme,
        Camera Camera,
        Light Sun,
        MeshRenderer WaterSurface,
        Transform Car);

    public static EnvironmentHandler Build(World world, in ScenePieces pieces)
    {
        pieces.Decorations.ENV_Upgrade_Array = DecorationTemplates.ByLevel;

        var root = world.CreateObject("Environment");
        var handler = root.AddComponent<EnvironmentHandler>();
        handler.mainCamera = pieces.Camera;
        handler.colorCorrectionCurves = pieces.Camera.ColorCorrection;
        handler.blockMaterial = Materials.Road;
        handler.waterPlaneMaterial = pieces.WaterSurface.Material;
        handler.sunLight = pieces.Sun;
        handler.blockTextureArray = PerTheme<Texture?>((_, i) => EnvironmentTextures.AsphaltFor(i));
        handler.colorCorrectionCurvesEnabled = PerTheme((look, _) => look.Grade.HasValue);
        handler.colorCorrectionGrades = PerTheme((look, _) => look.Grade ?? ThemeGrade.Neutral);
        handler.flashLightEnabled = PerTheme((look, _) => look.Flash.HasValue);
        handler.flashLightColour = PerTheme((look, _) => look.Flash ?? Color.White);
        handler.cameraColor = PerTheme((look, _) => look.Sky);
        handler.fogColour = PerTheme((look, _) => look.Horizon);
        handler.skyColour = PerTheme((look, _) => look.AmbientSky);
        handler.equatorColour = PerTheme((look, _) => look.Equator);
        handler.groundColour = PerTheme((look, _) => look.Ground);
        handler.sunColour = PerTheme((look, _) => look.Sun);
        handler.sunIntensity = PerTheme((look, _) => look.SunIntensity);
        handler.sunAngles = PerTheme((look, _) => new Vector3(look.SunAngles.X, look.SunAngles.Y, 0f));
        handler.waterPlaneColour = PerTheme((look, _) => look.Water);
        handler.carPaintMaterial = Materials.CarPaint;
        handler.carPaintGlow = PerTheme((look, _) => look.CarGlow);

        var camera = pieces.Camera.Transform;
        float sea = pieces.WaterSurface.Transform.Position.Y;
        handler.EnvironmentParticalEffects = PerTheme<GameObject?>((_, i) => AmbientEffects.Build(world, i, root.Transform, camera, sea));
        handler.flashLight = BuildFlashingLight(world, root.Transform, pieces.Car);
        AmbientEffects.BuildHorizonHaze(world, root.Transform, camera);
        SetSeaMoving(pieces.WaterSurface, camera, sea);
        pieces.Theme.environmentHandler_ref = handler;
        return handler;
    }

    /// <summary>
    /// The first theme step's sky, ambient light and fog, for a scene's opening frame (the environment handler then
    /// takes over in a game scene; the main screen keeps it).
    /// </summary>
    public static void ApplyOpeningLook(World world, Camera camera)
    {
        var look = ThemeLooks.All[0];
        var render = world.Render;
        render.AmbientSky = look.AmbientSky;
        render.AmbientEquator = look.Equator;
        render.AmbientGround = look.Ground;
        render.FogColor = look.Horizon;
        render.FogStart = 110f;
        render.FogEnd = 320f;
        camera.ClearColor = look.Sky;
    }

    private static T[] PerTheme<T>(Func<ThemeLook, int, T> value)
    {
        var looks = ThemeLooks.All;
        var values = new T[looks.Length];
        for (int i = 0; i < looks.Length; i++)
        {
            values[i] = value(looks[i], i);
        }
        return values;
    }

    /// <summary>A point light riding above the car; dark until a theme turns its flicker on.</summary>
    private static FlashingLight BuildFlashingLight(World world, Transform parent, Transform car)
    {
        var lamp = world.CreateObject("FlashingLight", parent);
        var light = lamp.AddComponent<Light>();
        light.Kind = LightKind.Point;
        light.Range = 26f;
        light.Intensity = 1.7f;
        light.Enabled = false;
        var flicker = lamp.AddComponent<FlashingLight>();
        flicker.flashingLight = light;
        flicker.Enabled = false;
        var ride = lamp.AddComponent<EnvironmentEffectMotion>();
        ride.anchor = car;
        ride.followOffset = new Vector3(0, 5f, 0);
        return flicker;
    }

    /// <summary>
    /// The sea's ripples drift slowly and it rises and falls a little; the plane keeps under the camera by whole
    /// ripple repeats, so the water never ends however far the track runs.
    /// </summary>
    private static void SetSeaMoving(MeshRenderer surface, Transform camera, float sea)
    {
        var material = surface.Material;
        if (material is null || material.TextureTiling.X <= 0f)
        {
            return;
        }
        var motion = surface.GameObject.AddComponent<EnvironmentEffectMotion>();
        motion.anchor = camera;
        motion.period = surface.Transform.LocalScale.X / material.TextureTiling.X;
        motion.baseHeight = sea;
        motion.drift = new Vector3(0.55f, 0, 0.3f);
        motion.bobHeight = 0.05f;
        motion.bobSpeed = 0.9f;
    }
}
