namespace Cornerdrift.Game.Host;

/// <summary>A recording that cannot be replayed, with the one line that says why.</summary>
public sealed class RecordingException(string message) : Exception(message);
