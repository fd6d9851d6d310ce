/*
 * Builds the scenery effects that surround the camera, in two kinds. Layer objects carry a tile of
 * small pieces that Scatter places and Repeat copies over a grid, and they are given the tile's
 * period so the motion component can work with the repeat. Follower objects carry a mesh built
 * around the origin at a fixed distance and are anchored to the camera without a period. The
 * meshes in Lazy fields are built on first use from fixed seeds and then shared, while the sun and
 * moon discs are built on each call because they depend on the theme's look.
 */
using Cornerdrift.Engine.Randomness;
using Cornerdrift.Game.Content.Track;
using Cornerdrift.Game.Track;

namespace Cornerdrift.Game.Content.Environment;

/// <summary>
/// The effect object of each theme step: glints on the water, drifting clouds, sky lanterns under a setting sun,
/// snowfall over ice floes, and stars, a moon and neon motes by night. Each layer is one merged mesh moved as a
/// whole by <see cref="EnvironmentEffectMotion"/>: a pattern repeating in space, so a few draws fill the view.
/// </summary>
public static class AmbientEffects
{
    /// <summary>
    /// How far from the origin the clouds, stars, sun and moon are placed; their sizes are in world
    /// units, so changing this changes how large they look.
    /// </summary>
    private const float SkyDistance = 95f;

    /// <summary>
    /// One item of a pattern, with its position measured from the tile's corner until Repeat shifts
    /// it.
    /// </summary>
    private readonly record struct Piece(Vector3 At, float Size, Color Color);

    /// <summary>Builds the effect of theme step <paramref name="theme"/> under <paramref name="parent"/>, inactive.</summary>
    public static GameObject Build(World world, int theme, Transform parent, Transform camera, float seaLevel)
    {
        // Clamping only picks the look; the switch below tests theme itself, so a number past the
        // last case gets the night effect.
        var look = ThemeLooks.All[Math.Clamp(theme, 0, ThemeLooks.All.Length - 1)];
        var root = world.CreateObject("EnvironmentEffect_" + look.Name, parent);
        root.SetActive(false);
        switch (theme)
        {
            case 0:
                for (int i = 0; i < 3; i++)
                {
                    var glints = Layer(root, "Glints", Glints.Value[i], Materials.Unlit, camera, period: GlintPeriod);
                    glints.baseHeight = seaLevel + 0.09f;
                    glints.drift = new Vector3(0.25f, 0, 0.15f);
                    glints.blinkPeriod = 1.6f;
                    // Phases of 0, 1/3 and 2/3 keep the three meshes from blinking in unison.
                    glints.blinkPhase = i / 3f;
                    glints.blinkDuty = 0.45f;
                }
                break;
            case 1:
                Follower(root, "Clouds", Clouds.Value, camera).spin = 0.8f;
                break;
            case 2:
                Follower(root, "Sun", Disc(look, 11f, Color.FromHex(0xFFE39A), Color.FromHex(0xFFB870)), camera);
                var lanterns = Layer(root, "Lanterns", Lanterns.Value, Materials.Unlit, camera, period: LanternPeriod);
                lanterns.baseHeight = seaLevel;
                // Must equal the height at which the mesh stacks its second layer, or the pattern
                // would not line up with itself when it wraps. At 0.8 units a second the lanterns
                // rise through 26 units in 32.5 seconds.
                lanterns.verticalPeriod = LanternRise;
                lanterns.drift = new Vector3(0.4f, 0.8f, 0.2f);
                lanterns.ahead = 30f;
                break;
            case 3:
                var snow = Layer(root, "Snow", Snow.Value, Materials.Unlit, camera, period: SnowPeriod);
                snow.baseHeight = seaLevel;
                snow.verticalPeriod = SnowFall;
                // Falls 2.6 units a second, so the 20 unit vertical period passes in about 7.7
                // seconds, with a slight sideways drift.
                snow.drift = new Vector3(0.7f, -2.6f, 0.3f);
                snow.ahead = 25f;
                var floes = Layer(root, "IceFloes", Floes.Value, Materials.VertexColored, camera, period: FloePeriod);
                floes.baseHeight = seaLevel;
                floes.drift = new Vector3(0.15f, 0, 0.1f);
                break;
            default:
                Follower(root, "Stars", Stars.Value, camera);
                Follower(root, "Moon", Disc(look, 6.5f, Color.FromHex(0xF2F3FF), Color.FromHex(0x8C90E0)), camera);
                var motes = Layer(root, "NeonMotes", Motes.Value, Materials.Unlit, camera, period: MotePeriod);
                motes.baseHeight = seaLevel;
                motes.drift = new Vector3(0.3f, 0, -0.2f);
                motes.bobHeight = 0.6f;
                motes.bobSpeed = 1.3f;
                motes.ahead = 20f;
                break;
        }
        return root;
    }

