using System.Numerics;
using Cornerdrift.Engine.Input;
using Cornerdrift.Game.Host;

namespace Cornerdrift.Desktop.Hosting;

/// <summary>Runs a session without a window or sound: fixed 1/60 s frames as fast as the machine goes.</summary>
public static class HeadlessLoop
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Runs to the session's limit; returns the milliseconds from the process start to the end of the first frame.</summary>
    public static double Run(GameSession session, int width, int height, QuitSignals? quit = null)
    {
        double firstFrame = 0;
        var screen = session.World.Screen;
        screen.Width = width;
        screen.Height = height;
        var idle = new InputSample(PointerHeld: false, PointerPosition: Vector2.Zero);
        while (!session.IsFinished && quit?.Requested != true)
        {
            session.Step(FrameTime, idle, FrameTime);
            if (firstFrame == 0)
            {
                firstFrame = LaunchClock.MillisecondsSinceStart;
            }
        }
        return firstFrame;
    }
}
