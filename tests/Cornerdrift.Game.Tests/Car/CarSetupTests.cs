/*
 * Steps endless sessions frame by frame and checks what the car builds around its body: wheels,
 * smoke, skid emitters, theme trails and the perfect-drift effects, as well as what is left when
 * the body prefab is absent or bare. Each test opens its own session, changes any set-up values
 * before the first stepped frame, then steps and reads the results. The car, its body and the
 * theme manager are reached through static members, so a session has to exist before they are
 * read.
 */
using Cornerdrift.Engine.Rendering;
using Cornerdrift.Engine.Scenes;
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;

namespace Cornerdrift.Game.Tests.Car;

public class CarSetupTests
{
    /// <summary>
    /// Looked up on each use rather than stored, because the static instance is only there once a
    /// session has created its car.
    /// </summary>
    private static CarController Car => CarController.instance!;

    [Theory]
    [InlineData(Drivetrain.RearWheel, new[] { "RRWheel", "RLWheel" })]
    [InlineData(Drivetrain.FrontWheel, new[] { "FLWheel", "FRWheel" })]
    [InlineData(Drivetrain.AllWheel, new[] { "FLWheel", "FRWheel", "RRWheel", "RLWheel" })]
    public void The_driven_wheels_get_the_smoke(Drivetrain drivetrain, string[] mounts)
    {
        using var session = Sessions.Endless();
        // Has to come before the first frame: the smoke is attached while that frame runs, and the
        // drivetrain decides which mounts get it.
        Car.carInfo.drivetrain = drivetrain;
        session.Frames(1);
        var smoke = Car.smoke;
        Assert.Equal(mounts.Length, smoke.Count);
        // Position in the list counts, not just membership: rear drive gives right before left,
        // front drive left before right, and all-wheel drive the front pair followed by the rear
        // pair.
        for (int i = 0; i < mounts.Length; i++)
        {
            var mount = smoke[i].Transform.Parent!;
            Assert.Equal(mounts[i], mount.Name);
            Assert.Equal(mount.Position, smoke[i].Transform.Position);
            Assert.False(smoke[i].IsEmitting);
        }
    }

    [Fact]
    public void The_body_gets_four_wheels_at_its_mounts_and_two_skid_emitters()
    {
        using var session = Sessions.Endless();
        session.Frames(1);
        Assert.NotNull(CarController.car);
        // The wheels run left side first, then right, which is not the order of the smoke list, so
        // one index cannot be used for both.
        Assert.Equal(["FLWheel", "RLWheel", "FRWheel", "RRWheel"], Car.visualWheels.Select(w => w!.Parent!.Name).ToArray());
        Assert.All(Car.visualWheels, w => Assert.Equal(new Vector3(1.03f), w!.LocalScale));
        Assert.Equal(2, Car.skids.Length);
        Assert.All(Car.skids, s => Assert.False(s.emit));
    }

    [Fact]
    public void A_drift_lays_two_ribbons_in_white_smoke_and_straightening_up_stops_both()
    {
        using var session = Sessions.Endless();
        // Past the lesson, so lifting the finger turns the car.
        TapHelper.holdFlag = -2;
        session.Frames(5);
        session.Frames(30, held: true);
        Assert.Equal(CarState.Drifting, Car.state);
        Assert.All(Car.smoke, s => Assert.True(s.IsEmitting && s.ParticleCount > 0));
        foreach (var skid in Car.skids)
        {
            Assert.True(skid.emit);
            // Two sections are the least that make a ribbon. Each gives two vertices, hence the
            // four below.
            Assert.True(skid.sections.Count >= 2);
            Assert.True(skid.Ribbon.VertexCount >= 4);
        }
        // The first section is the newest one, so this compares where both emitters are now and
        // shows that the ribbons do not lie on top of each other.
        Assert.True(Vector3.Distance(Car.skids[0].sections[0].point, Car.skids[1].sections[0].point) > 1f);

        // One frame without the finger down ends the drift and stops new smoke and skid sections
        // at once. What was already laid lives on, so the last step waits for it to run out.
        session.Frames(1);
        Assert.Equal(CarState.MoveForward, Car.state);
        Assert.All(Car.smoke, s => Assert.False(s.IsEmitting));
        Assert.All(Car.skids, s => Assert.False(s.emit));
        session.StepUntil(() => Car.skids.All(s => s.sections.Count == 0) && Car.smoke.All(s => s.ParticleCount == 0), maxFrames: 600);
    }

    [Theory]
    [InlineData(60f, 0.5f)]
    [InlineData(30f, 1f)]
    [InlineData(120f, 0.25f)]
    public void The_smoke_thins_with_the_speed(float topSpeed, float alpha)
    {
        using var session = Sessions.Endless();
        Car.carInfo.topSpeed = topSpeed;
        session.Frames(5);
        session.Frames(3, held: true);
        // Pins the speed that the expected alphas rest on.
        Assert.Equal(30f, Car.currentSpeed);
        // The alpha is the current speed as a share of the top speed: 30 / 60 = 0.5, 30 / 30 = 1
        // and 30 / 120 = 0.25.
        Assert.All(Car.smoke, s => Assert.Equal(new Engine.Mathematics.Color(1f, 1f, 1f, alpha), s.StartColor));
    }