    /// <summary>A soft band of the fog's own colour over the horizon, riding with the camera.</summary>
    public static GameObject BuildHorizonHaze(World world, Transform? parent, Transform camera)
    {
        var haze = world.CreateObject("HorizonHaze", parent);
        var renderer = haze.AddComponent<MeshRenderer>();
        renderer.Mesh = Haze.Value;
        renderer.Material = Materials.Glow;
        haze.AddComponent<EnvironmentEffectMotion>().anchor = camera;
        return haze;
    }

    /// <summary>
    /// Adds a patterned mesh as a child and returns its motion, so the caller can set height, drift
    /// and the rest. The period has to be the one the mesh was repeated with.
    /// </summary>
    private static EnvironmentEffectMotion Layer(GameObject root, string name, Mesh mesh, Material material, Transform camera, float period)
    {
        var layer = root.World.CreateObject(name, root.Transform);
        var renderer = layer.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        var motion = layer.AddComponent<EnvironmentEffectMotion>();
        motion.anchor = camera;
        motion.period = period;
        return motion;
    }

    /// <summary>
    /// Adds a mesh that surrounds the camera. Its period is left unset, since the mesh has no
    /// repeating tile, and the motion is returned for further settings such as spin.
    /// </summary>
    private static EnvironmentEffectMotion Follower(GameObject root, string name, Mesh mesh, Transform camera)
    {
        var layer = root.World.CreateObject(name, root.Transform);
        var renderer = layer.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = Materials.Unlit;
        var motion = layer.AddComponent<EnvironmentEffectMotion>();
        motion.anchor = camera;
        return motion;
    }

    /// <summary>
    /// These constants feed both the mesh builders and the motion settings, which keeps the pattern
    /// and its wrapping in step; change them here and not at one of the uses.
    /// </summary>
    private const float GlintPeriod = 18f;
    private const float LanternPeriod = 40f;
    private const float LanternRise = 26f;
    private const float SnowPeriod = 22f;
    private const float SnowFall = 20f;
    private const float FloePeriod = 40f;
    private const float MotePeriod = 30f;

    private static readonly Lazy<Mesh[]> Glints = new(() =>
    {
        var layers = new Mesh[3];
        for (int i = 0; i < layers.Length; i++)
        {
            // Each layer has its own seed, so the three scatter differently but come out the same
            // on every run. Heights are zero because the layer's base height places the glints.
            var tile = Scatter(new SeededRandom(0x611 + i), 7, GlintPeriod, 0f, 0f, 0.35f, 0.6f, Color.White, Color.White);
            layers[i] = Repeat("Glints", tile, GlintPeriod, 8, 0f, 1, static (b, p) =>
            {
                float w = p.Size;
                float d = p.Size * 0.25f;
                // A flat diamond lying on the water, four times as long in x as in z.
                b.Quad(p.At + new Vector3(-w, 0, 0), p.At + new Vector3(0, 0, d), p.At + new Vector3(w, 0, 0), p.At + new Vector3(0, 0, -d), p.Color);
            });
        }
        return layers;
    });

