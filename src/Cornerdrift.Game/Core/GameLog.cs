using Cornerdrift.Engine.Diagnostics;

namespace Cornerdrift.Game.Core;

/// <summary>
/// The debug log for the game's static operations, which run without a component of their own
/// (for example the sound manager's calls when no sound manager is live). The session attaches its world's log.
/// </summary>
public static class GameLog
{
    public static DebugLog? Current { get; set; }

    public static void Write(string text) => Current?.Log(text);
}
