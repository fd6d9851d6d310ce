using Cornerdrift.Engine.Randomness;
using Cornerdrift.Game.Content.Track;
using Cornerdrift.Game.Track;
using static Cornerdrift.Game.Content.Environment.DecorationKit;

namespace Cornerdrift.Game.Content.Environment;

/// <summary>
/// The decoration set at each row end, one template per environment level, each richer than the one before.
/// Frame of a template: the corner it dresses sits at the origin and the road reaches it along +x; the next road
/// leaves along +z or -z, and the track arrived at the previous corner from -z. Measured over many runs, the road
/// and the chase camera keep out of three pockets: two beyond the corner (x -36 to -27, |z| 7 to 16) and one
/// beside the approach on the side the track came from (x 25 to 36, z -34 to -24). Tall pieces stand there;
/// everywhere else near the road keeps to the water line. The channel |z| &lt; 7 beyond the corner stays open,
/// because the first row of a track runs straight on through it.
/// </summary>
public static class DecorationTemplates
{
    public const int Levels = 10;

    /// <summary>Layouts per level, so neighbouring corners do not look cloned.</summary>
    public const int Variants = 3;

    private const float BeyondX = -31f;
    private const float BeyondZ = 11.5f;
    private const float SideX = 30.5f;
    private const float SideZ = -29f;

    private static readonly Mesh?[] meshes = new Mesh?[Levels * Variants];
    private static readonly Mesh?[] farMeshes = new Mesh?[Levels * Variants];

    /// <summary>Entry i dresses environment level i.</summary>
    public static readonly Prefab[] ByLevel = CreateAll();

    public static Mesh MeshFor(int level, int variant)
    {
        int i = Math.Clamp(level, 0, Levels - 1) * Variants + Math.Clamp(variant, 0, Variants - 1);
        return meshes[i] ??= Build(level, variant, near: true);
    }

    /// <summary>The same layout without its small pieces (buoys, lamps, flags, boats), for decorations far off.</summary>
    public static Mesh FarMeshFor(int level, int variant)
    {
        int i = Math.Clamp(level, 0, Levels - 1) * Variants + Math.Clamp(variant, 0, Variants - 1);
        return farMeshes[i] ??= Build(level, variant, near: false);
    }

    private static Prefab[] CreateAll()
    {
        var all = new Prefab[Levels];
        for (int level = 0; level < Levels; level++)
        {
            int captured = level;
            all[level] = new Prefab($"Decoration_{level}", root =>
            {
                int variant = root.World.EffectsRandom.Range(0, Variants);
                var renderer = root.AddComponent<MeshRenderer>();
                renderer.Mesh = MeshFor(captured, variant);
                renderer.Material = Materials.VertexColored;
                var detail = root.AddComponent<DecorationDetail>();
                detail.nearMesh = renderer.Mesh;
                detail.farMesh = FarMeshFor(captured, variant);
            });
        }
        return all;
    }

    /// <summary>
    /// Builds one layout. Small pieces go to <c>m</c>, which for the far mesh is a builder thrown away, so both
    /// meshes draw the same random numbers and match where they overlap.
    /// </summary>
    private static Mesh Build(int level, int variant, bool near)
    {
        var b = new MeshBuilder();
        var m = near ? b : new MeshBuilder();
        var r = new SeededRandom(0xDEC0 + level * 131 + variant * 17);
        float s = variant == 1 ? -1f : 1f;
        var isles = new Isles(new Vector3(BeyondX, 0, BeyondZ * s), new Vector3(BeyondX, 0, -BeyondZ * s), new Vector3(SideX, 0, SideZ), s);

        Outcrops(m, r, level, s);
        if (level == 0)
        {
            Rocks(b, isles.A, 2.4f, Shore);
            Rocks(b, isles.Side, 2.2f, Shore);
            return b.Build("Decoration_0");
        }
        var tops = new Tops(
            Island(b, isles.A.X, isles.A.Z, level >= 5 ? 4.6f : 4.2f, grass: level >= 2),
            level >= 2 ? Island(b, isles.B.X, isles.B.Z, 4.2f, grass: true) : Shore,
            Island(b, isles.Side.X, isles.Side.Z, level >= 4 ? 5.5f : 4.5f, grass: level >= 3));
        BeyondIsles(b, m, r, level, isles, tops);
        SideIsle(b, m, r, level, isles, tops);
        if (level >= 6)
        {
            Bridge(m, new Vector3(BeyondX + 1.2f, Shore + 0.4f, -(BeyondZ - 4f)), 2f * (BeyondZ - 4f), 2.4f);
            Sailboat(m, -14f, 20f * s, 1.2f, EnvironmentPalette.White);
            Sailboat(m, 44f, 29f, -0.4f, EnvironmentPalette.Roofs[1]);
        }
        if (level >= 7)
        {
            Sailboat(m, -13f, -22f * s, 0.4f, EnvironmentPalette.Roofs[0]);
        }
        return b.Build($"Decoration_{level}");
    }

