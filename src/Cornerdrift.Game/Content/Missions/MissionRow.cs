namespace Cornerdrift.Game.Content.Missions;

/// <summary>
/// One parsed row: the turn of its corner (+1 right, -1 left, 0 for the start row, which has none), the corner's
/// open (green) lane, and per tile the five lane cells, lane 1 on the car's left.
/// </summary>
public sealed record MissionRow(int Turn, int GreenLane, char[][] Tiles)
{
    public int Length => Tiles.Length;

    public char Cell(int tile, int lane) => Tiles[tile][lane - 1];
}
