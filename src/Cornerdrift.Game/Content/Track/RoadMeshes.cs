using Cornerdrift.Engine.Rendering;
using static Cornerdrift.Game.Content.Track.RoadGeometry;

namespace Cornerdrift.Game.Content.Track;

/// <summary>
/// The merged meshes of the road pieces, made once and shared by every copy: each tile or corner draws in one call.
/// Local frame: +z is the direction of travel, +x the car's right, the road's top at y = 0.
/// </summary>
public static class RoadMeshes
{
    private static readonly Lazy<Mesh> StraightMesh = new(BuildStraight);
    private static readonly Lazy<Mesh> CornerMesh = new(BuildCorner);
    private static readonly Lazy<Mesh> DroppingLaneMesh = new(BuildDroppingLane);

    /// <summary>
    /// Half the width of the road left on a dropping lane: the centre lane's window (1.3) and a shoulder on which a
    /// car that just missed the lane still drives.
    /// </summary>
    public const float DroppingLaneHalfWidth = 1.8f;

    /// <summary>The narrow centre strip of a dropping-lane tile, with edge lines and curbs.</summary>
    public static Mesh DroppingLane => DroppingLaneMesh.Value;

    /// <summary>A straight tile with five lanes, dashed lane lines, edge lines and red-white curbs.</summary>
    public static Mesh Straight => StraightMesh.Value;

    /// <summary>A left-turn corner square: entered from -z, left toward -x, curbs on the outer sides.</summary>
    public static Mesh Corner => CornerMesh.Value;

    private static readonly Mesh?[] OpenLaneMarks = new Mesh?[6];
    private static readonly Mesh?[] OpenLaneGlows = new Mesh?[6];

    /// <summary>The open-lane marking for a template lane (1 to 5), shared by every corner that uses it.</summary>
    public static Mesh OpenLaneMarkFor(int lane) => OpenLaneMarks[lane] ??= OpenLaneMark(LaneZ(lane));

    /// <summary>The open-lane glow for a template lane (1 to 5), shared by every corner that uses it.</summary>
    public static Mesh OpenLaneGlowFor(int lane) => OpenLaneGlows[lane] ??= OpenLaneGlow(LaneZ(lane));

    /// <summary>Where a template lane runs across the corner: the same place whether or not the corner is mirrored.</summary>
    public static float LaneZ(int lane) => 6f - 2f * lane;

    private static Mesh OpenLaneMark(float laneZ)
    {
        var b = new MeshBuilder();
        float y = MarkLift * 2f;
        float half = LaneWidth / 2f - 0.15f;
        b.Quad(new Vector3(-HalfTile, y, laneZ - half), new Vector3(-HalfTile, y, laneZ + half), new Vector3(HalfTile - 0.6f, y, laneZ + half), new Vector3(HalfTile - 0.6f, y, laneZ - half), Palette.OpenLane);
        for (int i = 0; i < 3; i++)
        {
            float x = -1.2f - i * 2.6f;
            float tip = x - 1.1f;
            float yc = y + 0.01f;
            b.Quad(new Vector3(x, yc, laneZ - half + 0.1f), new Vector3(tip, yc, laneZ), new Vector3(tip + 0.45f, yc, laneZ), new Vector3(x + 0.45f, yc, laneZ - half + 0.1f), Palette.LaneLine);
            b.Quad(new Vector3(tip, yc, laneZ), new Vector3(x, yc, laneZ + half - 0.1f), new Vector3(x + 0.45f, yc, laneZ + half - 0.1f), new Vector3(tip + 0.45f, yc, laneZ), Palette.LaneLine);
        }
        // A green arch over the lane's exit, readable from the chase camera's low angle.
        float gateX = -HalfTile + 0.35f;
        float postHalf = LaneWidth / 2f - 0.05f;
        b.Box(new Vector3(gateX, 1.1f, laneZ - postHalf), new Vector3(0.22f, 2.2f, 0.22f), Palette.OpenLane);
        b.Box(new Vector3(gateX, 1.1f, laneZ + postHalf), new Vector3(0.22f, 2.2f, 0.22f), Palette.OpenLane);
        b.Box(new Vector3(gateX, 2.3f, laneZ), new Vector3(0.3f, 0.35f, LaneWidth + 0.2f), Palette.OpenLaneGlow);
        return b.Build("OpenLaneMark");
    }

