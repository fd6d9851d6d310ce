namespace Cornerdrift.Game.Core;

/// <summary>The car's motion state.</summary>
public enum CarState
{
    /// <summary>Driving straight along the current direction.</summary>
    MoveForward = 0,

    /// <summary>Finger held, swinging toward the next direction.</summary>
    Drifting = 1,

    /// <summary>Not moving: frozen by the tutorial's help alert or at the end of an endless win.</summary>
    none = 2,
}
