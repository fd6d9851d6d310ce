/*
 * Checks when the main screen plays its opening doors: not at launch, but once on the return from
 * a run. Both tests count MainMenu.OnBgAnimationCompleted while stepping the session and look at
 * which elements show. The event is static, so each test takes its handler off in a finally block.
 */
using Cornerdrift.Engine.UI;
using Cornerdrift.Game.Menus;
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Tests.Menus;

public class DoorIntroTests
{
    [Fact]
    public void Launching_into_the_main_screen_shows_no_doors_and_raises_nothing()
    {
        using var game = MenuSteps.Launch();
        int raised = 0;
        void Count() => raised++;
        MainMenu.OnBgAnimationCompleted += Count;
        try
        {
            // Three seconds is longer than the 99 frames within which the other test sees the
            // doors finish, so a count of 0 is not just an early look.
            game.Session.Frames(3 * 60);
            Assert.False(game.Session.Shows("DoorLeft"));
            Assert.False(game.Session.Shows("DoorRight"));
            Assert.False(game.Session.Shows("IntroBg"));
            Assert.True(game.Session.Shows("Title"));
            Assert.Equal(0, raised);
        }
        finally
        {
            MainMenu.OnBgAnimationCompleted -= Count;
        }
    }

    [Fact]
    public void After_a_score_of_zero_the_result_is_readable_then_the_doors_open_once()
    {
        // The stored best score lets the PLAY tap lead straight to the run, as the scene check
        // after the tap requires.
        using var game = MenuSteps.Launch(stored: (StoreKeys.EndlessHighestScore, 30));
        var session = game.Session;
        int raised = 0;
        void Count() => raised++;
        MainMenu.OnBgAnimationCompleted += Count;
        try
        {
            session.Tap("PlayButton");
            Assert.Equal("Rizer_Endless_2", session.World.Scenes.ActiveScene);
            // Nobody touches the screen: the car misses the first turn and splashes into the water.
            session.StepUntil(() => session.Shows("GameOverWindow"), 60 * 60);
            Assert.Equal("0", session.Element("ScoreOnGameOver").GetComponent<Text>()!.Value);
            int framesShown = 0;
            // Steps one frame at a time so that the window is checked on each frame of the run
            // scene. The limit of 20 seconds ends the loop if the main screen never loads.
            while (session.World.Scenes.ActiveScene == "Rizer_Endless_2" && framesShown < 20 * 60)
            {
                Assert.True(session.Shows("GameOverWindow"), "the result stays up until the main screen");
                session.Step(Sessions.Frame);
                framesShown++;
            }
            Assert.True(framesShown >= 2 * 60, $"the result was up for {framesShown} frames only");
            Assert.Equal("MainScreen", session.World.Scenes.ActiveScene);

            Assert.True(session.Shows("DoorLeft") && session.Shows("DoorRight") && session.Shows("IntroBg"));
            // After 39 frames the door is near half its width and the event is still to come. By
            // frame 99 it has been raised and the backdrop is gone; 180 more frames must not raise
            // it again.
            session.Frames(39);
            var half = session.Element("DoorLeft").Transform.LocalScale.X;
            Assert.InRange(half, 0.4f, 0.6f);
            Assert.Equal(0, raised);
            session.Frames(60);
            Assert.Equal(1, raised);
            Assert.False(session.Shows("IntroBg"));
            session.Frames(3 * 60);
            Assert.Equal(1, raised);
        }
        finally
        {
            MainMenu.OnBgAnimationCompleted -= Count;
        }
    }
}
