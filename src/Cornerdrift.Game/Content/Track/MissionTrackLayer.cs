/*
 * Turns a mission layout into objects in the world and fills the per-row tables of the
 * MissionTrack along the way. LayAll walks the rows, and LayRow takes its corner's position and
 * returns the next one, so rows must be laid first to last. Cells go through PlaceItem, and also
 * through LayStrip when their tile is split into lanes. Two things carry over between rows: the
 * current key group, and the previous row's tile centres, where the triggers for falling lanes are
 * put.
 */
using Cornerdrift.Game.Content.Missions;
using Cornerdrift.Game.Modes;
using Cornerdrift.Game.Track;
using static Cornerdrift.Game.Content.Track.RoadGeometry;

namespace Cornerdrift.Game.Content.Track;

/// <summary>
/// Lays a mission's whole track at once from its layout: each row's corner (mirrored for right turns, as the track
/// generator does), its tiles, what stands in its lanes, and the finish with the run-out tiles past it. Keys open the
/// doors that follow them up to the next key; a row with falling lanes is set off two tiles before its corner.
/// </summary>
public sealed class MissionTrackLayer(World world, MissionLayout layout, MissionTrack track, ENV_Upgrade_Manager decorations)
{
    /// <summary>
    /// Runs parallel to keyGroups: the same index holds the doors which that group's keys open.
    /// </summary>
    private readonly List<List<GameObject>> doorGroups = [];
    private readonly List<List<OpenDoorMission>> keyGroups = [];
    /// <summary>
    /// Starts true so that the first key opens a group. A key clears it and a door sets it, so keys
    /// with no door between them share one group, and a key after a door starts the next.
    /// </summary>
    private bool groupHasDoors = true;

    /// <summary>Tile centres of the row laid last, for placing the next row's drop triggers.</summary>
    private readonly List<Vector3> previousTiles = new(16);

    public void LayAll()
    {
        var rows = layout.Rows;
        track.corners = new GameObject?[rows.Count];
        track.cells = new char[rows.Count][][];
        track.keyGroups = new int[rows.Count][][];
        track.greenLanes = new int[rows.Count];
        // One tile behind the origin, because LayRow steps forward before it places: row 0's first
        // tile is centred on the origin.
        var position = Direction(0) * -TileSize;
        for (int r = 0; r < rows.Count; r++)
        {
            position = LayRow(r, position);
        }
        // Has to wait until the rows are laid, since a key's doors may stand in later rows. Keys
        // of one group share the same array.
        for (int g = 0; g < keyGroups.Count; g++)
        {
            var doors = doorGroups[g].ToArray();
            foreach (var key in keyGroups[g])
            {
                key.openable_doors = doors;
            }
        }
        track.KeyGroupCount = keyGroups.Count;
    }

    private Vector3 Direction(int row) => layout.Directions[row];

    /// <summary>
    /// Tile t is centred t + 1 tile lengths past cornerPosition. A row of 4 tiles thus returns a
    /// point 5 lengths on, where the next corner goes.
    /// </summary>
    private Vector3 LayRow(int r, Vector3 cornerPosition)
    {
        var row = layout.Rows[r];
        var direction = Direction(r);
        track.cells[r] = row.Tiles;
        track.greenLanes[r] = row.GreenLane;
        var groups = new int[row.Length][];
        track.keyGroups[r] = groups;
        // Row 0 has no turn before it, so its entry in track.corners stays null.
        if (r > 0)
        {
            var incoming = Direction(r - 1);
            // With the way in along +Z and the row along -X, the cross product's Y is -1, a left
            // turn.
            bool leftTurn = Vector3.Cross(incoming, direction).Y < 0f;
            // A right turn is the mirrored copy, whose template lane is the lane it shows.
            int templateLane = leftTurn ? 6 - row.GreenLane : row.GreenLane;
            var corner = world.Instantiate(MissionTemplates.CornerFor(templateLane));
            // The template leaves towards local -x, which is left, so only right turns are
            // flipped. A left turn showing green lane 2 therefore uses template lane 6 - 2 = 4.
            corner.Transform.LocalScale = new Vector3(leftTurn ? 1f : -1f, 1f, 1f);
            corner.Transform.SetPositionAndRotation(cornerPosition, MathUtil.LookRotation(incoming, Vector3.UnitY));
            track.corners[r] = corner;
        }
        var rotation = MathUtil.LookRotation(direction, Vector3.UnitY);
        var right = Core.Direction.Turn(direction, 1);
        bool finishRow = r == layout.Rows.Count - 1;
        int length = row.Length + (finishRow ? MissionLayout.RunOutTiles : 0);
        var dropping = new List<(GameObject Strip, GameObject Cube, Collider Gap)>();
        var tiles = new List<Vector3>(length);
        var centre = cornerPosition;
        for (int t = 0; t < length; t++)
        {
            centre += direction * TileSize;
            tiles.Add(centre);
            // Reached only on the finish row: run-out tiles hold no cells and have no entry in
            // groups.
            if (t >= row.Length)
            {
                world.Instantiate(TrackTemplates.Straight, centre, rotation);
                if (t == row.Length)
                {
                    // Stands on the near edge of the first run-out tile, right where the last tile
                    // with cells ends.
                    world.Instantiate(TrackTemplates.FinishTrigger, centre - direction * HalfTile, rotation);
                }
                continue;
            }
            char[] cells = row.Tiles[t];
            groups[t] = [-1, -1, -1, -1, -1];
            // One such cell is enough to build the whole tile from strips instead of a single
            // straight.
            bool split = Array.Exists(cells, MissionCell.SplitsTile);
            if (!split)
            {
                world.Instantiate(TrackTemplates.Straight, centre, rotation);
            }
            for (int lane = 1; lane <= MissionLayout.LaneCount; lane++)
            {
                char cell = cells[lane - 1];
                // Items stand 2 units apart, at -4, -2, 0, 2 and 4 for lanes 1 to 5, whereas
                // strips are spaced a fifth of a tile so that they span its width.
                var lanePosition = centre + right * (2f * lane - 6f);
                if (split)
                {
                    LayStrip(lane, centre + right * ((lane - 3) * MissionTemplates.StripWidth), lanePosition, rotation, cell, dropping);
                }
                groups[t][lane - 1] = PlaceItem(cell, lanePosition, rotation);
            }
        }
        if (dropping.Count > 0)
        {
            // Falling lanes need a row before theirs, for its direction and its tile centres, so
            // row 0 cannot hold them.
            SetOffBeforeCorner(dropping, Direction(r - 1));
        }
        // Replaced only now, because the drop triggers above still read the centres of the row
        // before.
        previousTiles.Clear();
        previousTiles.AddRange(tiles);
        var end = centre + direction * TileSize;
        // Row 0 was not entered by a turn, so it passes false and its own direction.
        decorations.addENVGameObject(end, r > 0 && Vector3.Cross(Direction(r - 1), direction).Y < 0f, r > 0 ? Direction(r - 1) : direction);
        return end;
    }

