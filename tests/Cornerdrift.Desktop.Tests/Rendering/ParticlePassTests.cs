/*
 * Draws particle systems into a test window and checks both the picture and the number of draws
 * the renderer reports. LookingForward gives a fogless scene with a camera 6 units from the
 * origin, and Puffs adds a system whose particles stay put, so what overlaps can be worked out.
 * The last test draws a double-sided plane instead of particles.
 */
using System.Numerics;
using Cornerdrift.Desktop.Tests.Support;
using Cornerdrift.Engine.Rendering;
using EngineColor = Cornerdrift.Engine.Mathematics.Color;

namespace Cornerdrift.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class ParticlePassTests
{
    private static readonly EngineColor Sky = EngineColor.FromHex(0x2050E0);
    private static readonly EngineColor Red = new(0.9f, 0.1f, 0.1f);

    private static SceneBuilder LookingForward()
    {
        var scene = new SceneBuilder();
        scene.NoFog();
        scene.FlatAmbient(EngineColor.White);
        scene.Camera(new Vector3(0, 0, -6), Vector3.Zero, Sky);
        return scene;
    }

    /// <summary>
    /// With no steady rate and no speed, the particles come from one burst at time 0 and stay
    /// stacked at the system's position. A count of 0 gives a system with nothing to draw.
    /// </summary>
    private static ParticleSystem Puffs(SceneBuilder scene, int count, EngineColor color)
    {
        ParticleSystem system;
        using (scene.World.Construct())
        {
            system = scene.World.CreateObject("Puffs").AddComponent<ParticleSystem>();
            system.RateOverTime = 0f;
            system.StartSpeed = 0f;
            system.StartSize = 3f;
            system.StartLifetime = 10f;
            system.StartColor = color;
            system.AddBurst(0f, count);
        }
        return system;
    }

    [Fact]
    public void A_system_of_many_particles_draws_in_one_call_blended_over_the_scene()
    {
        var scene = LookingForward();
        // Forty layers at 0.02 leave 0.98^40, about 0.45, of the sky, so up to 55% red shows. A
        // single layer would move the centre by less than 0.02 and miss the 0.2 asked for below.
        Puffs(scene, 40, Red.WithAlpha(0.02f));
        Puffs(scene, 1, EngineColor.White.WithAlpha(0.5f)).Transform.Position = new Vector3(3f, 0f, 0f);
        using var screen = new TestScreen();

        var frame = screen.Render(scene.Ready());

        Assert.Equal(2, screen.Renderer.LastDrawCount);
        var centre = frame.Center;
        Assert.True(centre.R > Sky.R + 0.2f && centre.B < Sky.B - 0.2f, $"centre drew {centre}");
        ColorAssert.Near(EngineColor.Lerp(Sky, EngineColor.White, 0.5f), frame.AtFraction(0.78f, 0.5f), 0.08f);
        ColorAssert.Near(Sky, frame.Corner);
    }

    [Fact]
    public void Hidden_and_empty_systems_cost_no_draw()
    {
        var scene = LookingForward();
        var hidden = Puffs(scene, 5, Red);
        Puffs(scene, 0, Red);
        scene.Ready();
        hidden.GameObject.SetActive(false);
        using var screen = new TestScreen();

        var frame = screen.Render(scene.World);

        Assert.Equal(0, screen.Renderer.LastDrawCount);
        ColorAssert.Near(Sky, frame.Center);
    }

    [Fact]
    public void A_system_behind_the_camera_costs_no_draw_but_one_at_the_edge_of_the_view_still_shows()
    {
        var scene = LookingForward();
        Puffs(scene, 5, Red).Transform.Position = new Vector3(0f, 0f, -12f);
        // Its centre is past the right edge of the picture; its large puff reaches into it.
        var edge = Puffs(scene, 1, Red);
        edge.StartSize = 6f;
        // The view is about 9.24 units wide at this depth, so its right edge is near x = 4.62; a
        // puff of size 6 centred on 6.5 reaches in to 3.5.
        edge.Transform.Position = new Vector3(6.5f, 0f, 0f);
        using var screen = new TestScreen();

        var frame = screen.Render(scene.Ready());

        Assert.Equal(1, screen.Renderer.LastDrawCount);
        Assert.True(frame.AtFraction(0.98f, 0.5f).R > Sky.R + 0.2f, $"edge drew {frame.AtFraction(0.98f, 0.5f)}");
    }

    [Fact]
    public void A_double_sided_surface_shows_from_behind()
    {
        var scene = new SceneBuilder();
        scene.NoFog();
        scene.FlatAmbient(EngineColor.White);
        // Looks up from below the plane, the side on which a single-sided material would be
        // culled.
        scene.Camera(new Vector3(0, -3f, -0.01f), Vector3.Zero, Sky);
        scene.Draw(Primitives.Plane, new Material("Ribbon", Red) { DoubleSided = true }, Vector3.Zero, scale: 10f);
        using var screen = new TestScreen();

        var frame = screen.Render(scene.Ready());

        ColorAssert.Near(Red, frame.Center);
    }
}