    /// <summary>
    /// Cartoon clouds on a ring round the camera, just short of the fog: overlapping discs over a flat grey-blue
    /// base, each a little nearer than the one behind so they never fight.
    /// </summary>
    private static readonly Lazy<Mesh> Clouds = new(() =>
    {
        var r = new SeededRandom(0xC10D);
        var b = new MeshBuilder();
        var shade = Color.FromHex(0xDDE7F2);
        var light = Color.FromHex(0xF4F8FC);
        const int count = 18;
        for (int i = 0; i < count; i++)
        {
            // Each cloud has a 20 degree slot and moves at most 0.6 of it, 12 degrees, so
            // neighbouring centres stay at least 8 degrees apart.
            float azimuth = MathF.Tau * (i + r.Range(0f, 0.6f)) / count;
            float elevation = r.Range(7f, 15f) * MathF.PI / 180f;
            var toward = new Vector3(MathF.Cos(elevation) * MathF.Sin(azimuth), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Cos(azimuth));
            Basis(toward, out var right, out var up);
            float size = r.Range(3.5f, 6f);
            var centre = toward * SkyDistance;
            // Pushed 0.9 outward from the centre, behind the first puff, so the puffs cover its
            // upper part.
            FacingQuad(b, centre + toward * 0.9f - up * size * 0.2f, toward, right * size * 2.1f, up * size * 0.35f, shade);
            int puffs = r.Range(3, 6);
            for (int k = 0; k < puffs; k++)
            {
                // Runs from -0.5 to 0.5 over the puffs; with five of them it is -0.5, -0.25, 0,
                // 0.25, 0.5. The radius below therefore peaks in the middle and drops to 0.775 of
                // that at the ends, before the random factor.
                float across = (k - (puffs - 1) / 2f) / Math.Max(1f, puffs - 1f);
                float radius = size * (0.55f + 0.45f * (1f - MathF.Abs(across))) * r.Range(0.85f, 1.1f);
                // The last term brings each puff 0.3 nearer than the one before, which settles the
                // drawing order by depth.
                var at = centre + right * (across * size * 2.6f) + up * (radius * 0.55f - size * 0.2f) - toward * (0.3f * k);
                FacingDisc(b, at, toward, radius, k % 2 == 0 ? Color.White : light);
            }
        }
        return b.Build("Clouds");
    });

    /// <summary>Paper lanterns: a warm shade over a bright flame at the open bottom.</summary>
    private static readonly Lazy<Mesh> Lanterns = new(() =>
    {
        var tile = Scatter(new SeededRandom(0x1A47), 4, LanternPeriod, 0f, LanternRise, 0.3f, 0.42f, Color.FromHex(0xFF7E2E), Color.FromHex(0xFFA640));
        return Repeat("Lanterns", tile, LanternPeriod, 4, LanternRise, 2, static (b, p) =>
        {
            // The shade omits its bottom face so that the flame slab shows from below; the slab
            // sits 0.71 sizes down, just past the shade's half height of 0.7.
            DecorationKit.Slab(b, p.At, new Vector3(p.Size, p.Size * 1.4f, p.Size), p.Color, Matrix4x4.Identity, BoxFaces.Top | BoxFaces.Sides);
            DecorationKit.Slab(b, p.At - new Vector3(0, p.Size * 0.71f, 0), new Vector3(p.Size * 0.8f, 0.02f, p.Size * 0.8f), Color.FromHex(0xFFF0A0), Matrix4x4.Identity, BoxFaces.Bottom);
        });
    });

    private static readonly Lazy<Mesh> Snow = new(() =>
    {
        // 14 flakes on 4 by 4 tiles in 2 layers make 448 flakes of four triangles each, so the
        // count here is multiplied by 32 in the mesh.
        var tile = Scatter(new SeededRandom(0x5A0), 14, SnowPeriod, 0f, SnowFall, 0.1f, 0.17f, Color.FromHex(0xFFFFFF), Color.FromHex(0xE4EEFF));
        return Repeat("Snow", tile, SnowPeriod, 4, SnowFall, 2, static (b, p) => Flake(b, p.At, p.Size, p.Color));
    });

