/*
 * Turns a sliding window of directions into rows of road. Awake publishes the shared settings and
 * fetches the managers beside it, then Start picks directions, caches tiles and lays the first
 * rows. After that CornerPassed retires the oldest row and, outside missions, asks for one more.
 * LayRow chooses corner and length, has CollectTiles fill the row, and moves currentPos to the end
 * that PlaceRow returns, so rows must be laid in driving order. In endless play nothing is laid
 * after the sixteenth row.
 */
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Modes;

namespace Cornerdrift.Game.Track;

/// <summary>
/// Lays the track at random while the car drives: a few rows ahead, one more and one fewer at every corner,
/// and a last long row that carries the finish. The track never turns the same way three times running.
/// </summary>
public sealed class TrackGenerator : TrackManager
{
    public const int FinishRowLength = 30;

    /// <summary>Copy of <see cref="rowsToSpawn"/>, read by the rows.</summary>
    public static int totalRowsToSpawn = 5;

    /// <summary>
    /// Holds rowsToSpawn + 1 entries, oldest first; the last one is chosen but not yet laid as a
    /// row.
    /// </summary>
    public readonly List<Vector3> directions = new(8);
    public int rowsToSpawn = 5;
    public bool isLastRowOfMission;
    public float tileSize = 10.5f;
    public int minRowLength = 3;
    public int maxRowLength = 7;
    public Prefab? defaultStraight;
    public Prefab? leftCorner;
    public Prefab[] leftCornerArray = [];
    public readonly List<Row> rows = new(8);
    public readonly List<GameObject> straightPool = new(16);
    public Prefab? finishTrigger;
    public Vector3 currentPos;
    public bool Initial_Corner_Checker;
    public bool right;
    public BuildingBlocksManager? buildingBlocksManager;
    public ENV_Upgrade_Manager? envUpgradeManager;
    public int countTrackSpawn;
    public readonly int[] lastDirectionArray = [0, 0];

    /// <summary>Raised after each row is laid, for the game's decorations and tests.</summary>
    public event Action<Row>? RowLaid;

    private static SceneType CurrentSceneType => GameManager.instance?.sceneType ?? SceneType.Endless;

    protected override void Awake()
    {
        totalRowsToSpawn = rowsToSpawn;
        countTrackSpawn = 0;
        CarController.track = this;
        Initial_Corner_Checker = false;
        buildingBlocksManager = GetComponent<BuildingBlocksManager>();
        envUpgradeManager = GetComponent<ENV_Upgrade_Manager>();
        // The copies are reused in turn, one per row laid: with 5 rows there are 9, and the tenth
        // row takes the first copy back.
        envUpgradeManager?.fillENV_GameObject_Array(rowsToSpawn + 4);
        if (buildingBlocksManager is not null)
        {
            buildingBlocksManager.leftCornerArrayLength = leftCornerArray.Length;
        }
    }

    protected override void Start()
    {
        int block = buildingBlocksManager?.currentBuildingBlockNumber ?? 0;
        leftCorner = block >= 0 && block < leftCornerArray.Length ? leftCornerArray[block] : null;
        if (defaultStraight is null)
        {
            World.Log.Log("Straight tiles array is not populated (in TrackGenerator)");
        }
        if (leftCorner is null)
        {
            World.Log.Log("LeftCorner track tile is not assigned to TrackGenerator");
        }
        PrepareDirections();
        CacheStraightTiles();
        InitialiseTrack();
    }

    /// <summary>
    /// Each CornerPassed shifts the entries down by one, so an index kept across a corner then
    /// means the following direction.
    /// </summary>
    public override Vector3 GetDirections(int index) => directions[index];

