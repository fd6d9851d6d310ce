using System.Numerics;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Mathematics;
using Cornerdrift.Engine.Rendering;
using EngineColor = Cornerdrift.Engine.Mathematics.Color;

namespace Cornerdrift.Desktop.Tests.Support;

/// <summary>Builds small worlds for drawing tests: a camera, lights and meshes placed by hand.</summary>
public sealed class SceneBuilder
{
    public World World { get; } = new();

    public Camera Camera(Vector3 position, Vector3 target, EngineColor clear)
    {
        var camera = World.CreateObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Transform.LookAt(target);
        camera.ClearColor = clear;
        return camera;
    }

    /// <summary>A sun shining along <paramref name="direction"/>.</summary>
    public Light Sun(Vector3 direction, float intensity = 1f)
    {
        var light = World.CreateObject("Sun").AddComponent<Light>();
        light.Transform.Rotation = MathUtil.LookRotation(direction);
        light.Intensity = intensity;
        return light;
    }

    public MeshRenderer Draw(Mesh mesh, Material material, Vector3 position, float scale = 1f)
    {
        var renderer = World.CreateObject(mesh.Name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.Transform.Position = position;
        renderer.Transform.LocalScale = new Vector3(scale);
        return renderer;
    }

    /// <summary>Ambient light of one colour from every side, so surfaces show their own colour times it.</summary>
    public void FlatAmbient(EngineColor color)
    {
        World.Render.AmbientSky = color;
        World.Render.AmbientEquator = color;
        World.Render.AmbientGround = color;
    }

    public void NoFog()
    {
        World.Render.FogStart = 1e5f;
        World.Render.FogEnd = 2e5f;
    }

    /// <summary>Runs one frame so every component has started.</summary>
    public World Ready()
    {
        World.Step(1f / 60f);
        return World;
    }
}