    [Fact]
    public void The_body_hands_one_trail_per_theme_step_to_the_multiplier_and_each_step_shows_its_own()
    {
        using var session = Sessions.Endless();
        session.Frames(2);
        Car.stopFlag = 1;
        var effects = ThemeManager.themeManager!.playerParticalEffects;
        Assert.Equal(5, effects.Length);
        Assert.All(effects, e => Assert.True(e!.Transform.IsChildOf(CarController.car!.Transform)));
        // The trail at index 0 stays on in all the later checks too. A higher step adds its own
        // trail to it instead of replacing it.
        Assert.Equal([true, false, false, false, false], effects.Select(e => e!.ActiveSelf).ToArray());

        var theme = ThemeManager.themeManager;
        theme.setContinuesPerfectRizerCount(true, PopupMessageType.PerfectRizer);
        Assert.Equal(1, ThemeManager.currentTheme);
        Assert.Equal([true, true, false, false, false], effects.Select(e => e!.ActiveSelf).ToArray());
        session.Frames(40);
        theme.setContinuesPerfectRizerCount(true, PopupMessageType.PerfectRizer);
        session.Frames(40);
        // The first perfect call was enough for step 1, but step 2 is reached only after two more.
        theme.setContinuesPerfectRizerCount(true, PopupMessageType.PerfectRizer);
        Assert.Equal(2, ThemeManager.currentTheme);
        // The trail of the step just left is still on straight after the change. It is gone 70
        // frames later, when only the base trail and that of step 2 remain.
        Assert.True(effects[1]!.ActiveSelf);
        session.Frames(70);
        Assert.Equal([true, false, true, false, false], effects.Select(e => e!.ActiveSelf).ToArray());
        Assert.True(effects[2]!.GetComponentInChildren<ParticleSystem>()!.IsPlaying);

        // Passing false drops the theme back, and a single frame is enough to leave just the base
        // trail.
        theme.setContinuesPerfectRizerCount(false, PopupMessageType.PerfectRizer);
        session.Frames(1);
        Assert.Equal([true, false, false, false, false], effects.Select(e => e!.ActiveSelf).ToArray());
    }

    [Fact]
    public void The_trails_differ_from_step_to_step_and_grow_denser()
    {
        using var session = Sessions.Endless();
        session.Frames(2);
        var effects = ThemeManager.themeManager!.playerParticalEffects;
        var density = new List<float>();
        var colours = new HashSet<Engine.Mathematics.Color>();
        foreach (var effect in effects)
        {
            var systems = new List<ParticleSystem>();
            // Inactive objects must be included, since all trails but the first are switched off
            // at the start.
            effect!.GetComponentsInChildren(systems, includeInactive: true);
            // A relative measure of how full a trail looks: particles per unit driven, times
            // lifetime, times size, summed over its systems. A rate of 2, 0.5 s and size 0.4 would
            // give 0.4. It serves only to compare one step with the next.
            density.Add(systems.Sum(s => s.RateOverDistance * s.StartLifetime.Max * s.StartSize.Max));
            colours.Add(systems[0].StartColor);
        }
        Assert.Equal(5, colours.Count);
        for (int i = 1; i < density.Count; i++)
        {
            Assert.True(density[i] > density[i - 1], $"step {i} is no denser than step {i - 1}");
        }
    }

    [Fact]
    public void A_perfect_drift_shows_the_splash_and_the_ripple_for_one_second()
    {
        using var session = Sessions.Endless(bot: BotKind.Perfect);
        session.Frames(1);
        var splash = Car.perfectRizerEffect!;
        var ripple = Car.rippleEffect!;
        Assert.False(splash.GameObject.ActiveSelf);
        Assert.False(ripple.GameObject.ActiveSelf);
        // The bot does the driving here, so the moment of the first perfect drift is not known
        // beforehand and has to be waited for.
        session.StepUntil(() => splash.GameObject.ActiveSelf, maxFrames: 3000);
        double shown = session.World.Time.Time;
        Assert.True(ripple.GameObject.ActiveSelf);
        Assert.Equal(1, Car.particleFlag);
        session.Frames(1);
        Assert.True(splash.ParticleCount > 0);
        Assert.True(ripple.ParticleCount > 0);
        session.StepUntil(() => !splash.GameObject.ActiveSelf, maxFrames: 300);
        // Both times are read after whole frames, so the measured second can be slightly off and
        // needs the tolerance.
        Assert.Equal(1.0, session.World.Time.Time - shown, 0.02);
        Assert.False(ripple.GameObject.ActiveSelf);
        Assert.Equal(0, Car.particleFlag);
    }

    [Fact]
    public void A_missing_body_is_logged_and_the_car_still_drives()
    {
        using var session = Sessions.Endless();
        Car.carInfo.carBody = null;
        session.Frames(30);
        Assert.True(session.World.Log.Contains("CarBody prefab is not assigned!"));
        Assert.Empty(Car.smoke);
        // Forward movement must not depend on the body, the wheels or the smoke being there.
        Assert.True(Car.Transform.Position.Z > 10f);
    }

    [Fact]
    public void A_body_without_wheel_mounts_is_logged_and_gets_no_wheels_or_smoke()
    {
        using var session = Sessions.Endless();
        // The build action adds nothing, so a body does exist but the search for wheel mounts
        // comes up empty.
        Car.carInfo.carBody = new Prefab("BareBody", _ => { });
        session.Frames(30);
        Assert.True(session.World.Log.Contains("Some of wheel holders cannot be found!"));
        Assert.Empty(Car.smoke);
        Assert.All(Car.visualWheels, Assert.Null);
        Assert.True(Car.Transform.Position.Z > 10f);
    }
}
