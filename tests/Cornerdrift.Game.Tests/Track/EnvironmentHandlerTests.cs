/*
 * Checks that EnvironmentHandler applies the look of a theme step to the camera, ambient light,
 * fog, shared materials and effects, and hides the effect of the step it leaves. Tests start the
 * endless scene, call changeTheme with the new step first and the previous one second, then step
 * frames to let delayed hiding run. AssertLook compares the live state with the ThemeLooks entry.
 * The handler and materials are reached through statics, so the class runs in the collection that
 * is never parallel.
 */
using Cornerdrift.Engine.Rendering;
using Cornerdrift.Game.Content.Environment;
using Cornerdrift.Game.Content.Track;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Track;

namespace Cornerdrift.Game.Tests.Track;

[Collection(Services.StaticStateCollection.Name)]
public class EnvironmentHandlerTests
{
    /// <summary>
    /// Looked up on each use, so it follows the theme manager of the session now running.
    /// </summary>
    private static EnvironmentHandler Handler => ThemeManager.themeManager!.environmentHandler_ref!;

    private static GameSession StartedScene()
    {
        var session = Sessions.Endless();
        session.Frames(1);
        Cornerdrift.Game.Car.CarController.instance!.stopFlag = 1;
        return session;
    }

    private static void AssertLook(GameSession session, int theme)
    {
        var look = ThemeLooks.All[theme];
        var camera = GameManager.instance!.cam!.MainCamera!;
        var render = session.World.Render;
        Assert.Equal(look.Sky, camera.ClearColor);
        Assert.Equal(look.Equator, render.AmbientEquator);
        Assert.Equal(look.Ground, render.AmbientGround);
        Assert.Equal(look.Horizon, render.FogColor);
        Assert.Equal(look.Water, Materials.Water.Color);
        Assert.Same(EnvironmentTextures.AsphaltFor(theme), Materials.Road.Texture);
        // Grade and Flash are optional in a look: colour correction and the flash light must be on
        // exactly when the look has a value for them.
        Assert.Equal(look.Grade.HasValue, camera.ColorCorrection.Enabled);
        Assert.Equal(look.Flash.HasValue, Handler.flashLight!.Enabled);
        Assert.True(Handler.EnvironmentParticalEffects[theme]!.ActiveSelf);
    }

    [Fact]
    public void The_first_frame_shows_the_look_of_the_current_theme_step_and_only_its_effect()
    {
        using var session = StartedScene();
        AssertLook(session, 0);
        for (int i = 1; i < ThemeLooks.All.Length; i++)
        {
            Assert.False(Handler.EnvironmentParticalEffects[i]!.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_theme_step_has_its_own_sky_light_water_asphalt_and_effect(int theme)
    {
        using var session = StartedScene();
        Handler.changeTheme(theme, theme - 1);
        AssertLook(session, theme);
        Assert.NotEqual(ThemeLooks.All[theme - 1].Sky, ThemeLooks.All[theme].Sky);
        Assert.NotEqual(ThemeLooks.All[theme - 1].Water, ThemeLooks.All[theme].Water);
    }

    [Fact]
    public void A_raise_hides_the_previous_steps_effect_a_second_later()
    {
        using var session = StartedScene();
        // Raises to step 1 first so that its effect is showing. Step 0 could not be used to watch
        // the hiding, because its effect stays on.
        Handler.changeTheme(1, 0);
        Handler.changeTheme(2, 1);
        var previous = Handler.EnvironmentParticalEffects[1]!;
        // 54 frames are 0.9 seconds, just before the hide is due; the 12 after them bring the
        // total to 1.1 seconds, just past it.
        session.Frames(54);
        Assert.True(previous.ActiveSelf);
        session.Frames(12);
        Assert.False(previous.ActiveSelf);
        Assert.True(Handler.EnvironmentParticalEffects[2]!.ActiveSelf);
    }

    [Fact]
    public void A_drop_to_step_0_hides_the_previous_effect_at_once()
    {
        using var session = StartedScene();
        Handler.changeTheme(3, 2);
        Handler.changeTheme(0, 3);
        // Two frames are far less than the one-second delay of a raise, so a delayed hide would
        // fail here.
        session.Frames(2);
        Assert.False(Handler.EnvironmentParticalEffects[3]!.ActiveSelf);
        AssertLook(session, 0);
    }

    [Fact]
    public void The_effect_of_step_0_stays_on_through_raises_and_drops()
    {
        using var session = StartedScene();
        var first = Handler.EnvironmentParticalEffects[0]!;
        for (int theme = 1; theme < ThemeLooks.All.Length; theme++)
        {
            Handler.changeTheme(theme, theme - 1);
            // 90 frames are 1.5 seconds, so any hide delayed by a second has run before the next
            // change.
            session.Frames(90);
        }
        Handler.changeTheme(0, ThemeLooks.All.Length - 1);
        session.Frames(90);
        Handler.changeTheme(1, 0);
        session.Frames(90);
        Assert.True(first.ActiveSelf);
    }

    [Fact]
    public void An_effect_whose_step_came_round_again_is_not_hidden_by_the_late_routine()
    {
        using var session = StartedScene();
        // This raise schedules the hiding of effect 1. Step 1 returns after 20 frames, and the 90
        // that follow run past the scheduled moment, so the routine must notice that effect 1 is
        // in use again.
        Handler.changeTheme(2, 1);
        session.Frames(20);
        Handler.changeTheme(1, 2);
        session.Frames(90);
        Assert.True(Handler.EnvironmentParticalEffects[1]!.ActiveSelf);
        Assert.False(Handler.EnvironmentParticalEffects[2]!.ActiveSelf);
    }

    [Fact]
    public void A_step_past_the_last_look_keeps_the_last_look()
    {
        using var session = StartedScene();
        // Both arguments lie beyond the looks. The 90 frames also give a delayed hide for the
        // previous step time to run with that out-of-range index.
        Handler.changeTheme(9, 8);
        session.Frames(90);
        AssertLook(session, ThemeLooks.All.Length - 1);
    }

    [Fact]
    public void Perfect_drifts_recolour_the_scene_through_the_theme_multiplier()
    {
        using var session = StartedScene();
        // Goes through the theme manager instead of calling changeTheme directly: one perfect
        // drift leads to step 1, and the barrel hit below drops back to step 0 with effect 1
        // hidden within two frames.
        ThemeManager.themeManager!.setContinuesPerfectRizerCount(true, PopupMessageType.PerfectRizer);
        session.Frames(40);
        AssertLook(session, 1);
        ThemeManager.themeManager!.setContinuesPerfectRizerCount(false, PopupMessageType.BarrelHit);
        session.Frames(2);
        AssertLook(session, 0);
        Assert.False(Handler.EnvironmentParticalEffects[1]!.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_scene_gives_the_shared_road_and_water_back_their_first_look()
    {
        // Road and water are static materials that outlive a session, so their values are noted
        // before it starts and compared after the scene has changed and the session is closed. If
        // they were not restored, the next scene would start with the look of step 4.
        var texture = Materials.Road.Texture;
        var water = Materials.Water.Color;
        using (var session = StartedScene())
        {
            Handler.changeTheme(4, 3);
            session.World.Scenes.LoadScene(ConstantVariables.MainScene_Name);
            session.Frames(2);
        }
        Assert.Same(texture, Materials.Road.Texture);
        Assert.Equal(water, Materials.Water.Color);
    }
}
