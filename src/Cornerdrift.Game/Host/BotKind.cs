namespace Cornerdrift.Game.Host;

/// <summary>The automatic players of the command line.</summary>
public enum BotKind
{
    /// <summary>Never touches the screen.</summary>
    None,

    /// <summary>Leaves every corner in its open lane.</summary>
    Perfect,

    /// <summary>Leaves every corner in a wrong lane, but still makes the turn.</summary>
    Miss,

    /// <summary>Presses and lifts at seeded random moments.</summary>
    Random,
}
