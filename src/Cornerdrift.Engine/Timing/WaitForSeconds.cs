namespace Cornerdrift.Engine.Timing;

/// <summary>Yielded by a routine to wait this many seconds of game time (real time in a real-time routine). Cache and reuse it.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
