namespace Cornerdrift.Game.Modes;

/// <summary>The in-game tutorial. Its statics are the handshake with the car and the track source.</summary>
public sealed class TapHelper : Component
{
    public static TapHelper? instance;

    /// <summary>The lesson step: 0 none, 1 asks for a hold, 2 finger down, -1 past the release point, -2 finished, 10 the run is dead.</summary>
    public static int holdFlag = 0;

    /// <summary>Lessons finished in this scene.</summary>
    public static int countHelpShown = 0;

    /// <summary>Whether the first corner of the scene turns right.</summary>
    public static bool is_Help_Corner_Right;

    /// <summary>Raised when the player presses or lifts at the tutorial's prompt.</summary>
    public static event Action OnHold = static () => { };

    public static void RaiseOnHold() => OnHold();

    /// <summary>Drops every listener, so nothing of an ended game is kept alive through the event.</summary>
    public static void ResetEvents() => OnHold = static () => { };

    public void DeactiveHelp(bool flag)
    {
    }
}
