namespace Cornerdrift.Game.Car;

/// <summary>
/// The ribbon meshes and section rings of destroyed skid marks, kept for the next ones: every stage's car makes its
/// skid marks anew, and each ribbon's arrays are large. A ribbon is rewritten from its sections every frame it shows,
/// so a used mesh, emptied, serves as a new one. Shared by every world of the process, hence the lock.
/// </summary>
internal static class SkidmarkBuffers
{
    private const int Kept = 16;

    private static readonly Stack<(Mesh Ribbon, SkidmarkRing Sections)> Free = new(Kept);

    public static (Mesh Ribbon, SkidmarkRing Sections) Take()
    {
        lock (Free)
        {
            if (Free.TryPop(out var kept))
            {
                kept.Ribbon.Clear();
                kept.Sections.Clear();
                return kept;
            }
        }
        return (BuildRibbon(), new SkidmarkRing(Skidmark.MaxSections));
    }

    public static void Return(Mesh ribbon, SkidmarkRing sections)
    {
        lock (Free)
        {
            if (Free.Count < Kept)
            {
                Free.Push((ribbon, sections));
            }
        }
    }

    /// <summary>A strip of quads between consecutive sections, two vertices per section.</summary>
    private static Mesh BuildRibbon()
    {
        int maxSections = Skidmark.MaxSections;
        var mesh = new Mesh("Skidmark", maxSections * 2, (maxSections - 1) * 6, dynamic: true);
        var indices = mesh.Indices;
        for (int i = 0; i < maxSections - 1; i++)
        {
            int n = i * 6;
            int v = i * 2;
            indices[n] = (ushort)v;
            indices[n + 1] = (ushort)(v + 1);
            indices[n + 2] = (ushort)(v + 2);
            indices[n + 3] = (ushort)(v + 2);
            indices[n + 4] = (ushort)(v + 1);
            indices[n + 5] = (ushort)(v + 3);
        }
        return mesh;
    }
}
