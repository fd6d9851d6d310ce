/*
 * Checks how a streak of perfect drifts raises the score, theme, coins and multiplier bar, and how
 * a hit or a miss ends it. The tests report drifts straight to ThemeManager through
 * setContinuesPerfectRizerCount, true for a perfect one and false for a break, after setting the
 * car's stopFlag to 1. Frames must pass between reports, because the bar empties only some time
 * after a raise.
 */
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Tests.Modes;

public class ThemeManagerTests
{
    private static ThemeManager Theme => ThemeManager.themeManager!;

    /// <summary>
    /// The wait outlasts the bar's emptying, which falls between 20 and 40 frames after a raise.
    /// </summary>
    private static void Perfect(GameSession session)
    {
        Theme.setContinuesPerfectRizerCount(true, PopupMessageType.PerfectRizer);
        session.Frames(40);
    }

    [Fact]
    public void Perfect_drifts_score_in_the_rhythm_of_the_two_step_bar()
    {
        using var session = Sessions.Endless();
        session.Frames(2);
        Cornerdrift.Game.Car.CarController.instance!.stopFlag = 1;
        var points = new List<int>();
        var themes = new List<int>();
        var compliments = new List<bool>();
        var compliment = GameManager.instance!.gpScreenButtons!.Complement_PopupText!;
        for (int i = 0; i < 5; i++)
        {
            int before = GameManager_Endless.perfectRizerScore;
            // The popup is hidden first, so finding it active afterwards shows that this very
            // report brought it up.
            compliment.GameObject.SetActive(false);
            Theme.setContinuesPerfectRizerCount(true, PopupMessageType.PerfectRizer);
            compliments.Add(compliment.GameObject.ActiveSelf);
            points.Add(GameManager_Endless.perfectRizerScore - before);
            themes.Add(ThemeManager.currentTheme);
            session.Frames(40);
        }
        // A drift pays the theme before it plus one: 0 + 1, 1 + 1, 1 + 1, 2 + 1, 2 + 1. The theme
        // rises on the first, third and fifth drift, which are also the ones that show a
        // compliment, and the coin total ends at three.
        Assert.Equal([1, 2, 2, 3, 3], points);
        Assert.Equal([1, 1, 2, 2, 3], themes);
        Assert.Equal([true, false, true, false, true], compliments);
        Assert.Equal(3, EvnUpgradeHandler.totalCoins);
        Assert.Equal(3, session.World.Store.GetInt(StoreKeys.TotalCoins));
    }

    [Fact]
    public void The_bar_fills_half_then_full_and_empties_after_the_raise()
    {
        using var session = Sessions.Endless();
        session.Frames(2);
        Cornerdrift.Game.Car.CarController.instance!.stopFlag = 1;
        var bar = GameManager.instance!.gpScreenButtons!.FillingBar_ScoreMultiplier!.Transform;
        Perfect(session);
        Assert.Equal(0f, bar.LocalScale.Y);
        // The first drift raised the theme at once and left the bar empty, so this second one
        // fills half and the third fills the rest.
        Theme.setContinuesPerfectRizerCount(true, PopupMessageType.PerfectRizer);
        Assert.Equal(0.5f, bar.LocalScale.Y);
        session.Frames(40);
        Theme.setContinuesPerfectRizerCount(true, PopupMessageType.PerfectRizer);
        Assert.Equal(1f, bar.LocalScale.Y);
        session.Frames(20);
        Assert.Equal(1f, bar.LocalScale.Y);
        session.Frames(20);
        Assert.Equal(0f, bar.LocalScale.Y);
    }

    [Theory]
    [InlineData(PopupMessageType.BarrelHit, "Avoid Barrels")]
    [InlineData(PopupMessageType.BarricadeHit, "Don't hit Barricade")]
    public void A_hit_breaks_the_streak_with_its_warning(PopupMessageType hit, string warning)
    {
        using var session = Sessions.Endless();
        session.Frames(2);
        Cornerdrift.Game.Car.CarController.instance!.stopFlag = 1;
        Perfect(session);
        Perfect(session);
        Perfect(session);
        Assert.Equal(2, ThemeManager.currentTheme);
        // The hit resets both theme and streak. The next perfect drift pays 1 but leaves the theme
        // at 0, unlike the first drift of a fresh run, which lifts it to 1.
        Theme.setContinuesPerfectRizerCount(false, hit);
        Assert.Equal(0, ThemeManager.currentTheme);
        Assert.Equal(0, ThemeManager.continuesPerfectRizerCount);
        Assert.Equal(warning, GameManager.instance!.gpScreenButtons!.Complement_PopupText!.Value);
        int before = GameManager_Endless.perfectRizerScore;
        Perfect(session);
        Assert.Equal(1, GameManager_Endless.perfectRizerScore - before);
        Assert.Equal(0, ThemeManager.currentTheme);
    }

    [Fact]
    public void The_theme_step_stops_at_the_last_trail_effect()
    {
        using var session = Sessions.Endless();
        session.Frames(2);
        Cornerdrift.Game.Car.CarController.instance!.stopFlag = 1;
        // By the usual rhythm 14 perfect drifts would raise the theme seven times, on every odd
        // one, but it must stop at 4.
        for (int i = 0; i < 14; i++)
        {
            Perfect(session);
        }
        Assert.Equal(4, ThemeManager.currentTheme);
        Assert.True(GameStatistics.Reach_X5_Speed_X_Times > 0);
    }

    [Fact]
    public void A_miss_says_so_in_red()
    {
        using var session = Sessions.Endless();
        session.Frames(2);
        Cornerdrift.Game.Car.CarController.instance!.stopFlag = 1;
        // False together with the PerfectRizer type means a missed drift, not a hit, and either of
        // two texts may answer it.
        Theme.setContinuesPerfectRizerCount(false, PopupMessageType.PerfectRizer);
        var text = GameManager.instance!.gpScreenButtons!.Complement_PopupText!;
        Assert.Contains(text.Value, new[] { "Wrong Lane  X1", "Rizer in Green Lane X1" });
        Assert.Equal(new Cornerdrift.Engine.Mathematics.Color(1f, 0f, 0f), text.Color);
        session.Frames(125);
        Assert.False(text.GameObject.ActiveSelf);
    }
}