    /// <summary>Rocks and buoys at the water line near the road: channel markers and a reef beside the approach.</summary>
    private static void Outcrops(MeshBuilder b, SeededRandom r, int level, float s)
    {
        Buoy(b, -14f, -8f * s, EnvironmentPalette.BuoyRed);
        for (int i = 0; i < 3; i++)
        {
            var foot = new Vector3(20f + i * 2.6f, Sea + 0.1f, (12f + r.Range(0f, 2f)) * s);
            Rock(b, foot, r.Range(1.2f, 2.2f), r.Range(0f, 3f), i == 1 ? EnvironmentPalette.RockDark : EnvironmentPalette.Rock);
        }
        if (level >= 2)
        {
            Buoy(b, -14f, 8f * s, EnvironmentPalette.BuoyGreen);
            Island(b, 36f, 28f, 2.2f, grass: false);
            Rock(b, new Vector3(36.5f, Shore - 0.2f, 28.5f), 1.6f, 0.8f, EnvironmentPalette.RockWarm);
        }
        if (level >= 4)
        {
            Island(b, -14f, -24f * s, 1.8f, grass: false);
            Rock(b, new Vector3(-14f, Shore - 0.3f, -24f * s), 1.4f, 2f, EnvironmentPalette.Rock);
            Buoy(b, 11f, -13f * s, EnvironmentPalette.BuoyGreen);
        }
    }

    private static void Rocks(MeshBuilder b, Vector3 centre, float radius, float foot)
    {
        Island(b, centre.X, centre.Z, radius, grass: false);
        Rock(b, centre + new Vector3(-0.6f, foot, 0.4f), 2.6f, 0.4f, EnvironmentPalette.Rock);
        Rock(b, centre + new Vector3(1.3f, foot - 0.2f, -0.8f), 1.7f, 1.3f, EnvironmentPalette.RockDark);
        Rock(b, centre + new Vector3(-0.3f, foot - 0.3f, -1.6f), 1.1f, 2.2f, EnvironmentPalette.RockWarm);
    }

    /// <summary>The two islands beyond the corner: palms, a cottage and later a tent on one, firs and parasols on the other.</summary>
    private static void BeyondIsles(MeshBuilder b, MeshBuilder m, SeededRandom r, int level, in Isles isles, in Tops tops)
    {
        var a = isles.A;
        float s = isles.Sign;
        bool cottage = level >= 5 && level < 9;
        PalmAt(b, m, r, a + new Vector3(cottage ? 2.2f : 1.4f, tops.A, 1.6f * s));
        PalmAt(b, m, r, a + new Vector3(-1.9f, tops.A, (cottage ? 2.0f : 0.6f) * s));
        if (level >= 3)
        {
            Lamp(m, a + new Vector3(2.6f, tops.A, -1.6f * s), -MathF.PI / 2f);
            var pierStart = a + new Vector3(3.2f, Shore + 0.55f, -2.0f * s);
            var pierEnd = new Vector3(-19.5f, Shore + 0.55f, pierStart.Z - 0.8f * s);
            Jetty(m, pierStart, pierEnd, 1.6f);
            Lamp(m, pierEnd + new Vector3(-0.3f, 0.1f, 0.55f * s), MathF.PI / 2f, 3.2f);
        }
        if (cottage)
        {
            var walls = EnvironmentPalette.HouseWalls;
            House(b, a + new Vector3(-0.3f, tops.A, -1.0f * s), 2.6f, 2.4f, 2.2f, 0.2f * s, walls[r.Range(0, walls.Length)], EnvironmentPalette.Roofs[r.Range(0, 4)], m);
        }
        if (level >= 7)
        {
            Flag(m, a + new Vector3(-3.2f, Shore, -2.2f * s), 5.5f, EnvironmentPalette.Festive[0], -1f);
        }
        if (level >= 9)
        {
            Tent(b, a + new Vector3(0.2f, tops.A, -0.9f * s), 2.2f, 3.2f);
        }

        if (level < 2)
        {
            return;
        }
        var c = isles.B;
        ReadOnlySpan<Vector2> firs = [new(1.3f, -0.9f), new(-1.6f, 0.5f), new(0.6f, 1.9f)];
        for (int i = 0; i < firs.Length; i++)
        {
            Pine(b, c + new Vector3(firs[i].X, tops.B, firs[i].Y * -s), r.Range(4.6f, 6.0f));
        }
        Bush(m, c + new Vector3(-2.4f, tops.B, 2.2f * -s), 0.9f);
        if (level >= 7)
        {
            var colors = EnvironmentPalette.Festive;
            Parasol(m, c + new Vector3(3.2f, Shore + 0.15f, 3.6f * -s), colors[3]);
            Parasol(m, c + new Vector3(-3.4f, Shore + 0.15f, 3.2f * -s), colors[1]);
        }
        if (level >= 9)
        {
            Bunting(m, c + new Vector3(-2.8f, tops.B + 4.2f, -1.6f * -s), c + new Vector3(2.6f, tops.B + 4.2f, -2.2f * -s), 10);
        }
    }

