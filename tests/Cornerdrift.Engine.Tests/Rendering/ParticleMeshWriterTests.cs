/*
 * Checks the quads ParticleMeshWriter builds from a ParticleSystem: corner positions, colours,
 * streaks, simulation space, reuse of the mesh and culling bounds. Still prepares an emitter whose
 * particles appear on request, and Write then turns them into vertices from the camera's right and
 * up vectors. Where no test changes the settings, particles stay at the origin with size 2, so
 * corners fall at plus and minus 1.
 */
using System.Numerics;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Mathematics;
using Cornerdrift.Engine.Rendering;
using Cornerdrift.Engine.Tests.Support;

namespace Cornerdrift.Engine.Tests.Rendering;

public class ParticleMeshWriterTests
{
    private static readonly Vector3 Right = Vector3.UnitX;
    private static readonly Vector3 Up = Vector3.UnitY;

    /// <summary>
    /// The zero rate leaves Emit as the source of particles, so their number is exact. configure
    /// runs after the defaults and can override them, and the emission comes after one step, so the
    /// particles have age zero on return.
    /// </summary>
    private static ParticleSystem Still(WorldRunner run, int particles, Action<ParticleSystem>? configure = null)
    {
        ParticleSystem system;
        using (run.World.Construct())
        {
            system = run.World.CreateObject("Emitter").AddComponent<ParticleSystem>();
            system.RateOverTime = 0f;
            system.StartLifetime = 10f;
            system.StartSpeed = 0f;
            system.StartSize = 2f;
            configure?.Invoke(system);
        }
        run.Step(1);
        system.Emit(particles);
        return system;
    }

    [Fact]
    public void Each_particle_becomes_one_quad_facing_the_camera_around_its_position()
    {
        var run = new WorldRunner();
        var system = Still(run, 3);
        var mesh = ParticleMeshWriter.Write(system, Right, Up);
        // Three particles at 4 corners and 6 indices each give 12 and 18.
        Assert.Equal(12, mesh.VertexCount);
        Assert.Equal(18, mesh.IndexCount);
        var v = mesh.Vertices;
        Assert.Equal(new Vector3(-1f, 1f, 0f), v[0]);
        Assert.Equal(new Vector3(1f, 1f, 0f), v[1]);
        Assert.Equal(new Vector3(1f, -1f, 0f), v[2]);
        Assert.Equal(new Vector3(-1f, -1f, 0f), v[3]);
        var i = mesh.Indices;
        var normal = Vector3.Cross(v[i[1]] - v[i[0]], v[i[2]] - v[i[0]]);
        // Clockwise as a camera looking along +z sees it, which in this left-handed world turns the normal toward the eye.
        Assert.True(Vector3.Dot(normal, Vector3.UnitZ) < 0f);
    }