    public override void CornerPassed()
    {
        int passed = GameManager.instance?.GetCorners ?? 0;
        // No row is removed until GetCorners exceeds 1, which keeps the start row in place at
        // first.
        if (passed > 1 && rows.Count > 0)
        {
            var oldest = rows[0];
            if (oldest.cornerPart is not null)
            {
                World.Destroy(oldest.cornerPart);
            }
            oldest.deleteAllActiveParts(World);
            rows.RemoveAt(0);
        }
        directions.RemoveAt(0);
        directions.Add(NextDirection(directions[^1]));
        // A mission's rows were all laid in Start, so only the direction window moves on.
        if (CurrentSceneType == SceneType.Mission)
        {
            return;
        }
        int count = directions.Count;
        // With 6 entries this lays from index 3 to 4. Before the shift those were 4 and 5, so the
        // new row continues from the direction of the row laid last.
        LayRow(directions[count - 3], directions[count - 2]);
    }

    /// <summary>The last direction turned left or right at random, never the same way three times in a row.</summary>
    public Vector3 NextDirection(Vector3 lastDirection)
    {
        int s = 2 * World.Random.Range(0, 2) - 1;
        // The history starts as zeros, which leaves the first two turns free. After [1, 1] another
        // 1 becomes -1, and the history is then [1, -1]. Each call updates it, so call this only
        // for a direction that will be used.
        if (lastDirectionArray[0] == s && lastDirectionArray[1] == s)
        {
            s = -s;
        }
        lastDirectionArray[0] = lastDirectionArray[1];
        lastDirectionArray[1] = s;
        return Direction.Turn(lastDirection, s);
    }

    private void PrepareDirections()
    {
        directions.Clear();
        directions.Add(Direction.Forward);
        for (int index = 0; index < rowsToSpawn; index++)
        {
            directions.Add(NextDirection(directions[index]));
        }
    }

    private void CacheStraightTiles()
    {
        if (defaultStraight is null)
        {
            return;
        }
        for (int i = 0; i < maxRowLength; i++)
        {
            var tile = World.Instantiate(defaultStraight);
            tile.SetActive(false);
            straightPool.Add(tile);
        }
    }

    private void InitialiseTrack()
    {
        // PlaceRow steps forward before placing each tile, so starting one tile back puts the
        // first tile at the origin.
        currentPos = directions[0] * -tileSize;
        for (int i = 0; i < rowsToSpawn; i++)
        {
            if (CurrentSceneType == SceneType.Mission && i == rowsToSpawn - 1)
            {
                isLastRowOfMission = true;
            }
            // Row 1 is the first with a corner; LayRow passes its turn to TapHelper and clears the
            // flag.
            if (i == 1)
            {
                Initial_Corner_Checker = true;
            }
            LayRow(i == 0 ? Direction.Forward : directions[i - 1], directions[i]);
        }
    }

