/*
 * Covers the ways an endless run ends, by lost lives, by a win or by a fall into the water, and
 * what is shown, counted and stored afterwards. Some tests call LifeHandler on the car directly
 * and run frames between hits to let the grace time pass; others let a bot or a held press drive
 * and wait for the outcome. The car and the screen are reached through static instances, so a
 * scene must be running before they are used. Static progress values are set after the session has
 * been created.
 */
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Content.UI;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Host;
using Cornerdrift.Game.Progress;
using Cornerdrift.Game.Menus;

namespace Cornerdrift.Game.Tests.Modes;

public class EndlessRunEndTests
{
    /// <summary>
    /// Looked up on each use, so it follows the current scene and is null when there is no car.
    /// </summary>
    private static CarController Car => CarController.instance!;
    private static GamePlayScreenButtons Screen => GameManager.instance!.gpScreenButtons!;

    [Fact]
    public void Lives_have_a_second_of_grace_and_the_hearts_count_down_to_a_game_over()
    {
        using var session = Sessions.Endless();
        session.Frames(2);
        Car.stopFlag = 1;
        Car.LifeHandler();
        // This hit falls within the grace time of the one before, so both together cost a single
        // life.
        Car.LifeHandler();
        Assert.Equal(1, Car.totalHitCount);
        Assert.Same(HudTextures.Hearts[2], Screen.healthHeart!.Texture);
        session.Frames(30);
        Car.LifeHandler();
        Assert.Equal(1, Car.totalHitCount);
        // Together with the 30 frames before, this makes 65 since the counted hit, just past the
        // 60 of one second. The ignored hit was only 35 frames ago, so it did not restart the
        // grace time.
        session.Frames(35);
        Car.LifeHandler();
        Assert.Same(HudTextures.Hearts[1], Screen.healthHeart!.Texture);
        Assert.True(Screen.lowHealthAlert!.GameObject.ActiveSelf);
        session.Frames(65);
        // The third counted hit takes the last life: the hearts reach index 0 and the game over
        // begins.
        Car.LifeHandler();
        Assert.Same(HudTextures.Hearts[0], Screen.healthHeart!.Texture);
        Assert.True(Car.die_Checker);
        Assert.Equal(1, Car.isGameOver);
        session.Frames(12);
        Assert.False(Screen.lowHealthAlert!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_low_health_warning_blinks_while_one_life_is_left()
    {
        using var session = Sessions.Endless();
        session.Frames(2);
        Car.LifeHandler();
        session.Frames(65);
        Car.LifeHandler();
        var seen = new HashSet<bool>();
        for (int i = 0; i < 40; i++)
        {
            session.Frames(1);
            seen.Add(Screen.lowHealthAlert!.Enabled);
        }
        // A set keeps each value once, so a count of 2 means the warning was both on and off
        // within the 40 frames.
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void A_game_over_hands_over_two_seconds_later_and_only_once()
    {
        using var session = Sessions.Endless();
        session.Frames(2);
        var car = Car;
        car.stopFlag = 1;
        car.LifeHandler();
        session.Frames(65);
        car.LifeHandler();
        session.Frames(65);
        int overs = 0;
        void Count() => overs++;
        GamePlayScreenButtons.OnGameOver += Count;
        try
        {
            car.LifeHandler();
            double over = session.World.Time.Time;
            // Kept in a local so that the wait below does not depend on the static screen.
            var window = Screen.GameOverWindow!;
            session.StepUntil(() => window.ActiveSelf, maxFrames: 300);
            // The hand-over is due after two seconds; the margin allows for time advancing in
            // whole frames.
            Assert.InRange(session.World.Time.Time - over, 1.9, 2.1);
            // Running on to the main screen gives a second game over the chance to show up in the
            // count.
            session.StepUntil(() => session.World.Scenes.ActiveScene == ConstantVariables.MainScene_Name, maxFrames: 300);
        }
        finally
        {
            // The event is static, so the handler must come off even when a check fails, or later
            // tests would still call it.
            GamePlayScreenButtons.OnGameOver -= Count;
        }
        Assert.Equal(1, overs);
    }

    [Fact]
    public void Winning_raises_the_stored_stage_and_a_later_crash_starts_no_game_over()
    {
        using var session = Sessions.Endless(bot: BotKind.Perfect);
        session.StepUntil(() => session.Outcome == "win", maxFrames: 20000);
        Assert.Equal(2, session.World.Store.GetInt(StoreKeys.StageIndex));
        Assert.True(Screen.levelCompText!.ActiveSelf);
        Assert.False(Screen.GameOverWindow!.ActiveSelf);
        Assert.True(Screen.GameOverProgrs!.ActiveSelf);
        for (int i = 0; i < 4; i++)
        {
            Car.LifeHandler();
        }
        // Five seconds at 60 frames a second is well past the two-second hand-over, so a delayed
        // game over would have shown by now.
        session.Frames(300);
        Assert.Equal(0, Car.isGameOver);
    }

    [Fact]
    public void Past_the_lesson_a_turn_on_the_first_straight_drives_off_the_road_into_the_water_and_ends_the_run()
    {
        using var session = Sessions.Endless();
        // Stage 3 with the help already shown puts the run past the lesson, where a turn is
        // possible on the first straight.
        UpgradeScore_Manager.stage_Index = 3;
        MainScreen.isHelpShowOnce = true;
        session.Frames(5);
        session.Frames(20, held: true);
        session.Frames(1);
        Assert.NotEqual(Direction.Forward, Car.currDirection);
        double lifted = session.World.Time.Time;
        var window = Screen.GameOverWindow!;
        float lowest = float.MaxValue;
        bool shown = false;
        float noseHeight = 0f;
        for (int i = 0; i < 600 && !shown; i++)
        {
            session.Frames(1);
            shown = window.ActiveSelf;
            // When there is no car, each minimum is compared with itself and keeps its last value.
            lowest = MathF.Min(lowest, CarController.instance?.Transform.Position.Y ?? lowest);
            noseHeight = MathF.Min(noseHeight, CarController.instance?.Transform.Forward.Y ?? noseHeight);
        }

        Assert.True(shown);
        // Time is counted from the release of the press, and the window may take between half a
        // second and ten seconds to appear.
        Assert.InRange(session.World.Time.Time - lifted, 0.5, 10.0);
        Assert.Equal("gameover", session.Outcome);
        Assert.Equal(1, GameStatistics.Fall_X_times_in_Water);
        float water = Cornerdrift.Game.Content.Scenes.EndlessSceneBuilder.WaterLevel;
        // The car must reach the surface but sink no more than 5 units below it.
        Assert.InRange(lowest, water - 5f, water);
        // The forward direction has length 1, so a height below -0.5 means the nose points more
        // than 30 degrees downwards.
        Assert.True(noseHeight < -0.5f, "the car falls nose first");
        Assert.True(session.World.Log.Contains("Off the road"));
    }

    [Fact]
    public void Past_the_lesson_the_random_player_always_ends_its_run()
    {
        // Eight seeds give eight different random drives, each with up to 14400 frames, which is
        // 240 seconds; a win counts as an end too.
        for (int seed = 1; seed <= 8; seed++)
        {
            using var session = new GameSession(new RunOptions { Scene = "Rizer_Endless_2", Seed = seed, Bot = BotKind.Random, Headless = true, StartStage = 3 });
            MainScreen.isHelpShowOnce = true;
            session.RunUntil(s => s.Outcome != "running", maxFrames: 240 * 60);
            Assert.True(session.Outcome is "gameover" or "win", $"seed {seed} still running after 240 s");
        }
    }

    [Fact]
    public void Driving_off_the_first_corner_falls_into_the_water_and_returns_to_the_main_screen()
    {
        using var session = Sessions.Endless(bot: BotKind.None);
        session.StepUntil(() => session.World.Scenes.ActiveScene == ConstantVariables.MainScene_Name, maxFrames: 3000);
        // The outcome has to survive the return to the main screen, where it is read.
        Assert.Equal("gameover", session.Outcome);
        Assert.Equal(1, GameStatistics.Fall_X_times_in_Water);
        // The fall is counted both in the static statistics and in the store, and the two must
        // agree.
        Assert.Equal(1, session.World.Store.GetInt(StoreKeys.FallInWater));
    }
}
