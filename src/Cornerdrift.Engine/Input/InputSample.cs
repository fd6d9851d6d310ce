using System.Numerics;

namespace Cornerdrift.Engine.Input;

/// <summary>
/// The raw input of one frame as a host or a bot reports it: the primary pointer (finger, left mouse button,
/// or the space bar as a finger at the bottom centre), its position in pixels from the bottom-left, the axes, and
/// the letter keys that went down this frame (bit 0 for A up to bit 25 for Z; see <see cref="Letter"/>), and the mouse
/// wheel's notches this frame (positive away from the player).
/// </summary>
public readonly record struct InputSample(
    bool PointerHeld,
    Vector2 PointerPosition,
    float Horizontal = 0f,
    float MouseX = 0f,
    Vector3 Acceleration = default,
    bool BackPressed = false,
    uint LettersPressed = 0,
    float Scroll = 0f)
{
    /// <summary>The bit of a letter key in <see cref="LettersPressed"/>; 0 for anything but A to Z.</summary>
    public static uint Letter(char key)
    {
        char upper = char.ToUpperInvariant(key);
        return upper is >= 'A' and <= 'Z' ? 1u << (upper - 'A') : 0u;
    }
}
