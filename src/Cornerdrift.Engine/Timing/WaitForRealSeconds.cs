namespace Cornerdrift.Engine.Timing;

/// <summary>Yielded by a routine to wait real seconds, running on while the game is paused.</summary>
public sealed class WaitForRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
