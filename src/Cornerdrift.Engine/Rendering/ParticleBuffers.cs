namespace Cornerdrift.Engine.Rendering;

/// <summary>
/// Particle arrays of destroyed systems, kept by length for the next systems made: each stage's car and every hit
/// effect make their systems anew, and this spares them new arrays. Only the first <c>count</c> entries of a
/// system's array are ever read, and each is written whole when a particle is born, so a used array serves as a new
/// one. Shared by every world of the process, hence the lock.
/// </summary>
internal static class ParticleBuffers
{
    private const int KeptPerLength = 32;

    private static readonly Dictionary<int, Stack<Particle[]>> Free = new();

    public static Particle[] Take(int length)
    {
        lock (Free)
        {
            if (Free.TryGetValue(length, out var kept) && kept.Count > 0)
            {
                return kept.Pop();
            }
        }
        return new Particle[length];
    }

    public static void Return(Particle[] buffer)
    {
        if (buffer.Length == 0)
        {
            return;
        }
        lock (Free)
        {
            if (!Free.TryGetValue(buffer.Length, out var kept))
            {
                kept = new Stack<Particle[]>(KeptPerLength);
                Free[buffer.Length] = kept;
            }
            if (kept.Count < KeptPerLength)
            {
                kept.Push(buffer);
            }
        }
    }
}
