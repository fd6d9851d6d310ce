using System.Numerics;

namespace Cornerdrift.Engine.Input;

/// <summary>
/// The raw input of one frame as a host or a bot reports it: the primary pointer (finger, left mouse button,
/// or the space bar as a finger at the bottom centre), its position in pixels from the bottom-left, and the axes.
/// </summary>
public readonly record struct InputSample(
    bool PointerHeld,
    Vector2 PointerPosition,
    float Horizontal = 0f,
    float MouseX = 0f,
    Vector3 Acceleration = default,
    bool BackPressed = false);
