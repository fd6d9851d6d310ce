/*
 * Runs particle systems through whole frames and checks how many particles live, where they are
 * and how they look. Emitter creates a system with long-lived, motionless particles and lets each
 * test change just what it studies. A frame lasts 1/64 second at normal time scale, so frame
 * counts turn directly into ages and emission totals. Tests that need an exact number switch
 * steady emission off and call Emit or use bursts, while tests of steady rates accept a small
 * range, because a particle due right at a frame boundary may fall on either side.
 */
using System.Numerics;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Mathematics;
using Cornerdrift.Engine.Rendering;
using Cornerdrift.Engine.Tests.Support;

namespace Cornerdrift.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// The steady rate keeps its default here, so a test that wants no automatic emission must set
    /// RateOverTime to 0. The configure action runs last and may override the lifetime and speed.
    /// </summary>
    private static ParticleSystem Emitter(WorldRunner run, Action<ParticleSystem>? configure = null)
    {
        using (run.World.Construct())
        {
            var system = run.World.CreateObject("Emitter").AddComponent<ParticleSystem>();
            system.StartLifetime = 10f;
            system.StartSpeed = 0f;
            configure?.Invoke(system);
            return system;
        }
    }

    [Fact]
    public void A_steady_rate_emits_that_many_particles_per_second_of_game_time()
    {
        var run = new WorldRunner();
        var system = Emitter(run, s => s.RateOverTime = 20f);
        run.Step(64);
        Assert.InRange(system.ParticleCount, 19, 20);
        // At half speed the next 64 frames are half a second of game time, so 10 particles join
        // the first 20.
        run.World.Time.TimeScale = 0.5f;
        run.Step(64);
        Assert.InRange(system.ParticleCount, 29, 30);
    }

    [Fact]
    public void Nothing_moves_or_ages_while_time_stands_still()
    {
        var run = new WorldRunner();
        var system = Emitter(run, s => { s.RateOverTime = 20f; s.StartSpeed = 3f; });
        run.Step(10);
        // ToArray copies the particles, so the later comparison is against a snapshot and not the
        // live storage. The emitter has both a rate and a speed, so a new particle, a moved one or
        // an aged one would each break equality.
        var before = system.Particles.ToArray();
        run.World.Time.TimeScale = 0f;
        run.Step(30);
        Assert.Equal(before, system.Particles.ToArray());
    }

    [Fact]
    public void World_space_particles_stay_where_they_were_emitted_while_local_ones_ride_along()
    {
        var run = new WorldRunner();
        var world = Emitter(run, s => s.RateOverTime = 0f);
        var local = Emitter(run, s => { s.RateOverTime = 0f; s.SimulationSpace = ParticleSimulationSpace.Local; });
        run.Step(1);
        world.Emit(1);
        local.Emit(1);
        // Both emitters move after emitting. A local particle's stored position is relative to its
        // emitter, so the tests go through WorldPositionOf to compare the two kinds.
        world.Transform.Position = new Vector3(10f, 0f, 0f);
        local.Transform.Position = new Vector3(10f, 0f, 0f);
        run.Step(2);
        Approx.Equal(Vector3.Zero, world.WorldPositionOf(world.Particles[0]));
        Approx.Equal(new Vector3(10f, 0f, 0f), local.WorldPositionOf(local.Particles[0]));
    }

    [Fact]
    public void Systems_sharing_an_object_emit_from_their_own_offsets_turned_with_it()
    {
        var run = new WorldRunner();
        var left = Emitter(run, s => { s.RateOverTime = 0f; s.ShapeOffset = new Vector3(-1f, 0f, 0f); });
        var right = left.GameObject.AddComponent<ParticleSystem>();
        // The second system is added outside Emitter, so its rate and speed are set to zero here,
        // before any frame runs.
        right.RateOverTime = 0f;
        right.StartSpeed = 0f;
        right.ShapeOffset = new Vector3(1f, 0f, 0f);
        left.Transform.SetPositionAndRotation(new Vector3(0f, 0f, 5f), MathUtil.Euler(0f, 90f, 0f));
        run.Step(1);
        left.Emit(1);
        right.Emit(1);
        var turn = left.Transform.Rotation;
        // The expected place is the emitter position plus the offset turned by the object's
        // rotation; the two opposite offsets show that each system keeps its own.
        Approx.Equal(new Vector3(0f, 0f, 5f) + Vector3.Transform(new Vector3(-1f, 0f, 0f), turn), left.Particles[0].Position);
        Approx.Equal(new Vector3(0f, 0f, 5f) + Vector3.Transform(new Vector3(1f, 0f, 0f), turn), right.Particles[0].Position);
    }

    [Fact]
    public void A_moving_emitter_spreads_its_particles_along_its_path_by_distance()
    {
        var run = new WorldRunner();
        var system = Emitter(run, s => { s.RateOverTime = 0f; s.RateOverDistance = 2f; });
        run.Step(1);
        for (int i = 0; i < 8; i++)
        {
            system.Transform.Position += new Vector3(0f, 0f, 1f);
            run.Step(1);
        }
        // Eight moves of one unit at two particles per unit give 16. The even 0.5 spacing shows
        // that particles released in the same frame are laid out along the path and not stacked at
        // its end.
        Assert.Equal(16, system.ParticleCount);
        var zs = new List<float>();
        foreach (var p in system.Particles)
        {
            zs.Add(p.Position.Z);
        }
        // Sorting keeps the check independent of the order in which the system stores its
        // particles.
        zs.Sort();
        for (int i = 1; i < zs.Count; i++)
        {
            Assert.Equal(0.5f, zs[i] - zs[i - 1], 0.01f);
        }
    }

    [Fact]
    public void Particles_die_after_their_lifetime_and_switching_emission_off_lets_the_rest_play_out()
    {
        var run = new WorldRunner();
        var system = Emitter(run, s => { s.RateOverTime = 32f; s.StartLifetime = 0.5f; });
        run.Step(64);
        // At 32 per second with half a second to live, about 16 are alive once births and deaths
        // balance.
        Assert.InRange(system.ParticleCount, 15, 17);
        system.EmissionEnabled = false;
        Assert.False(system.IsEmitting);
        // After 16 frames about half of the remaining particles have expired. The next 17 bring
        // the total to 33 frames, one more than the 32 frames of a lifetime, so none can be left.
        run.Step(16);
        Assert.InRange(system.ParticleCount, 1, 9);
        run.Step(17);
        Assert.Equal(0, system.ParticleCount);
        // Switching emission off is not the same as stopping: IsEmitting turns false while
        // IsPlaying stays true.
        Assert.True(system.IsPlaying);
    }

    [Fact]
    public void The_pool_never_grows_past_its_size_and_reuses_the_places_of_dead_particles()
    {
        var run = new WorldRunner();
        var system = Emitter(run, s => { s.MaxParticles = 12; s.RateOverTime = 200f; s.StartLifetime = 0.25f; });
        run.Step(8);
        // Eight frames at 200 per second would give 25 particles, so the cap of 12 is what holds
        // the count.
        Assert.Equal(12, system.ParticleCount);
        run.Step(40);
        Assert.Equal(12, system.ParticleCount);
        // After 48 frames, or 0.75 seconds, the first particles have long expired; a full pool of
        // young ones shows that their places were taken again.
        Assert.All(system.Particles.ToArray(), p => Assert.True(p.Age < 0.25f));
    }

    [Fact]
    public void A_running_system_allocates_nothing_per_frame()
    {
        var run = new WorldRunner();
        // The two systems together cover the pool cap, ranges, gravity, drag, bursts, the ring
        // shape and emission by distance, so an allocation on any of these paths would show.
        Emitter(run, s => { s.MaxParticles = 100; s.RateOverTime = 300f; s.StartLifetime = new FloatRange(0.2f, 0.4f); s.StartSpeed = 2f; s.GravityModifier = 1f; s.Drag = 0.5f; s.AddBurst(0.5f, 10); });
        var moving = Emitter(run, s => { s.RateOverDistance = 3f; s.StartLifetime = 0.3f; s.Shape = ParticleShape.Ring; s.ShapeRadius = 1f; });
        run.Step(60);
        Assert.Equal(0, SteadyState.LeastAllocated(() =>
        {
            for (int i = 0; i < 200; i++)
            {
                moving.Transform.Position += Vector3.UnitZ;
                run.Step(1);
            }
        }));
    }

    [Fact]
    public void Bursts_go_off_at_their_moment_once_per_cycle_and_a_one_shot_stops_after_its_duration()
    {
        var run = new WorldRunner();
        var looping = Emitter(run, s => { s.RateOverTime = 0f; s.Duration = 0.5f; s.AddBurst(0f, 5); s.AddBurst(0.25f, 3); });
        var once = Emitter(run, s => { s.RateOverTime = 0f; s.Looping = false; s.Duration = 0.5f; s.AddBurst(0f, 4); });
        // The cycle lasts 32 frames. Frame 1 fires the burst at time 0 for 5, frame 17 has passed
        // 0.25 seconds and adds 3, and frame 33 is in the second cycle and adds 5 again, making
        // 13.
        run.Step(1);
        Assert.Equal(5, looping.ParticleCount);
        Assert.Equal(4, once.ParticleCount);
        run.Step(16);
        Assert.Equal(8, looping.ParticleCount);
        run.Step(16);
        Assert.Equal(13, looping.ParticleCount);
        // The one-shot system has passed its duration and stopped, but its 4 particles live for 10
        // seconds and stay.
        Assert.Equal(4, once.ParticleCount);
        Assert.False(once.IsPlaying);
        run.Step(64);
        Assert.Equal(4, once.ParticleCount);
    }

    [Fact]
    public void Activating_the_object_plays_the_effect_afresh_and_hiding_it_removes_it_from_the_picture()
    {
        var run = new WorldRunner();
        var system = Emitter(run, s => { s.RateOverTime = 0f; s.Looping = false; s.AddBurst(0f, 6); });
        run.Step(1);
        Assert.Contains(system, run.World.Render.ParticleSystems);
        // Deactivating takes the system off the render list and drops its particles at once,
        // without waiting for a frame.
        system.GameObject.SetActive(false);
        Assert.DoesNotContain(system, run.World.Render.ParticleSystems);
        Assert.Equal(0, system.ParticleCount);
        run.Step(100);
        system.GameObject.SetActive(true);
        run.Step(1);
        // Exactly 6 shows that the burst at time 0 fired again and that nothing was kept from
        // before or built up during the hidden frames.
        Assert.Equal(6, system.ParticleCount);
        Assert.Contains(system, run.World.Render.ParticleSystems);
    }

    [Fact]
    public void Stop_ends_emission_and_clear_or_play_start_over()
    {
        var run = new WorldRunner();
        var system = Emitter(run, s => s.RateOverTime = 64f);
        run.Step(8);
        // A plain Stop ends emission but leaves live particles alone; with clear set it removes
        // them as well. Play then starts from nothing, and 8 frames at one particle per frame give
        // 7 or 8.
        system.Stop();
        int left = system.ParticleCount;
        run.Step(8);
        Assert.Equal(left, system.ParticleCount);
        system.Stop(clear: true);
        Assert.Equal(0, system.ParticleCount);
        system.Play();
        run.Step(8);
        Assert.InRange(system.ParticleCount, 7, 8);
    }

    [Fact]
    public void A_new_start_colour_tints_only_particles_emitted_after_it()
    {
        var run = new WorldRunner();
        var system = Emitter(run, s => s.RateOverTime = 0f);
        run.Step(1);
        system.Emit(1);
        system.StartColor = new Color(1f, 1f, 1f, 0.5f);
        system.Emit(1);
        // The start colour is stored in the particle at emission, so changing the setting does not
        // reach those already in flight.
        Assert.Equal(1f, system.Particles[0].StartColor.A);
        Assert.Equal(0.5f, system.Particles[1].StartColor.A);
    }

    [Fact]
    public void Colour_and_size_follow_the_particle_age()
    {
        var run = new WorldRunner();
        var system = Emitter(run, s =>
        {
            s.RateOverTime = 0f;
            s.StartLifetime = 1f;
            s.StartSize = 2f;
            s.EndSizeMultiplier = 3f;
            s.ColorOverLifetimeEnd = Color.White.WithAlpha(0f);
            s.FadeInFraction = 0.25f;
        });
        run.Step(1);
        system.Emit(1);
        run.Step(8);
        var young = system.Particles[0];
        Assert.Equal(0.125f, young.NormalizedAge, 1e-4f);
        // At age 0.125 the fade toward alpha 0 leaves 0.875, and the fade-in, which covers the
        // first quarter of life, is half done: 0.125 / 0.25 = 0.5. The two factors multiply to
        // 0.4375.
        Assert.Equal(0.875f * 0.5f, system.ColorOf(young).A, 1e-4f);
        run.Step(24);
        var half = system.Particles[0];
        // At half life the fade-in is over, so only the lifetime fade counts. The size multiplier
        // is halfway from 1 to 3, so a start size of 2 becomes 4.
        Assert.Equal(0.5f, system.ColorOf(half).A, 1e-4f);
        Assert.Equal(4f, system.SizeOf(half), 1e-4f);
    }

    [Fact]
    public void Gravity_pulls_particles_and_a_negative_modifier_lifts_them()
    {
        var run = new WorldRunner();
        var falling = Emitter(run, s => { s.RateOverTime = 0f; s.GravityModifier = 1f; });
        var rising = Emitter(run, s => { s.RateOverTime = 0f; s.GravityModifier = -0.5f; });
        run.Step(1);
        falling.Emit(1);
        rising.Emit(1);
        // One second of gravity gives -9.81 with modifier 1 and +4.905 with modifier -0.5.
        run.Step(64);
        Assert.Equal(-9.81f, falling.Particles[0].Velocity.Y, 0.01f);
        Assert.Equal(4.905f, rising.Particles[0].Velocity.Y, 0.01f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(90f)]
    public void Particles_fly_within_the_cone_around_the_direction(float cone)
    {
        var run = new WorldRunner();
        // MaxParticles is raised to 200 so that the whole batch fits, and the speed must not be
        // zero because the velocities are normalized below.
        var system = Emitter(run, s => { s.RateOverTime = 0f; s.StartSpeed = 1f; s.Direction = new Vector3(0f, 0f, -1f); s.ConeAngle = cone; s.MaxParticles = 200; });
        system.Transform.Rotation = MathUtil.Euler(0f, 90f, 0f);
        run.Step(1);
        system.Emit(200);
        var axis = Vector3.Transform(new Vector3(0f, 0f, -1f), system.Transform.Rotation);
        // ConeAngle is the largest angle from the axis, so a dot product of unit vectors must be
        // at least its cosine: 1 for 0 degrees, about 0.866 for 30 and 0 for 90. The small margin
        // absorbs rounding.
        float cosMax = MathF.Cos(cone * MathUtil.Deg2Rad) - 1e-4f;
        foreach (var p in system.Particles)
        {
            Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), axis) >= cosMax);
        }
    }

    [Fact]
    public void A_ring_throws_particles_outward_in_the_plane_across_the_direction()
    {
        var run = new WorldRunner();
        var system = Emitter(run, s => { s.RateOverTime = 0f; s.Shape = ParticleShape.Ring; s.ShapeRadius = 2f; s.ConeAngle = 0f; s.StartSpeed = 1f; });
        run.Step(1);
        system.Emit(20);
        foreach (var p in system.Particles)
        {
            // Particles start on a circle of radius 2 in the plane y = 0. With speed 1, a dot
            // product of 1 between the outward unit vector and the velocity means that the motion
            // is purely radial.
            Assert.Equal(0f, p.Position.Y, 1e-4f);
            Assert.Equal(2f, p.Position.Length(), 1e-3f);
            Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(p.Position), p.Velocity), 1e-3f);
        }
    }

    [Fact]
    public void Effects_draw_from_the_effects_source_and_leave_the_gameplay_draws_alone()
    {
        var plain = new World(seed: 5);
        var run = new WorldRunner(seed: 5);
        var system = Emitter(run, s => { s.RateOverTime = 100f; s.StartSpeed = new FloatRange(1f, 2f); s.ConeAngle = 40f; });
        run.Step(30);
        Assert.True(system.ParticleCount > 0);
        // The plain world never runs a frame, so equal next draws show that emission took nothing
        // from the gameplay source.
        Assert.Equal(plain.Random.NextUInt(), run.World.Random.NextUInt());

        var again = new WorldRunner(seed: 5);
        var twin = Emitter(again, s => { s.RateOverTime = 100f; s.StartSpeed = new FloatRange(1f, 2f); s.ConeAngle = 40f; });
        again.Step(30);
        // Two runs with the same seed and settings must produce identical particles, random speeds
        // and directions included.
        Assert.Equal(system.Particles.ToArray(), twin.Particles.ToArray());
    }
}