    private static readonly Lazy<Mesh> Floes = new(() =>
    {
        var tile = Scatter(new SeededRandom(0xF10E), 3, FloePeriod, 0.02f, 0.06f, 0.8f, 1.8f, Color.FromHex(0xF2F8FF), Color.FromHex(0xD6E8F6));
        // The prism runs from 0.1 below the piece to 0.12 above it. With heights of 0.02 to 0.06
        // over the sea, the bottom stays under the surface and the top above it.
        return Repeat("IceFloes", tile, FloePeriod, 5, 0f, 1, static (b, p) =>
            DecorationKit.Prism(b, p.At - new Vector3(0, 0.1f, 0), p.At + new Vector3(0, 0.12f, 0), p.Size, p.Size * 0.9f, 6, p.Color.Scaled(0.88f), capped: true, capColor: p.Color));
    });

    private static readonly Lazy<Mesh> Motes = new(() =>
    {
        var r = new SeededRandom(0x4E0);
        var neon = new[] { Color.FromHex(0xFF3CC8), Color.FromHex(0x3CF0FF), Color.FromHex(0xFFE14A), Color.FromHex(0x9B5CFF) };
        var tile = new Piece[6];
        for (int i = 0; i < tile.Length; i++)
        {
            // Filled by hand instead of by Scatter because the colours are taken in turn, not
            // blended: six motes use the four colours once and the first two again.
            tile[i] = new Piece(new Vector3(r.Range(0f, MotePeriod), r.Range(2f, 12f), r.Range(0f, MotePeriod)), r.Range(0.16f, 0.28f), neon[i % neon.Length]);
        }
        return Repeat("NeonMotes", tile, MotePeriod, 4, 0f, 1, static (b, p) => Flake(b, p.At, p.Size * 1.3f, p.Color));
    });

    private static readonly Lazy<Mesh> Stars = new(() =>
    {
        var r = new SeededRandom(0x57A2);
        var b = new MeshBuilder();
        for (int i = 0; i < 260; i++)
        {
            float azimuth = r.Range(0f, MathF.Tau);
            // Drawing the sine of the elevation evenly, not the angle, spreads the stars evenly
            // over the sky instead of crowding them near the top. The range gives about 3 to 67
            // degrees, which also keeps the direction clear of the vertical that Basis cannot
            // handle.
            float elevation = MathF.Asin(r.Range(0.06f, 0.92f));
            var toward = new Vector3(MathF.Cos(elevation) * MathF.Sin(azimuth), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Cos(azimuth));
            var color = (i % 5) switch { 0 => Color.FromHex(0xFFF2C8), 1 => Color.FromHex(0xC8DCFF), _ => Color.White };
            Basis(toward, out var right, out var up);
            float size = r.Range(0.18f, 0.45f);
            FacingQuad(b, toward * SkyDistance, toward, right * size, up * size, color);
        }
        return b.Build("Stars");
    });

