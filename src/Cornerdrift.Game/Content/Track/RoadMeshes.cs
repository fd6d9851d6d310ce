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

    private static readonly Mesh?[] OpenLaneCurtains = new Mesh?[6];

    /// <summary>The open lane's curtains of light for a template lane (1 to 5), shared by every corner that uses it.</summary>
    public static Mesh OpenLaneCurtainFor(int lane) => OpenLaneCurtains[lane] ??= OpenLaneCurtain(LaneZ(lane));

    /// <summary>The open-lane glow for a template lane (1 to 5), shared by every corner that uses it.</summary>
    public static Mesh OpenLaneGlowFor(int lane) => OpenLaneGlows[lane] ??= OpenLaneGlow(LaneZ(lane));

    /// <summary>Where a template lane runs across the corner: the same place whether or not the corner is mirrored.</summary>
    public static float LaneZ(int lane) => 6f - 2f * lane;

    /// <summary>Where the open lane's marking ends along the exit: through the first tile after the corner.</summary>
    public const float OpenLaneEndX = -HalfTile - TileSize + 0.6f;

    private const float OpenLaneStartX = HalfTile - 0.6f;

    /// <summary>The height of the open lane's arch: over the tallest car, under the chase camera's floor.</summary>
    public const float ArchTop = 3.15f;

    private static Mesh OpenLaneMark(float laneZ)
    {
        // Unlit, so the lane reads the same by day and by night: the whole exit lane painted from the corner's entry
        // side through the first tile after it, with bright edges and chevrons pointing the way out.
        var b = new MeshBuilder();
        float y = MarkLift * 2f;
        float half = LaneWidth / 2f - 0.12f;
        b.Quad(new Vector3(OpenLaneStartX, y, laneZ - half), new Vector3(OpenLaneEndX, y, laneZ - half), new Vector3(OpenLaneEndX, y, laneZ + half), new Vector3(OpenLaneStartX, y, laneZ + half), Palette.OpenLane);
        float edge = y + 0.004f;
        foreach (float side in Sides)
        {
            float inner = laneZ + side * (half - 0.2f);
            float outer = laneZ + side * half;
            EdgeStrip(b, edge, MathF.Min(inner, outer), MathF.Max(inner, outer));
        }
        for (float x = HalfTile - 2.2f; x > OpenLaneEndX + 1.5f; x -= 2.8f)
        {
            Chevron(b, x, edge + 0.003f, laneZ, half - 0.35f);
        }
        // A bold arch over the lane where it leaves the corner, readable from the chase camera's low angle.
        float gateX = -HalfTile + 0.35f;
        float postHalf = LaneWidth / 2f + 0.08f;
        float postHeight = ArchTop - 0.5f;
        b.Box(new Vector3(gateX, postHeight / 2f, laneZ - postHalf), new Vector3(0.32f, postHeight, 0.32f), Palette.OpenLane);
        b.Box(new Vector3(gateX, postHeight / 2f, laneZ + postHalf), new Vector3(0.32f, postHeight, 0.32f), Palette.OpenLane);
        b.Box(new Vector3(gateX, ArchTop - 0.25f, laneZ), new Vector3(0.36f, 0.5f, LaneWidth + 0.5f), Palette.OpenLaneGlow);
        // Arrows on both faces of the beam, pointing down into the lane.
        foreach (float face in Sides)
        {
            float fx = gateX + face * 0.19f;
            ArchArrow(b, fx, ArchTop - 0.25f, laneZ, face);
        }
        return b.Build("OpenLaneMark");
    }

    private static readonly float[] Sides = [-1f, 1f];

    private static void EdgeStrip(MeshBuilder b, float y, float z0, float z1) =>
        b.Quad(new Vector3(OpenLaneStartX, y, z0), new Vector3(OpenLaneEndX, y, z0), new Vector3(OpenLaneEndX, y, z1), new Vector3(OpenLaneStartX, y, z1), Palette.OpenLaneEdge);

    /// <summary>A chevron painted on the lane, its tip toward the exit (-x).</summary>
    private static void Chevron(MeshBuilder b, float x, float y, float laneZ, float half)
    {
        const float length = 1.1f;
        const float thick = 0.5f;
        float tip = x - length;
        b.Quad(new Vector3(x, y, laneZ - half), new Vector3(tip, y, laneZ), new Vector3(tip + thick, y, laneZ), new Vector3(x + thick, y, laneZ - half), Palette.OpenLaneEdge);
        b.Quad(new Vector3(tip, y, laneZ), new Vector3(x, y, laneZ + half), new Vector3(x + thick, y, laneZ + half), new Vector3(tip + thick, y, laneZ), Palette.OpenLaneEdge);
    }

    /// <summary>A white arrow on one face of the arch's beam, pointing down into the open lane.</summary>
    private static void ArchArrow(MeshBuilder b, float x, float y, float laneZ, float face)
    {
        const float half = 0.18f;
        const float wide = 0.42f;
        var left = new Vector3(x, y + half, laneZ - wide);
        var right = new Vector3(x, y + half, laneZ + wide);
        var tip = new Vector3(x, y - half, laneZ);
        // Clockwise seen from the side the face looks to.
        if (face > 0f)
        {
            b.Triangle(left, right, tip, Palette.OpenLaneEdge);
        }
        else
        {
            b.Triangle(right, left, tip, Palette.OpenLaneEdge);
        }
    }

    private static Mesh OpenLaneGlow(float laneZ)
    {
        var b = new MeshBuilder();
        float y = MarkLift * 4f;
        float half = LaneWidth / 2f;
        b.Quad(new Vector3(OpenLaneStartX, y, laneZ - half), new Vector3(OpenLaneEndX, y, laneZ - half), new Vector3(OpenLaneEndX, y, laneZ + half), new Vector3(OpenLaneStartX, y, laneZ + half), Palette.OpenLaneGlow.WithAlpha(0.7f));
        return b.Build("OpenLaneGlow");
    }

    /// <summary>
    /// Two curtains of green light rising from the open lane's edges and fading upward: from afar they stand out
    /// of the road where a flat marking is seen edge-on. Seen from either side.
    /// </summary>
    private static Mesh OpenLaneCurtain(float laneZ)
    {
        var b = new MeshBuilder();
        const float height = 2.2f;
        var bottom = Palette.OpenLane.WithAlpha(0.8f);
        var top = Palette.OpenLaneGlow.WithAlpha(0f);
        foreach (float side in Sides)
        {
            float z = laneZ + side * LaneWidth / 2f;
            var a = new Vector3(OpenLaneStartX, 0.02f, z);
            var c = new Vector3(OpenLaneEndX, 0.02f, z);
            var aTop = new Vector3(OpenLaneStartX, height, z);
            var cTop = new Vector3(OpenLaneEndX, height, z);
            b.Quad(a, aTop, cTop, c, bottom, top, top, bottom);
            b.Quad(c, cTop, aTop, a, bottom, top, top, bottom);
        }
        return b.Build("OpenLaneCurtain");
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