    private void LayStrip(int lane, Vector3 stripCentre, Vector3 lanePosition, Quaternion rotation, char cell, List<(GameObject, GameObject, Collider)> dropping)
    {
        if (cell == MissionCell.Gap)
        {
            world.Instantiate(MissionTemplates.Gap, lanePosition, rotation);
            return;
        }
        var strip = world.Instantiate(MissionTemplates.StripFor(lane), stripCentre, rotation);
        if (cell != MissionCell.Dropping)
        {
            return;
        }
        // A child of the strip, so it moves along when the strip goes down.
        var cube = world.Instantiate(MissionTemplates.FallWarning, strip.Transform);
        var gap = world.Instantiate(MissionTemplates.Gap, lanePosition, rotation);
        var volume = gap.GetComponent<Collider>()!;
        // Off at first, so the lane can be driven while its strip stands; the drop trigger
        // receives it as gapLeftBehind.
        volume.Enabled = false;
        dropping.Add((strip, cube, volume));
    }

    /// <summary>Puts what a cell holds at its lane; returns the key group of a key or door, else -1.</summary>
    private int PlaceItem(char cell, Vector3 position, Quaternion rotation)
    {
        var template = cell switch
        {
            MissionCell.Cone => ObstacleTemplates.Cone,
            MissionCell.Barrel => ObstacleTemplates.OilBarrel,
            MissionCell.Barricade => ObstacleTemplates.Barricade,
            MissionCell.PowerCube => ObstacleTemplates.PowerCube,
            MissionCell.Container => ObstacleTemplates.Container,
            MissionCell.WallBlock => ObstacleTemplates.Wall,
            MissionCell.Key => MissionTemplates.Key,
            MissionCell.Door => MissionTemplates.Door,
            _ => null,
        };
        // Gap and falling cells end here too, so such a lane never carries an item.
        if (template is null)
        {
            return -1;
        }
        var item = world.Instantiate(template, position, rotation);
        if (cell == MissionCell.Key)
        {
            if (groupHasDoors)
            {
                keyGroups.Add([]);
                doorGroups.Add([]);
                groupHasDoors = false;
            }
            keyGroups[^1].Add(item.GetComponent<OpenDoorMission>()!);
            return keyGroups.Count - 1;
        }
        if (cell == MissionCell.Door)
        {
            // Needs a group to exist, so a key must be laid before the first door. Within a tile
            // lanes go from 1 to 5, so a door beside a key joins that key's group only from a
            // higher lane.
            doorGroups[^1].Add(item);
            groupHasDoors = true;
            return doorGroups.Count - 1;
        }
        return -1;
    }

    /// <summary>One road-wide trigger per falling lane, two tiles before the row's corner (at the previous row's first tile if it is shorter).</summary>
    private void SetOffBeforeCorner(List<(GameObject Strip, GameObject Cube, Collider Gap)> dropping, Vector3 incoming)
    {
        // The last centre is one tile before the corner, so Count - 2 is two before: index 4 of 6
        // tiles. A single tile gives -1, which is raised to 0.
        var at = previousTiles[Math.Max(0, previousTiles.Count - 2)];
        var rotation = MathUtil.LookRotation(incoming, Vector3.UnitY);
        foreach (var (strip, cube, gap) in dropping)
        {
            var trigger = world.Instantiate(MissionTemplates.DropTrigger, at, rotation);
            var drop = trigger.AddComponent<DroppingCubeTrigger>();
            drop.droppingChildCube = cube;
            drop.droppingParentCube = strip;
            drop.downRange_Child = -1.4f;
            drop.child_fallingTime = 0.35f;
            // A height rather than a distance: a strip lying at y = 0 gets -14.
            drop.downRange_parent = strip.Transform.LocalPosition.Y + MissionTemplates.DropDepth;
            drop.fallingTime_parent = 0.7f;
            drop.gapLeftBehind = gap;
        }
    }
}
