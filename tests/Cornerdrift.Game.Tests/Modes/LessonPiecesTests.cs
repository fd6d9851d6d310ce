/*
 * Covers the small teaching aids of the game: the hold and release hint, the move alerts and the
 * tip in the pause window. The first two are built alone in a bare world and stepped by hand,
 * while the tip is reached by tapping through the real menu. The aids read static flags, so
 * `LaunchState.Reset` runs before a bare world is made to keep one test from affecting the next.
 */
using Cornerdrift.Engine.Mathematics;
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Tests.Menus;

namespace Cornerdrift.Game.Tests.Modes;

public class LessonPiecesTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Builds a hint at scale 0.8 with an empty text and a stored best of 12. Scale and best are
    /// the starting values that the tests compare with later.
    /// </summary>
    private static (World World, HelpEffect Effect, Text Text) Hint(bool deletePres = false)
    {
        LaunchState.Reset();
        var world = new World();
        world.Store.SetInt(StoreKeys.EndlessHighestScore, 12);
        var canvas = UIFactory.CreateCanvas(world, "Canvas", new Vector2(1280f, 720f));
        var hint = UIFactory.CreateRect(RectTransform.Require(canvas.GameObject), "Hint");
        hint.Transform.LocalScale = new Vector3(0.8f);
        var text = UIFactory.CreateText(hint, "Text", "", 30, Color.White);
        var effect = hint.GameObject.AddComponent<HelpEffect>();
        effect.helpText = text;
        effect.deletePres = deletePres;
        return (world, effect, text);
    }

    private static void Steps(World world, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Step(Frame);
        }
    }

    [Fact]
    public void The_help_effect_asks_for_the_hold_then_once_for_the_lift()
    {
        var (world, effect, text) = Hint();
        // The hold text is still absent after 20 frames and present after 40, so it appears
        // between a third and two thirds of a second.
        Steps(world, 20);
        Assert.Equal("", text.Value);
        Steps(world, 20);
        Assert.Equal(TapHelper.HoldText, text.Value);
        Steps(world, 60);
        Assert.Equal(1f, effect.Transform.LocalScale.X, 3);
        // The flag stands in for the game asking for the release. The text changes within two
        // frames, and the hint shrinks from 1 back to its own 0.8.
        TapHelper.holdFlag = -1;
        Steps(world, 2);
        Assert.Equal(TapHelper.ReleaseText, text.Value);
        Steps(world, 50);
        Assert.Equal(0.8f, effect.Transform.LocalScale.X, 3);
        Assert.Equal(1, effect.myFlag);
        Assert.Equal(1, effect.countHelpShown);
        Assert.True(world.Log.Contains("flag -1"));
    }

    [Theory]
    [InlineData(false, 12)]
    [InlineData(true, 0)]
    public void Only_the_developer_switch_clears_the_stored_progress(bool deletePres, int bestLeft)
    {
        var (world, _, _) = Hint(deletePres);
        Steps(world, 2);
        // With the switch on the key is gone and the default 0 comes back; otherwise the 12
        // survives.
        Assert.Equal(bestLeft, world.Store.GetInt(StoreKeys.EndlessHighestScore, 0));
    }

    [Fact]
    public void The_move_alerts_start_hidden_and_show_while_their_flag_is_up()
    {
        LaunchState.Reset();
        var world = new World();
        var holder = world.CreateObject("Alerts");
        var alerts = holder.AddComponent<HelpAlert>();
        alerts.Help_LeftMoveAlert = world.CreateObject("Left", holder.Transform);
        alerts.Help_RightMoveAlert = world.CreateObject("Right", holder.Transform);
        Steps(world, 2);
        Assert.False(alerts.Help_LeftMoveAlert.ActiveSelf || alerts.Help_RightMoveAlert.ActiveSelf);
        // Only the flag is set; the component shows the object itself on its next frame.
        HelpAlert.is_RightMoveAlert = true;
        Steps(world, 1);
        Assert.True(alerts.Help_RightMoveAlert.ActiveSelf);
        Assert.False(alerts.Help_LeftMoveAlert.ActiveSelf);
        // The flag is static and would outlive this world, so the reset has to clear it.
        LaunchState.Reset();
        Assert.False(HelpAlert.is_RightMoveAlert);
    }

    /// <summary>
    /// The two values sit on either side of the limit: 9 still gets the tip, 10 does not.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void The_pause_window_tip_is_for_players_whose_best_is_below_ten(int best, bool shown)
    {
        using var game = MenuSteps.Launch(stored: (StoreKeys.EndlessHighestScore, best));
        var session = game.Session;
        session.Tap("PlayButton");
        session.Frames(30);
        session.Tap("PauseButton");
        Assert.True(session.Shows("PausePanel"));
        Assert.Equal(shown, session.Shows("PauseTip"));
    }
}
