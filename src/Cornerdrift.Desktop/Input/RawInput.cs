using System.Numerics;

namespace Cornerdrift.Desktop.Input;

/// <summary>What the window reported this frame, in raylib's terms (pixels from the top-left).</summary>
public readonly record struct RawInput(
    bool MouseLeftDown,
    Vector2 MousePosition,
    float MouseDeltaX,
    int TouchCount,
    Vector2 FirstTouchPosition,
    bool SpaceDown,
    bool LeftDown,
    bool RightDown,
    bool EscapePressed,
    uint LettersPressed = 0,
    float WheelMove = 0f);