    /// <summary>The island beside the approach, on the side the track came from: the lighthouse, then the ferris wheel.</summary>
    private static void SideIsle(MeshBuilder b, MeshBuilder m, SeededRandom r, int level, in Isles isles, in Tops tops)
    {
        var p = isles.Side;
        float top = tops.Side;
        bool wheel = level >= 8;
        bool lighthouse = level >= 4 && !wheel;
        if (level < 4)
        {
            PalmAt(b, m, r, p + new Vector3(-1.4f, top, -1.2f));
            PalmAt(b, m, r, p + new Vector3(1.8f, top, 0.9f));
            Rock(m, p + new Vector3(2.6f, Shore - 0.2f, -2.6f), 1.8f, 0.6f, EnvironmentPalette.RockDark);
        }
        else
        {
            PalmAt(b, m, r, p + new Vector3(-4.0f, top, -1.4f));
            PalmAt(b, m, r, p + new Vector3(4.1f, top, -1.9f));
        }
        if (lighthouse)
        {
            Rock(b, p + new Vector3(0.4f, top - 0.3f, -1.2f), 3.2f, 0.9f, EnvironmentPalette.Rock);
            Lighthouse(b, p + new Vector3(0.4f, top + 0.4f, -1.2f), 12.5f, m);
        }
        if (level >= 3)
        {
            Lamp(m, p + new Vector3(-2.2f, top, 2.9f), 0f);
            Lamp(m, p + new Vector3(2.4f, top, 2.9f), 0f);
        }
        if (level >= 5)
        {
            var walls = EnvironmentPalette.HouseWalls;
            var roofs = EnvironmentPalette.Roofs;
            int w = r.Range(0, walls.Length);
            int f = r.Range(0, roofs.Length);
            House(b, p + new Vector3(-1.4f, top, 2.6f), 2.6f, 2.2f, 2.0f, 0.15f, walls[w], roofs[f], m);
            House(b, p + new Vector3(1.6f, top, 2.9f), 2.2f, 2.0f, 2.4f, -0.2f, walls[(w + 2) % walls.Length], roofs[(f + 1) % roofs.Length], m);
        }
        if (level >= 6)
        {
            Arch(m, p + new Vector3(-4.2f, top, 1.4f), 2.6f, 2.0f, EnvironmentPalette.Stone);
        }
        if (level >= 7)
        {
            var colors = EnvironmentPalette.Festive;
            var west = p + new Vector3(-4.6f, Shore, -3.2f);
            var east = p + new Vector3(4.6f, Shore, -3.4f);
            Flag(m, west, 6.5f, colors[2], -1f);
            Flag(m, east, 6.5f, colors[4], -1f);
            Bunting(m, west + new Vector3(0, 6.3f, 0), east + new Vector3(0, 6.3f, 0), 16);
        }
        if (wheel)
        {
            FerrisWheel(b, p + new Vector3(0, top, -1.2f), 5f);
            // The lighthouse moves out to a rock of its own, across the road from the wheel.
            var rock = new Vector3(44f, 0, 30f);
            float rockTop = Island(b, rock.X, rock.Z, 3.2f, grass: false);
            Rock(b, rock + new Vector3(0, rockTop - 0.3f, 0), 3.4f, 0.5f, EnvironmentPalette.Rock);
            Lighthouse(b, rock + new Vector3(0, rockTop + 0.4f, 0), 12.5f, m);
        }
        if (level >= 9)
        {
            StadiumLight(b, p + new Vector3(-1.8f, top, -4.4f), 13f, 0.3f);
            StadiumLight(b, p + new Vector3(3.4f, top, -4.2f), 13f, -0.5f);
        }
    }

    /// <summary>A palm leaning toward +x, away from the rare road that passes beyond the islands.</summary>
    private static void PalmAt(MeshBuilder b, MeshBuilder m, SeededRandom r, Vector3 foot) =>
        Palm(b, foot, r.Range(5.8f, 7.0f), r.Range(0.4f, MathF.PI - 0.4f), r.Range(0.7f, 1.4f), m);

    private readonly record struct Isles(Vector3 A, Vector3 B, Vector3 Side, float Sign);

    private readonly record struct Tops(float A, float B, float Side);
}