    private void LayRow(Vector3 c, Vector3 n)
    {
        var sceneType = CurrentSceneType;
        // This must come before the return below: once the sixteenth endless row is laid, later
        // calls lay nothing, yet the hidden tail of that row still has to be shown.
        if (CarController.totalTurns == 13 && rows.Count > 0)
        {
            rows[^1].ActiveStraight();
        }
        if (sceneType == SceneType.Endless && countTrackSpawn > 15)
        {
            return;
        }
        var tileTemplate = defaultStraight;
        float y = Vector3.Cross(c, n).Y;
        // Going from (0, 0, 1) to (-1, 0, 0) gives Y = -1 and true, and PlaceRow leaves that
        // corner unmirrored. The start row has equal directions, so Y is 0, the flag is false and
        // no corner is made.
        right = (y < 0f ? -1 : 1) < 0;
        if (Initial_Corner_Checker)
        {
            Initial_Corner_Checker = false;
            TapHelper.is_Help_Corner_Right = right;
        }
        var row = new Row(c, n);
        bool droppingLaneRow = false;
        if (y != 0f)
        {
            var blocks = buildingBlocksManager;
            // The override has to precede the read of the block number below;
            // setCurrentBuildingBlockNumber runs after the corner is made, so its choice applies
            // to the next row.
            if (blocks is not null && UpgradeScore_Manager.stage_Index <= 1 && TapHelper.countHelpShown <= 1)
            {
                blocks.currentBuildingBlockNumber = 0;
            }
            int block = blocks?.currentBuildingBlockNumber ?? 0;
            leftCorner = block >= 0 && block < leftCornerArray.Length ? leftCornerArray[block] : null;
            if (leftCorner is not null)
            {
                var corner = World.Instantiate(leftCorner);
                if (corner.CompareTag(Tags.DroppingLaneCorner) && corner.GetComponent<StraightLanePrefabHolder>() is { droppingLane: { } lane })
                {
                    // The corner brings its own tile, so CollectTiles makes this row's tiles
                    // afresh and leaves the pool of default tiles untouched.
                    tileTemplate = lane;
                    droppingLaneRow = true;
                }
                corner.SetActive(false);
                row.cornerPart = corner;
            }
            if (blocks is not null)
            {
                blocks.cornersCreatedCount++;
                blocks.setCurrentBuildingBlockNumber();
            }
        }
        // The draw is both the usual length and the finish index. In an ordinary row the two are
        // equal, so no tile index reaches it; in the 30-tile row it falls inside and the road runs
        // on past the finish.
        int i = World.Random.Range(minRowLength, maxRowLength);
        int length = i;
        if (sceneType == SceneType.Mission && isLastRowOfMission)
        {
            length = FinishRowLength;
        }
        else if (sceneType == SceneType.Endless && countTrackSpawn >= 15)
        {
            isLastRowOfMission = true;
            length = FinishRowLength;
        }
        CollectTiles(row, tileTemplate, length, i, droppingLaneRow, sceneType);
        currentPos = row.PlaceRow(currentPos, tileSize, right);
        // currentPos has already moved to the end of this row, so the decoration stands where the
        // next corner goes, but faces along the incoming direction.
        envUpgradeManager?.addENVGameObject(currentPos, right, c);
        rows.Add(row);
        countTrackSpawn++;
        RowLaid?.Invoke(row);
    }

    private void CollectTiles(Row row, Prefab? tileTemplate, int length, int finishIndex, bool droppingLaneRow, SceneType sceneType)
    {
        if (tileTemplate is null)
        {
            return;
        }
        if (droppingLaneRow)
        {
            for (int j = 0; j < length; j++)
            {
                row.activeParts.Add(MakeTile(tileTemplate, j == finishIndex, sceneType));
            }
            return;
        }
        // A short pool is emptied first and the rest made new. Here k counts only new tiles: with
        // 2 pooled and a finish index of 4, the mark lands on the row's tile 6.
        if (straightPool.Count < length)
        {
            int pooled = straightPool.Count;
            for (int j = 0; j < pooled; j++)
            {
                row.activeParts.Add(straightPool[j]);
            }
            straightPool.Clear();
            for (int k = 0; k < length - pooled; k++)
            {
                row.activeParts.Add(MakeTile(tileTemplate, k == finishIndex, sceneType));
            }
            return;
        }
        for (int j = 0; j < length; j++)
        {
            var tile = straightPool[j];
            row.activeParts.Add(tile);
            if (j == finishIndex)
            {
                AddFinishMark(tile, sceneType);
            }
        }
        // Handed-out tiles must leave the pool, or the next row would move them from under this
        // one.
        straightPool.RemoveRange(0, length);
    }

    private GameObject MakeTile(Prefab template, bool finish, SceneType sceneType)
    {
        var tile = World.Instantiate(template);
        tile.SetActive(false);
        if (finish)
        {
            AddFinishMark(tile, sceneType);
        }
        return tile;
    }

    private void AddFinishMark(GameObject tile, SceneType sceneType)
    {
        // The flag is set before CollectTiles runs, by InitialiseTrack for a mission and by LayRow
        // for endless play. Attaching the trigger to the tile lets PlaceRow move both together.
        if (isLastRowOfMission && finishTrigger is not null && sceneType is SceneType.Endless or SceneType.Mission)
        {
            World.Instantiate(finishTrigger, tile.Transform);
        }
    }
}
