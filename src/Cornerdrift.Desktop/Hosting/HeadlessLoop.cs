using System.Numerics;
using Cornerdrift.Engine.Input;
using Cornerdrift.Game.Host;

namespace Cornerdrift.Desktop.Hosting;

/// <summary>Runs a session without a window or sound: fixed 1/60 s frames as fast as the machine goes.</summary>
public static class HeadlessLoop
{
    public const float FrameTime = 1f / 60f;

    public static void Run(GameSession session, int width, int height)
    {
        var screen = session.World.Screen;
        screen.Width = width;
        screen.Height = height;
        var idle = new InputSample(PointerHeld: false, PointerPosition: Vector2.Zero);
        while (!session.IsFinished)
        {
            session.Step(FrameTime, idle, FrameTime);
        }
    }
}