    /// <summary>A ring round the camera beyond the fog's end, opaque below the horizon and fading out above it.</summary>
    private static readonly Lazy<Mesh> Haze = new(() =>
    {
        const int segments = 48;
        const float radius = 340f;
        ReadOnlySpan<float> heights = [-15f, 0f, 27f];
        ReadOnlySpan<float> alphas = [1f, 1f, 0f];
        // One column more than there are segments: the last repeats the first column's position to
        // close the ring. That gives 49 * 3 = 147 vertices and 48 * 2 * 6 = 576 indices.
        int columns = segments + 1;
        var mesh = new Mesh("HorizonHaze", columns * heights.Length, segments * (heights.Length - 1) * 6);
        for (int row = 0; row < heights.Length; row++)
        {
            for (int i = 0; i < columns; i++)
            {
                float a = MathF.Tau * i / segments;
                var outward = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
                int v = row * columns + i;
                mesh.Vertices[v] = outward * radius + new Vector3(0, heights[row], 0);
                // Normals point inward, to the camera at the centre; FrontTriangle relies on them
                // to choose the winding.
                mesh.Normals[v] = -outward;
                mesh.Colors[v] = Color.White.WithAlpha(alphas[row]);
            }
        }
        int k = 0;
        for (int row = 0; row + 1 < heights.Length; row++)
        {
            for (int i = 0; i < segments; i++)
            {
                // a and b are neighbours on this row, c and d stand above them on the next, and
                // the two triangles share the diagonal from a to d.
                int a = row * columns + i;
                int b = a + 1;
                int c = a + columns;
                int d = c + 1;
                k = FrontTriangle(mesh, k, a, c, d);
                k = FrontTriangle(mesh, k, a, d, b);
            }
        }
        mesh.SetCounts(mesh.Vertices.Length, k);
        return mesh;
    });

    /// <summary>Adds a triangle wound so its front faces along the vertices' normal.</summary>
    private static int FrontTriangle(Mesh mesh, int k, int a, int b, int c)
    {
        // The cross product gives the side the triangle faces as wound; if that opposes the normal
        // of vertex a, swapping the other two corners turns it round. Returns the next free index
        // position, which the caller passes to the following call.
        var v = mesh.Vertices;
        var front = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        if (Vector3.Dot(front, mesh.Normals[a]) < 0f)
        {
            (b, c) = (c, b);
        }
        // Indices are 16 bits wide, so a mesh built through here has to stay within 65,536
        // vertices.
        mesh.Indices[k] = (ushort)a;
        mesh.Indices[k + 1] = (ushort)b;
        mesh.Indices[k + 2] = (ushort)c;
        return k + 3;
    }