    private static Mesh OpenLaneGlow(float laneZ)
    {
        var b = new MeshBuilder();
        float y = MarkLift * 4f;
        float half = LaneWidth / 2f;
        b.Quad(new Vector3(-HalfTile, y, laneZ - half), new Vector3(-HalfTile, y, laneZ + half), new Vector3(HalfTile, y, laneZ + half), new Vector3(HalfTile, y, laneZ - half), Palette.OpenLaneGlow.WithAlpha(0.55f));
        return b.Build("OpenLaneGlow");
    }

    private static Mesh BuildStraight()
    {
        var b = new MeshBuilder();
        Slab(b);
        for (int k = -2; k <= 1; k++)
        {
            float x = k * LaneWidth + LaneWidth / 2f;
            for (int d = 0; d < 3; d++)
            {
                float z0 = -HalfTile + 0.6f + d * 3.5f;
                LineAlongZ(b, x, z0, z0 + 2f, Palette.LaneLine);
            }
        }
        LineAlongZ(b, -HalfRoad, -HalfTile, HalfTile, Palette.EdgeLine);
        LineAlongZ(b, HalfRoad, -HalfTile, HalfTile, Palette.EdgeLine);
        CurbAlongZ(b, -HalfTile + 0.125f);
        CurbAlongZ(b, HalfTile - 0.125f);
        return b.Build("Straight");
    }

    private static Mesh BuildCorner()
    {
        var b = new MeshBuilder();
        Slab(b);
        LineAlongZ(b, HalfRoad, -HalfTile, HalfRoad, Palette.EdgeLine);
        LineAlongX(b, HalfRoad, -HalfTile, HalfRoad, Palette.EdgeLine);
        for (int k = -2; k <= 1; k++)
        {
            float z = k * LaneWidth + LaneWidth / 2f;
            LineAlongX(b, z, -HalfTile + 0.4f, -HalfTile + 2.6f, Palette.LaneLine);
        }
        CurbAlongZ(b, HalfTile - 0.125f);
        for (int i = 0; i < 10; i++)
        {
            float x0 = -HalfTile + i * 1.05f;
            var color = i % 2 == 0 ? Palette.CurbRed : Palette.CurbWhite;
            b.Box(new Vector3(x0 + 0.525f, CurbHeight / 2f, HalfTile - 0.125f), new Vector3(1.05f, CurbHeight, 0.25f), color);
        }
        return b.Build("Corner");
    }

    private static Mesh BuildDroppingLane()
    {
        var b = new MeshBuilder();
        float w = DroppingLaneHalfWidth;
        b.Box(new Vector3(0, -RoadThickness / 2f, 0), new Vector3(w * 2f, RoadThickness, TileSize), Palette.Asphalt);
        LineAlongZ(b, -w + 0.3f, -HalfTile, HalfTile, Palette.EdgeLine);
        LineAlongZ(b, w - 0.3f, -HalfTile, HalfTile, Palette.EdgeLine);
        for (int d = 0; d < 3; d++)
        {
            float z0 = -HalfTile + 0.6f + d * 3.5f;
            b.Box(new Vector3(0, MarkLift, z0 + 1f), new Vector3(0.5f, 0.02f, 1.2f), Palette.OpenLane);
        }
        return b.Build("DroppingLane");
    }

    private static void Slab(MeshBuilder b)
    {
        b.Box(new Vector3(0, -RoadThickness / 2f, 0), new Vector3(TileSize, RoadThickness, TileSize), Palette.Asphalt);
    }

    private static void LineAlongZ(MeshBuilder b, float x, float z0, float z1, Color color)
    {
        float h = LineWidth / 2f;
        b.Quad(new Vector3(x - h, MarkLift, z0), new Vector3(x - h, MarkLift, z1), new Vector3(x + h, MarkLift, z1), new Vector3(x + h, MarkLift, z0), color);
    }

    private static void LineAlongX(MeshBuilder b, float z, float x0, float x1, Color color)
    {
        float h = LineWidth / 2f;
        b.Quad(new Vector3(x0, MarkLift, z - h), new Vector3(x0, MarkLift, z + h), new Vector3(x1, MarkLift, z + h), new Vector3(x1, MarkLift, z - h), color);
    }

    private static void CurbAlongZ(MeshBuilder b, float x)
    {
        for (int i = 0; i < 10; i++)
        {
            float z0 = -HalfTile + i * 1.05f;
            var color = i % 2 == 0 ? Palette.CurbRed : Palette.CurbWhite;
            b.Box(new Vector3(x, CurbHeight / 2f, z0 + 0.525f), new Vector3(0.25f, CurbHeight, 1.05f), color);
        }
    }
}
