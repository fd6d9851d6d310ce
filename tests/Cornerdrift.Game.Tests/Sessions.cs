using Cornerdrift.Engine.Input;
using Cornerdrift.Game.Host;

namespace Cornerdrift.Game.Tests;

/// <summary>Steps for game tests: open a scene headless, hold or lift the finger, step frames.</summary>
internal static class Sessions
{
    public const float Frame = 1f / 60f;

    /// <summary>The endless scene opened directly; without <paramref name="lesson"/> it has no beginners' lesson, so the car's own timing shows.</summary>
    public static GameSession Endless(int seed = 7, BotKind? bot = null, bool lesson = false) =>
        new(new RunOptions { Scene = "Rizer_Endless_2", Seed = seed, Bot = bot, Headless = true, Lesson = lesson });

    /// <summary>A finger at the bottom centre of the default 1280×720 screen.</summary>
    public static InputSample Finger(bool held, float y = 100f) => new(held, new Vector2(640f, y));

    public static void Frames(this GameSession session, int frames, bool held = false, float y = 100f)
    {
        for (int i = 0; i < frames; i++)
        {
            session.Step(Frame, Finger(held, y));
        }
    }

    /// <summary>Steps with the finger as given until the condition holds; fails the test past the frame budget.</summary>
    public static void StepUntil(this GameSession session, Func<bool> condition, int maxFrames = 6000, bool held = false)
    {
        for (int i = 0; i < maxFrames && !condition(); i++)
        {
            session.Step(Frame, Finger(held));
        }
        Assert.True(condition(), $"condition not reached within {maxFrames} frames");
    }

    public static double RunSummaryFor(BotKind bot, int seed, double seconds, out string summary)
    {
        using var session = new GameSession(new RunOptions { Scene = "Rizer_Endless_2", Seed = seed, Bot = bot, Headless = true, MaxSeconds = seconds });
        while (!session.IsFinished)
        {
            session.Step(Frame);
        }
        summary = session.SummaryJson();
        return session.Seconds;
    }
}
