/*
 * Maps ground-plane cells to the colliders whose bounds touch them, ignoring height. Insert
 * records the cell keys on the collider itself, Remove uses those keys to undo the filing, and
 * Query gathers from the cells under given bounds. Results are only as fine as the cells, so
 * callers still have to test for real overlap.
 */
using Cornerdrift.Engine.Mathematics;

namespace Cornerdrift.Engine.Physics;

/// <summary>
/// A uniform grid on the ground plane that files each collider under the cells its bounds cover,
/// so a moving body only looks at its neighbours.
/// </summary>
internal sealed class SpatialGrid(float cellSize)
{
    private const int MaxCellsPerAxis = 64;
    private readonly Dictionary<long, List<Collider>> cells = new(1024);
    private readonly Stack<List<Collider>> spareLists = new();
    private readonly float inverseCell = 1f / cellSize;

    public void Insert(Collider collider)
    {
        // The old cells must be left through the stored keys, because the current bounds may no
        // longer cover them.
        Remove(collider);
        var b = collider.Bounds;
        CellRange(b, out int x0, out int z0, out int x1, out int z1);
        for (int x = x0; x <= x1; x++)
        {
            for (int z = z0; z <= z1; z++)
            {
                long key = Key(x, z);
                if (!cells.TryGetValue(key, out var list))
                {
                    // Lists become spare only once empty, so a reused one needs no clearing.
                    list = spareLists.Count > 0 ? spareLists.Pop() : new List<Collider>(8);
                    cells[key] = list;
                }
                list.Add(collider);
                collider.GridCells.Add(key);
            }
        }
        // Records the transform the cells were computed from; PhysicsWorld compares it later to
        // notice movement.
        collider.GridVersion = collider.TransformVersion;
    }

    public void Remove(Collider collider)
    {
        var keys = collider.GridCells;
        for (int i = 0; i < keys.Count; i++)
        {
            if (cells.TryGetValue(keys[i], out var list))
            {
                list.Remove(collider);
                if (list.Count == 0)
                {
                    cells.Remove(keys[i]);
                    spareLists.Push(list);
                }
            }
        }
        keys.Clear();
        collider.GridVersion = -1;
    }

    /// <summary>Adds each collider filed near <paramref name="bounds"/> once to <paramref name="results"/>.</summary>
    public void Query(in Bounds bounds, int stamp, List<Collider> results)
    {
        CellRange(bounds, out int x0, out int z0, out int x1, out int z1);
        for (int x = x0; x <= x1; x++)
        {
            for (int z = z0; z <= z1; z++)
            {
                if (!cells.TryGetValue(Key(x, z), out var list))
                {
                    continue;
                }
                for (int i = 0; i < list.Count; i++)
                {
                    var collider = list[i];
                    // A collider spanning several cells is met several times; the stamp lets it
                    // through once, provided the caller passes a new value for each query.
                    if (collider.QueryStamp != stamp)
                    {
                        collider.QueryStamp = stamp;
                        results.Add(collider);
                    }
                }
            }
        }
    }

    private void CellRange(in Bounds b, out int x0, out int z0, out int x1, out int z1)
    {
        // Floor, unlike a plain cast, keeps negative positions in their own cells: with cells of
        // 12, a span from -5 to 13 covers -1 to 1. The upper index is capped, so cells beyond that
        // are left out for huge bounds.
        x0 = (int)MathF.Floor(b.Min.X * inverseCell);
        z0 = (int)MathF.Floor(b.Min.Z * inverseCell);
        x1 = Math.Min((int)MathF.Floor(b.Max.X * inverseCell), x0 + MaxCellsPerAxis);
        z1 = Math.Min((int)MathF.Floor(b.Max.Z * inverseCell), z0 + MaxCellsPerAxis);
    }

    /// <summary>
    /// The unsigned cast stops a negative z from spreading its sign bits over the half that holds
    /// x.
    /// </summary>
    private static long Key(int x, int z) => ((long)x << 32) ^ (uint)z;
}