    /// <summary>The sun or moon: a bright disc before a wider glow, where the theme's light comes from.</summary>
    private static Mesh Disc(ThemeLook look, float radius, Color core, Color glow)
    {
        // The light travels along the rotated Z axis, so its source lies the opposite way.
        var toward = -Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(look.SunAngles.X, look.SunAngles.Y, 0f));
        var b = new MeshBuilder();
        FacingDisc(b, toward * SkyDistance, toward, radius, core);
        // One unit farther out, so the core covers the middle and only the rim of the glow shows.
        // The sun's radius of 11 gives a glow of 18.7.
        FacingDisc(b, toward * (SkyDistance + 1f), toward, radius * 1.7f, glow);
        return b.Build("Disc_" + look.Name);
    }

    /// <summary>A snowflake as a little four-faced crystal, which shows a face from every side.</summary>
    private static void Flake(MeshBuilder b, Vector3 at, float size, Color color)
    {
        // One point above and three below at 120 degree steps, with the given position inside, as
        // OutwardTriangle needs to tell outside from inside.
        var top = at + new Vector3(0, size, 0);
        var p0 = at + new Vector3(size, -size * 0.4f, 0);
        var p1 = at + new Vector3(-size * 0.5f, -size * 0.4f, size * 0.87f);
        var p2 = at + new Vector3(-size * 0.5f, -size * 0.4f, -size * 0.87f);
        OutwardTriangle(b, at, top, p0, p1, color);
        OutwardTriangle(b, at, top, p1, p2, color);
        OutwardTriangle(b, at, top, p2, p0, color);
        OutwardTriangle(b, at, p0, p2, p1, color);
    }

    private static void OutwardTriangle(MeshBuilder b, Vector3 centre, Vector3 a, Vector3 c, Vector3 d, Color color)
    {
        // Compares the face's direction with the way from the solid's centre to the middle of the
        // face, and swaps two corners if they disagree. The centre must lie strictly inside the
        // solid for the sign to mean anything.
        if (Vector3.Dot(Vector3.Cross(c - a, d - a), (a + c + d) / 3f - centre) < 0f)
        {
            (c, d) = (d, c);
        }
        b.Triangle(a, c, d, color);
    }

    /// <summary>Pieces scattered once over one tile of the pattern; every tile repeats them exactly.</summary>
    private static Piece[] Scatter(SeededRandom r, int count, float period, float yMin, float yMax, float sizeMin, float sizeMax, Color a, Color b)
    {
        var pieces = new Piece[count];
        for (int i = 0; i < count; i++)
        {
            // Draws from the generator in a fixed order: x, height, z, size, colour. Adding or
            // reordering a draw changes the whole pattern for the same seed.
            var at = new Vector3(r.Range(0f, period), r.Range(yMin, yMax), r.Range(0f, period));
            pieces[i] = new Piece(at, r.Range(sizeMin, sizeMax), Color.Lerp(a, b, r.Value));
        }
        return pieces;
    }

    /// <summary>Lays the tile's pieces on a grid of tiles centred on the origin, stacked in height when it repeats upward.</summary>
    private static Mesh Repeat(string name, Piece[] tile, float period, int tiles, float verticalPeriod, int layers, Action<MeshBuilder, Piece> draw)
    {
        var b = new MeshBuilder();
        // Centres the grid in x and z: 8 tiles of 18 units start at -72 and end at 72. Height is
        // not centred; layers stack upward from zero.
        float start = -period * tiles / 2f;
        for (int layer = 0; layer < layers; layer++)
        {
            for (int i = 0; i < tiles; i++)
            {
                for (int j = 0; j < tiles; j++)
                {
                    var shift = new Vector3(start + i * period, layer * verticalPeriod, start + j * period);
                    foreach (var piece in tile)
                    {
                        // The changed copy leaves the tile's own piece as it was, so each shift
                        // starts from the unshifted position.
                        draw(b, piece with { At = piece.At + shift });
                    }
                }
            }
        }
        return b.Build(name);
    }

    /// <summary>A rectangle seen face on from the origin, spanning the given half axes.</summary>
    private static void FacingQuad(MeshBuilder b, Vector3 centre, Vector3 outward, Vector3 halfRight, Vector3 halfUp, Color color)
    {
        var p0 = centre - halfRight - halfUp;
        var p1 = centre - halfRight + halfUp;
        var p2 = centre + halfRight + halfUp;
        var p3 = centre + halfRight - halfUp;
        // The quad must face back to the origin, against outward. Swapping p1 and p3 reverses the
        // winding while the corners stay in order around the edge.
        if (Vector3.Dot(Vector3.Cross(p1 - p0, p2 - p0), outward) > 0f)
        {
            (p1, p3) = (p3, p1);
        }
        b.Quad(p0, p1, p2, p3, color);
    }

    /// <summary>A round disc seen face on from the origin.</summary>
    private static void FacingDisc(MeshBuilder b, Vector3 centre, Vector3 outward, float radius, Color color)
    {
        Basis(outward, out var right, out var up);
        const int sides = 20;
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides;
            float a1 = MathF.Tau * (i + 1) / sides;
            var p0 = centre + (right * MathF.Cos(a0) + up * MathF.Sin(a0)) * radius;
            var p1 = centre + (right * MathF.Cos(a1) + up * MathF.Sin(a1)) * radius;
            // The same facing test as for the quad, made for each slice of the fan.
            if (Vector3.Dot(Vector3.Cross(p0 - centre, p1 - centre), outward) > 0f)
            {
                (p0, p1) = (p1, p0);
            }
            b.Triangle(centre, p0, p1, color);
        }
    }

    /// <summary>Two directions across a view along <paramref name="outward"/>.</summary>
    private static void Basis(Vector3 outward, out Vector3 right, out Vector3 up)
    {
        // Needs a unit direction that is not vertical: along Y the cross product is zero and
        // normalising it yields NaN. Since right is a unit vector at a right angle to outward, up
        // comes out with unit length too.
        right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, outward));
        up = Vector3.Cross(outward, right);
    }
}
