namespace Cornerdrift.Game.Track;

/// <summary>
/// A mission's hand-laid track as its scene laid it: per row the corner that leads into it (none for the start row),
/// its green lane, and what stands in each lane of each tile, with the key group that opens each door. What a player
/// sees on the road, kept for the bots and the tests.
/// </summary>
public sealed class MissionTrack : Component
{
    public static MissionTrack? instance;

    /// <summary>Per row, the corner leading into it; entry 0, the start row, has none.</summary>
    public GameObject?[] corners = [];

    /// <summary>Per row, per tile, the five lane letters from the car's left.</summary>
    public char[][][] cells = [];

    /// <summary>Per row, per tile, per lane: the key group a key belongs to or a door opens with, else -1.</summary>
    public int[][][] keyGroups = [];

    public int[] greenLanes = [];

    public int KeyGroupCount { get; set; }

    public int RowCount => cells.Length;

    /// <summary>The row a corner leads into, or -1.</summary>
    public int RowOf(GameObject corner) => Array.IndexOf(corners, corner);

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
