using System.Numerics;
using Cornerdrift.Engine.Input;

namespace Cornerdrift.Desktop.Input;

/// <summary>
/// Turns the window's raw input into the engine's sample: one primary pointer (a touch, else the left mouse
/// button, else the space bar as a finger held at the bottom centre), measured in pixels from the bottom-left.
/// </summary>
public static class InputMapper
{
    public static InputSample Map(in RawInput raw, int width, int height)
    {
        bool held;
        Vector2 topLeftPosition;
        if (raw.TouchCount > 0)
        {
            held = true;
            topLeftPosition = raw.FirstTouchPosition;
        }
        else if (raw.MouseLeftDown)
        {
            held = true;
            topLeftPosition = raw.MousePosition;
        }
        else if (raw.SpaceDown)
        {
            held = true;
            topLeftPosition = new Vector2(width * 0.5f, height);
        }
        else
        {
            held = false;
            topLeftPosition = raw.MousePosition;
        }
        float horizontal = (raw.RightDown ? 1f : 0f) - (raw.LeftDown ? 1f : 0f);
        return new InputSample(
            PointerHeld: held,
            PointerPosition: new Vector2(topLeftPosition.X, height - topLeftPosition.Y),
            Horizontal: horizontal,
            MouseX: raw.MouseDeltaX,
            Acceleration: Vector3.Zero,
            BackPressed: raw.EscapePressed,
            LettersPressed: raw.LettersPressed,
            Scroll: raw.WheelMove);
    }
}
