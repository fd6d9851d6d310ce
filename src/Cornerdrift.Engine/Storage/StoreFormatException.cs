namespace Cornerdrift.Engine.Storage;

/// <summary>The file opened as a database but is not (or no longer) this game's progress.</summary>
internal sealed class StoreFormatException(string message) : Exception(message);
