/*
 * Polls raylib's current state into a RawInput, then passes it with the window size to
 * InputMapper.Map, which picks the one pointer and measures it from the bottom-left.
 */
using Cornerdrift.Engine.Input;
using Raylib_cs;

namespace Cornerdrift.Desktop.Input;

/// <summary>Reads raylib's keyboard, mouse and touch state once per frame into an engine input sample.</summary>
public static class RaylibInput
{
    /// <summary>
    /// Steering, space and the mouse button are read as held, so they last while down; Escape and
    /// the letters are read as pressed, so they count only in the frame they go down.
    /// </summary>
    public static RawInput ReadRaw() => new(
        MouseLeftDown: Raylib.IsMouseButtonDown(MouseButton.Left),
        MousePosition: Raylib.GetMousePosition(),
        MouseDeltaX: Raylib.GetMouseDelta().X,
        TouchCount: Raylib.GetTouchPointCount(),
        FirstTouchPosition: Raylib.GetTouchPosition(0),
        SpaceDown: Raylib.IsKeyDown(KeyboardKey.Space),
        LeftDown: Raylib.IsKeyDown(KeyboardKey.Left) || Raylib.IsKeyDown(KeyboardKey.A),
        RightDown: Raylib.IsKeyDown(KeyboardKey.Right) || Raylib.IsKeyDown(KeyboardKey.D),
        EscapePressed: Raylib.IsKeyPressed(KeyboardKey.Escape),
        LettersPressed: LettersPressed(),
        WheelMove: Raylib.GetMouseWheelMove());

    private static uint LettersPressed()
    {
        uint letters = 0;
        for (int k = (int)KeyboardKey.A; k <= (int)KeyboardKey.Z; k++)
        {
            if (Raylib.IsKeyPressed((KeyboardKey)k))
            {
                // A is bit 0 and Z bit 25: C gives 1u << 2 = 4, and A with C gives 5.
                letters |= 1u << (k - (int)KeyboardKey.A);
            }
        }
        return letters;
    }

    public static InputSample Read(int width, int height) => InputMapper.Map(ReadRaw(), width, height);
}
