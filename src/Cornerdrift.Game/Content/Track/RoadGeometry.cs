namespace Cornerdrift.Game.Content.Track;

/// <summary>Measures of the road shared by the tile, corner and finish templates.</summary>
public static class RoadGeometry
{
    public const float TileSize = 10.5f;
    public const float HalfTile = TileSize / 2f;
    public const float RoadThickness = 1.2f;
    public const float LaneWidth = 2f;
    public const float HalfRoad = 5f;
    public const float LineWidth = 0.12f;
    public const float MarkLift = 0.015f;
    public const float CurbHeight = 0.18f;
}
