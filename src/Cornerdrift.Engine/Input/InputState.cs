using System.Numerics;

namespace Cornerdrift.Engine.Input;

/// <summary>The input snapshot that gameplay reads, taken once at the start of each frame.</summary>
public sealed class InputState
{
    public InputSample LastSample { get; private set; }

    /// <summary>The primary pointer is down this frame.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The primary pointer went down this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The primary pointer was lifted this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Pixels from the bottom-left corner of the window.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The "Horizontal" axis in [-1, 1]: arrow keys or A/D on the desktop.</summary>
    public float Horizontal { get; private set; }

    /// <summary>The "Mouse X" axis: horizontal pointer motion this frame.</summary>
    public float MouseX { get; private set; }

    /// <summary>The device's acceleration; zero on the desktop.</summary>
    public Vector3 Acceleration { get; private set; }

    /// <summary>The back or escape key went down this frame.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Letter keys that went down this frame, as <see cref="InputSample.LettersPressed"/> holds them.</summary>
    public uint LettersPressed { get; private set; }

    /// <summary>Whether this letter key went down this frame.</summary>
    public bool KeyPressed(char letter)
    {
        uint bit = InputSample.Letter(letter);
        return bit != 0 && (LettersPressed & bit) != 0;
    }

    /// <summary>Mouse wheel notches this frame, positive when turned away from the player.</summary>
    public float Scroll { get; private set; }

    internal void Advance(in InputSample sample)
    {
        bool wasHeld = PointerHeld;
        PointerHeld = sample.PointerHeld;
        PointerPressed = sample.PointerHeld && !wasHeld;
        PointerReleased = !sample.PointerHeld && wasHeld;
        PointerPosition = sample.PointerPosition;
        Horizontal = Math.Clamp(sample.Horizontal, -1f, 1f);
        MouseX = sample.MouseX;
        Acceleration = sample.Acceleration;
        BackPressed = sample.BackPressed;
        LettersPressed = sample.LettersPressed;
        Scroll = float.IsFinite(sample.Scroll) ? sample.Scroll : 0f;
        LastSample = sample with { BackPressed = false, LettersPressed = 0, Scroll = 0f };
    }
}