    [Fact]
    public void A_quad_carries_the_particle_colour_and_age_scaled_size()
    {
        var run = new WorldRunner();
        var system = Still(run, 1, s => { s.StartLifetime = 1f; s.EndSizeMultiplier = 0f; s.ColorOverLifetimeEnd = new Engine.Mathematics.Color(1f, 0f, 0f, 0f); });
        // 32 steps are half a second, half of the 1 s lifetime. The size has shrunk from 2 to 1,
        // putting the corner at 0.5, and alpha has gone from 1 to 0.5.
        run.Step(32);
        var mesh = ParticleMeshWriter.Write(system, Right, Up);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), mesh.Vertices[1]);
        Assert.Equal(system.ColorOf(system.Particles[0]), mesh.Colors[0]);
        Assert.Equal(0.5f, mesh.Colors[3].A, 1e-4f);
    }

    [Fact]
    public void Streaks_stretch_along_the_velocity_with_their_head_at_the_particle()
    {
        var run = new WorldRunner();
        // A cone angle of 0 sends the particle exactly along +x. Speed 4 times length scale 0.5
        // makes a trail of 2 units.
        var system = Still(run, 1, s => { s.RenderMode = ParticleRenderMode.Stretched; s.LengthScale = 0.5f; s.StartSpeed = 4f; s.Direction = Vector3.UnitX; s.ConeAngle = 0f; s.StartSize = 1f; });
        var head = system.Particles[0].Position;
        var mesh = ParticleMeshWriter.Write(system, Right, Up);
        float minX = float.MaxValue;
        float maxX = float.MinValue;
        float maxY = float.MinValue;
        // Taking the extremes of the four corners keeps the check independent of the order in
        // which a streak's corners are written.
        for (int k = 0; k < 4; k++)
        {
            minX = MathF.Min(minX, mesh.Vertices[k].X);
            maxX = MathF.Max(maxX, mesh.Vertices[k].X);
            maxY = MathF.Max(maxY, MathF.Abs(mesh.Vertices[k].Y));
        }
        // Half the size, 0.5, is added at both ends: the quad runs from head - 2.5 to head + 0.5
        // and is 0.5 to either side.
        Assert.Equal(head.X + 0.5f, maxX, 1e-4f);
        Assert.Equal(head.X - 0.5f - 2f, minX, 1e-4f);
        Assert.Equal(0.5f, maxY, 1e-4f);
    }

    [Fact]
    public void Local_particles_are_written_where_the_emitter_has_taken_them()
    {
        var run = new WorldRunner();
        var system = Still(run, 1, s => s.SimulationSpace = ParticleSimulationSpace.Local);
        // The emitter moves after the emission and no step follows, so Write itself has to apply
        // the emitter's present transform.
        system.Transform.Position = new Vector3(0f, 0f, 5f);
        var mesh = ParticleMeshWriter.Write(system, Right, Up);
        Assert.Equal(new Vector3(-1f, 1f, 5f), mesh.Vertices[0]);
    }

    [Fact]
    public void Writing_again_reuses_the_mesh_and_allocates_nothing()
    {
        var run = new WorldRunner();
        var system = Still(run, 20, s => { s.StartSpeed = 1f; s.RenderMode = ParticleRenderMode.Stretched; });
        // This first call builds the mesh outside the measured block, so what is measured is
        // steady reuse.
        var first = ParticleMeshWriter.Write(system, Right, Up);
        bool same = true;
        long allocated = SteadyState.LeastAllocated(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                run.Step(1);
                // &= does not short-circuit, so Write still runs on every pass even after a
                // mismatch.
                same &= ReferenceEquals(first, ParticleMeshWriter.Write(system, Right, Up));
            }
        });
        Assert.True(same);
        Assert.Equal(0, allocated);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.World, ParticleRenderMode.Billboard)]
    [InlineData(ParticleSimulationSpace.World, ParticleRenderMode.Stretched)]
    [InlineData(ParticleSimulationSpace.Local, ParticleRenderMode.Billboard)]
    [InlineData(ParticleSimulationSpace.Local, ParticleRenderMode.Stretched)]
    public void The_culling_box_holds_every_quad_for_any_camera(ParticleSimulationSpace space, ParticleRenderMode mode)
    {
        var run = new WorldRunner();
        var system = Still(run, 12, s =>
        {
            s.SimulationSpace = space;
            s.RenderMode = mode;
            s.StartSpeed = 3f;
            s.ConeAngle = 80f;
            s.LengthScale = 0.4f;
            s.StartSize = new FloatRange(0.5f, 2f);
        });
        // Moving, turning and unevenly scaling the emitter after the emission separates the two
        // spaces: local particles follow the whole transform, world particles keep the place where
        // they were emitted.
        system.Transform.Position = new Vector3(4f, 1f, -3f);
        system.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.2f, 0f);
        system.Transform.LocalScale = new Vector3(1.5f, 1f, 0.5f);
        run.Step(10);

        // The box is taken once, with no camera given, so it has to cover the quads of every right
        // and up pair tried below.
        var box = ParticleMeshWriter.WorldBounds(system);
        foreach (var (right, up) in new[] { (Right, Up), (Vector3.UnitZ, Vector3.UnitY), (Vector3.Normalize(new Vector3(1f, 0f, 1f)), Vector3.Normalize(new Vector3(0f, 1f, 0.3f))) })
        {
            var mesh = ParticleMeshWriter.Write(system, right, up);
            for (int v = 0; v < mesh.VertexCount; v++)
            {
                Assert.True(box.Contains(mesh.Vertices[v]), $"vertex {mesh.Vertices[v]} outside {box}");
                // The mesh's own bounds are checked after each Write, against the vertices that
                // call produced.
                Assert.True(mesh.LocalBounds.Contains(mesh.Vertices[v]), $"vertex {mesh.Vertices[v]} outside the mesh bounds {mesh.LocalBounds}");
            }
        }
    }
}
