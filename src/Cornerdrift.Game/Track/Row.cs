/*
 * Holds the corner and tiles of one stretch of road until they are destroyed. TrackGenerator fills
 * it with inactive parts, then PlaceRow positions and shows them; ActiveStraight later reveals any
 * tiles PlaceRow left hidden.
 */
using Cornerdrift.Game.Core;

namespace Cornerdrift.Game.Track;

/// <summary>One piece of generated track: an optional corner turning from the incoming direction, then straight tiles.</summary>
public sealed class Row
{
    public Vector3 currDir;
    public Vector3 nextDir;
    public readonly List<GameObject> activeParts = new(32);
    public GameObject? cornerPart;

    public Row(Vector3 currDir, Vector3 nextDir)
    {
        this.currDir = currDir;
        this.nextDir = nextDir;
    }

    /// <summary>Places the corner at <paramref name="_currPos"/> and the tiles beyond it; returns where the next row starts.</summary>
    public Vector3 PlaceRow(Vector3 _currPos, float size, bool right)
    {
        if (cornerPart is not null)
        {
            var t = cornerPart.Transform;
            var scale = t.LocalScale;
            // One corner model serves both turns by mirroring in X. The sign is set before
            // activation because LaneManager reads it in Start to settle its open lane.
            t.LocalScale = new Vector3(right ? 1f : -1f, scale.Y, scale.Z);
            t.SetPositionAndRotation(_currPos, MathUtil.LookRotation(currDir, Vector3.UnitY));
            cornerPart.SetActive(true);
        }
        var tileRotation = MathUtil.LookRotation(nextDir, Vector3.UnitY);
        bool endless = GameManager.instance is { sceneType: SceneType.Endless };
        // With totalRowsToSpawn at 5, a 30-tile endless row shows tiles 0 to 5 and keeps the other
        // 24 inactive until ActiveStraight.
        bool hideTail = endless && activeParts.Count > TrackGenerator.totalRowsToSpawn;
        var position = _currPos;
        for (int k = 0; k < activeParts.Count; k++)
        {
            position += nextDir * size;
            var tile = activeParts[k];
            tile.Transform.SetPositionAndRotation(position, tileRotation);
            if (!hideTail || k <= TrackGenerator.totalRowsToSpawn)
            {
                tile.SetActive(true);
            }
        }
        // The spot one step past the last tile is left for the next corner: from z = -10.5 with
        // size 10.5, four tiles along +z stand at 0 to 31.5 and z = 42 is returned.
        return position + nextDir * size;
    }

    public void ActiveStraight()
    {
        for (int i = 0; i < activeParts.Count; i++)
        {
            if (!activeParts[i].IsDestroyed)
            {
                activeParts[i].SetActive(true);
            }
        }
    }

    /// <summary>
    /// Leaves cornerPart and the list itself alone, so the caller must destroy the corner and drop
    /// the row.
    /// </summary>
    public void deleteAllActiveParts(World world)
    {
        for (int i = 0; i < activeParts.Count; i++)
        {
            world.Destroy(activeParts[i]);
        }
    }

    public void BackToPool(List<GameObject> pool)
    {
        for (int i = 0; i < activeParts.Count; i++)
        {
            activeParts[i].SetActive(false);
            pool.Add(activeParts[i]);
        }
        activeParts.Clear();
    }
}
