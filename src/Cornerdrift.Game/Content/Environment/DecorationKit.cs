/*
 * Builds low-poly scenery by appending coloured triangles, quads and boxes to a caller's
 * MeshBuilder. The kit has no mutable state, so a piece depends on its arguments, the palette and
 * the water-level constants. Each decoration method works out positions from a foot point or x/z
 * pair, then calls the builder directly or goes through the shared helpers Prism, Slab, Disc and
 * Leaf. Palm, Lighthouse and House can send small parts to a second builder, and fall back to the
 * main one when it is null. Island returns the height of its top, which can serve as the foot
 * height for pieces placed on it.
 */
namespace Cornerdrift.Game.Content.Environment;

/// <summary>
/// Low-poly pieces for the islands beside the track, added to one builder so a whole decoration is one mesh.
/// Heights are relative to the road's top; the sea lies at <see cref="Sea"/>.
/// </summary>
public static class DecorationKit
{
    /// <summary>The water level below the road's top.</summary>
    public const float Sea = -7f;

    /// <summary>Where an island's sand or a rock's foot meets the water.</summary>
    public const float Shore = Sea + 0.75f;

    private static Matrix4x4 At(Vector3 position) => Matrix4x4.CreateTranslation(position);

    /// <summary>
    /// System.Numerics multiplies row vectors, so the left matrix acts first: the piece turns about
    /// its own origin and then moves. Swapped, it would swing around the world origin. Yaw 0 leaves
    /// local +z along world +z, and yaw π/2 points it along +x.
    /// </summary>
    private static Matrix4x4 Turned(float yaw, Vector3 position) => Matrix4x4.CreateRotationY(yaw) * At(position);

    /// <summary>A sand island in a ring of light shallows, with an optional grass cap; returns the height of its top.</summary>
    public static float Island(MeshBuilder b, float x, float z, float radius, bool grass)
    {
        var centre = new Vector3(x, 0, z);
        // The shallows lie 0.03 above the sea so the two flat surfaces don't coincide, and reach
        // 1.2 beyond the sand's underwater foot.
        Disc(b, centre + new Vector3(0, Sea + 0.03f, 0), radius + 2.4f, 12, EnvironmentPalette.Shallows);
        // The sand starts 0.4 below the sea, which hides the prism's open bottom, and narrows to
        // the given radius at Shore.
        Prism(b, centre + new Vector3(0, Sea - 0.4f, 0), centre + new Vector3(0, Shore, 0), radius + 1.2f, radius, 10, EnvironmentPalette.Sand, capped: true);
        float top = Shore;
        if (grass)
        {
            // The grass starts 0.1 inside the sand so its open bottom stays hidden. Its top is 1.6
            // narrower than the island, so a grassed island needs a radius above 1.6.
            Prism(b, centre + new Vector3(0, top - 0.1f, 0), centre + new Vector3(0, top + 0.45f, 0), radius - 0.9f, radius - 1.6f, 10, EnvironmentPalette.Grass, capped: true, capColor: EnvironmentPalette.GrassTop);
            top += 0.45f;
        }
        // With Sea at -7 this is -6.25 for bare sand and -5.8 with grass.
        return top;
    }
    /// <summary>A rough boulder: a squashed, faceted ball sunk a little into what it stands on.</summary>
    public static void Rock(MeshBuilder b, Vector3 foot, float size, float yaw, Color color)
    {
        // Scale comes before the turn so the squash follows the boulder's own axes. The ball's
        // half height is 0.375 of size and its centre is raised 0.25, so an eighth of size is
        // below the foot: at size 2 it spans -0.25 to 1.25.
        var m = Matrix4x4.CreateScale(size * 1.15f, size * 0.75f, size) * Matrix4x4.CreateRotationY(yaw) * At(foot + new Vector3(0, size * 0.25f, 0));
        b.Sphere(Vector3.Zero, 0.5f, size >= 2f ? 3 : 2, color, m);
    }

    /// <summary>A channel buoy banded in white with a lamp on top, floating at the water line.</summary>
    public static void Buoy(MeshBuilder b, float x, float z, Color color)
    {
        var p = new Vector3(x, Sea - 0.3f, z);
        // Each band starts at the height and radius where the one below ends (0.75, 0.6, 0.5), so
        // the sides join without a step and the covered tops need no caps.
        Prism(b, p, p + new Vector3(0, 1.1f, 0), 0.75f, 0.6f, 6, color, capped: false);
        Prism(b, p + new Vector3(0, 1.1f, 0), p + new Vector3(0, 1.5f, 0), 0.6f, 0.5f, 6, EnvironmentPalette.White, capped: false);
        b.Cylinder(p + new Vector3(0, 1.5f, 0), 0.5f, 0f, 1.0f, 6, color);
        // The lamp spans 2.44 to 2.76 above the base and so swallows the cone's tip at 2.5.
        b.Box(p + new Vector3(0, 2.6f, 0), new Vector3(0.32f, 0.32f, 0.32f), EnvironmentPalette.LampGlow);
    }
    /// <summary>A palm whose trunk bends away along <paramref name="yaw"/>, with drooping fronds.</summary>
    public static void Palm(MeshBuilder b, Vector3 foot, float height, float yaw, float lean, MeshBuilder? details = null)
    {
        details ??= b;
        var bend = new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw));
        const int segments = 2;
        var bottom = foot;
        for (int i = 0; i < segments; i++)
        {
            float t = (i + 1f) / segments;
            // Height grows linearly but the sideways offset with t squared, so the trunk leaves
            // the ground steeply and curves over. With height 6 and lean 2 the joints are at 3 up,
            // 0.5 out and 6 up, 2 out.
            var top = foot + new Vector3(0, height * t, 0) + bend * (lean * t * t);
            float r0 = 0.3f - 0.07f * i;
            var color = i % 2 == 0 ? EnvironmentPalette.PalmTrunk : EnvironmentPalette.PalmTrunkDark;
            // A segment's top radius equals the next one's bottom radius (0.3 to 0.23, then 0.23
            // to 0.16), so changing one 0.07 without the other opens a step. Only the last segment
            // has a visible top.
            Prism(b, bottom, top, r0, r0 - 0.07f, 5, color, capped: i == segments - 1);
            bottom = top;
        }
        const int fronds = 6;
        for (int i = 0; i < fronds; i++)
        {
            float angle = yaw + MathF.Tau * i / fronds;
            // Cycles through 0.3, 0.46 and 0.62 radians. A positive turn about x lowers +z, the
            // direction the leaf grows in.
            float droop = 0.3f + 0.16f * (i % 3);
            var color = i % 2 == 0 ? EnvironmentPalette.Leaf : EnvironmentPalette.LeafDark;
            // After the trunk loop, bottom holds the crown, so the fronds follow the bend. Pitch
            // must precede yaw, or they would all tip about the same world axis.
            var inner = Matrix4x4.CreateRotationX(droop) * Matrix4x4.CreateRotationY(angle) * At(bottom);
            // Three of the six inner leaves stay in the main builder, so the palm keeps a sparse
            // crown even when the details mesh isn't drawn.
            Leaf(i % 2 == 0 ? b : details, inner, 0f, 3.3f, 0.55f, 0.35f, color);
            // Reads left to right: bend by a further 0.55, shift to the inner leaf's end at 3.3,
            // then take the inner leaf's placement. Both pitches turn about the same axis and add
            // up, for example 0.3 + 0.55 = 0.85. The 0.35 half widths match at the joint.
            var outer = Matrix4x4.CreateRotationX(0.55f) * Matrix4x4.CreateTranslation(0, 0, 3.3f) * inner;
            Leaf(details, outer, 0f, 1.6f, 0.35f, 0.05f, color, underside: false);
        }
    }

    /// <summary>A flat leaf along local +z from <paramref name="z0"/> to <paramref name="z1"/>, narrowing, seen from above and below.</summary>
    private static void Leaf(MeshBuilder b, Matrix4x4 m, float z0, float z1, float halfWidth0, float halfWidth1, Color color, bool underside = true)
    {
        var a = Vector3.Transform(new Vector3(-halfWidth0, 0, z0), m);
        var c = Vector3.Transform(new Vector3(-halfWidth1, 0, z1), m);
        var d = Vector3.Transform(new Vector3(halfWidth1, 0, z1), m);
        var e = Vector3.Transform(new Vector3(halfWidth0, 0, z0), m);
        b.Quad(a, c, d, e, color);
        if (underside)
        {
            // The same corners in reverse order face the other way, with a darker shade for the
            // underside.
            b.Quad(e, d, c, a, color.Scaled(0.8f));
        }
    }
    /// <summary>A fir: a short trunk under three stacked cones.</summary>
    public static void Pine(MeshBuilder b, Vector3 foot, float height)
    {
        Prism(b, foot, foot + new Vector3(0, height * 0.25f, 0), 0.3f, 0.25f, 5, EnvironmentPalette.PalmTrunkDark, capped: false);
        float radius = height * 0.3f;
        // The lowest cone starts at 0.18 of the height, below the trunk's top at 0.25, so the
        // uncapped trunk end is hidden inside it.
        float y = height * 0.18f;
        for (int i = 0; i < 3; i++)
        {
            float h = height * (0.46f - 0.08f * i);
            var color = i % 2 == 0 ? EnvironmentPalette.Pine : EnvironmentPalette.PineLight;
            b.Cylinder(foot + new Vector3(0, y, 0), radius, 0f, h, 7, color);
            // Moving up by 0.55 of a cone's height makes the next one start inside it. For height
            // 10 the cones span 1.8 to 6.4, 4.33 to 8.13 and 6.42 to 9.42, so the tip ends a
            // little under the nominal height.
            y += h * 0.55f;
            radius *= 0.74f;
        }
    }
    /// <summary>A round bush of two or three balls.</summary>
    public static void Bush(MeshBuilder b, Vector3 foot, float size)
    {
        // The ball's centre is lower than its radius, so a quarter of size sinks below the foot
        // and the bush has no visible gap at the ground.
        b.Sphere(foot + new Vector3(0, size * 0.35f, 0), size * 0.6f, 2, EnvironmentPalette.LeafDark, Matrix4x4.CreateRotationY(0.4f));
        b.Sphere(foot + new Vector3(size * 0.45f, size * 0.25f, size * 0.2f), size * 0.42f, 2, EnvironmentPalette.Leaf);
    }

    /// <summary>A harbour lamp: a post with an arm and a glowing head.</summary>
    public static void Lamp(MeshBuilder b, Vector3 foot, float yaw, float height = 4.2f)
    {
        Prism(b, foot, foot + new Vector3(0, height, 0), 0.12f, 0.09f, 4, EnvironmentPalette.Iron, capped: false);
        // The arm's frame has its origin at the post's top and +z along yaw, so the arm and head
        // below are laid out as if yaw were 0.
        var arm = Turned(yaw, foot + new Vector3(0, height, 0));
        b.Box(new Vector3(0, 0, 0.35f), new Vector3(0.12f, 0.12f, 0.8f), EnvironmentPalette.Iron, arm);
        // The head hangs below the arm's end and is seen from underneath, hence the explicit
        // bottom face.
        b.Box(new Vector3(0, -0.18f, 0.75f), new Vector3(0.5f, 0.4f, 0.5f), EnvironmentPalette.LampGlow, arm, bottom: true);
    }
    /// <summary>A wooden jetty on posts from <paramref name="from"/> to <paramref name="to"/> at deck height.</summary>
    public static void Jetty(MeshBuilder b, Vector3 from, Vector3 to, float width)
    {
        var along = to - from;
        float length = along.Length();
        // Only the horizontal direction is used, so the deck stays level at the height of from.
        // Both ends should share a height, because length also counts any vertical difference.
        float yaw = MathF.Atan2(along.X, along.Z);
        var m = Turned(yaw, from);
        b.Box(new Vector3(0, 0, length / 2f), new Vector3(width, 0.25f, length), EnvironmentPalette.Plank, m);
        // The count is of gaps, and the loop includes both ends, so there is one support more.
        // Length 14 gives 4 gaps and supports every 3.5; length 5 would give 1, is raised to 2,
        // and gets supports at 0, 2.5 and 5.
        int posts = Math.Max(2, (int)(length / 3.5f));
        for (int i = 0; i <= posts; i++)
        {
            float t = length * i / posts;
            // Each support is one slab across the full width. Its top, at 0.05, is buried in the
            // deck, which spans -0.125 to 0.125, so the sides are enough.
            Slab(b, new Vector3(0, -0.7f, t), new Vector3(width + 0.2f, 1.5f, 0.22f), EnvironmentPalette.PlankDark, m, BoxFaces.Sides);
        }
    }
    /// <summary>A red and white lighthouse on a rocky foot, its lantern glowing.</summary>
    public static void Lighthouse(MeshBuilder b, Vector3 foot, float height, MeshBuilder? details = null)
    {
        details ??= b;
        const int bands = 6;
        float band = height / bands;
        for (int i = 0; i < bands; i++)
        {
            // The radius falls evenly from 2.1 to 1.35, and r1 of one band equals r0 of the next,
            // which keeps the wall smooth across the colour change.
            float r0 = 2.1f - 0.75f * i / bands;
            float r1 = 2.1f - 0.75f * (i + 1) / bands;
            var color = i % 2 == 0 ? EnvironmentPalette.White : EnvironmentPalette.LighthouseRed;
            Prism(b, foot + new Vector3(0, band * i, 0), foot + new Vector3(0, band * (i + 1), 0), r0, r1, 8, color, capped: false);
        }
        var top = foot + new Vector3(0, height, 0);
        // This gallery is wider than the tower's 1.35 top and the 0.95 lantern, so its upper ring
        // is visible and needs the cap. With the roof, the whole stands 3.1 above the given
        // height.
        Prism(b, top, top + new Vector3(0, 0.3f, 0), 2.0f, 2.0f, 8, EnvironmentPalette.Iron, capped: true);
        Prism(b, top + new Vector3(0, 0.3f, 0), top + new Vector3(0, 1.8f, 0), 0.95f, 0.95f, 8, EnvironmentPalette.LampGlow, capped: false);
        b.Cylinder(top + new Vector3(0, 1.8f, 0), 1.25f, 0f, 1.3f, 8, EnvironmentPalette.LighthouseRed);
        details.Box(foot + new Vector3(0, 0.9f, -1.95f), new Vector3(0.8f, 1.6f, 0.2f), EnvironmentPalette.Door);
    }
    /// <summary>A cottage: walls, a pitched roof along x, a door and windows, turned by <paramref name="yaw"/>.</summary>
    public static void House(MeshBuilder b, Vector3 foot, float width, float depth, float height, float yaw, Color wall, Color roof, MeshBuilder? details = null)
    {
        details ??= b;
        var m = Turned(yaw, foot);
        b.Box(new Vector3(0, height / 2f, 0), new Vector3(width, height, depth), wall, m);
        float rise = depth * 0.45f;
        float eaveX = width / 2f + 0.25f;
        // The eaves overhang the walls by 0.35 and drop 0.1 below their top, so the roof covers
        // the upper edge of the walls. For depth 4 the rise is 1.8 and the eaves are 2.35 from the
        // ridge line.
        float eaveZ = depth / 2f + 0.35f;
        Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), m);
        b.Quad(P(-eaveX, height - 0.1f, -eaveZ), P(-eaveX, height + rise, 0), P(eaveX, height + rise, 0), P(eaveX, height - 0.1f, -eaveZ), roof);
        b.Quad(P(eaveX, height - 0.1f, eaveZ), P(eaveX, height + rise, 0), P(-eaveX, height + rise, 0), P(-eaveX, height - 0.1f, eaveZ), roof.Scaled(0.88f));
        float gableZ = depth / 2f;
        // The gable's peak stops at 0.85 of the rise to stay beneath the roof planes instead of
        // poking through them. Corner order makes this one face -x and the next +x.
        b.Triangle(P(-width / 2f, height, gableZ), P(-width / 2f, height + rise * 0.85f, 0), P(-width / 2f, height, -gableZ), wall.Scaled(0.85f));
        b.Triangle(P(width / 2f, height, -gableZ), P(width / 2f, height + rise * 0.85f, 0), P(width / 2f, height, gableZ), wall.Scaled(0.85f));
        // The door reaches 0.01 into the wall and 0.09 out of it, so there is no gap behind it and
        // no shared plane.
        details.Box(new Vector3(0, 0.8f, depth / 2f + 0.04f), new Vector3(0.8f, 1.6f, 0.1f), EnvironmentPalette.Door, m);
        // Each window box passes through the house and shows on both long walls.
        for (int side = -1; side <= 1; side += 2)
        {
            details.Box(new Vector3(side * width * 0.28f, height * 0.58f, 0), new Vector3(0.7f, 0.7f, depth + 0.08f), EnvironmentPalette.Window, m);
        }
        // The chimney runs from 0.05 to 1.15 of the rise above the walls: its base is hidden
        // inside the roof and its top clears the ridge.
        details.Box(new Vector3(width * 0.25f, height + rise * 0.6f, -depth * 0.15f), new Vector3(0.45f, rise * 1.1f, 0.45f), EnvironmentPalette.Chimney, m);
    }
    /// <summary>A humped footbridge along z from <paramref name="from"/> over the water, with rails.</summary>
    public static void Bridge(MeshBuilder b, Vector3 from, float length, float rise)
    {
        const int pieces = 6;
        float step = length / pieces;
        for (int i = 0; i < pieces; i++)
        {
            float t0 = (float)i / pieces;
            float t1 = (i + 1f) / pieces;
            // Half a sine wave is zero at both ends, so the bridge lands level. With length 12 and
            // rise 2, the first joints are at heights 0, 1 and 1.73.
            float y0 = rise * MathF.Sin(MathF.PI * t0);
            float y1 = rise * MathF.Sin(MathF.PI * t1);
            float slope = MathF.Atan2(y1 - y0, step);
            // The slope is negated because a positive turn about x lowers +z. Each piece is
            // centred between its two joints; in the same example the first sits at height 0.5 and
            // z 1, pitched about 0.46 radians.
            var m = Matrix4x4.CreateRotationX(-slope) * At(from + new Vector3(0, (y0 + y1) / 2f, step * (i + 0.5f)));
            // The pieces follow one another end to end and lie over water, so their ends and
            // undersides are left out.
            const BoxFaces beam = BoxFaces.Top | BoxFaces.Left | BoxFaces.Right;
            Slab(b, Vector3.Zero, new Vector3(2.2f, 0.3f, step + 0.05f), EnvironmentPalette.Plank, m, beam);
            Slab(b, new Vector3(-1.05f, 0.6f, 0), new Vector3(0.12f, 0.12f, step + 0.05f), EnvironmentPalette.White, m, beam);
            Slab(b, new Vector3(1.05f, 0.6f, 0), new Vector3(0.12f, 0.12f, step + 0.05f), EnvironmentPalette.White, m, beam);
            if (i % 2 == 0)
            {
                Slab(b, new Vector3(0, 0.3f, -step / 2f), new Vector3(2.22f, 0.6f, 0.12f), EnvironmentPalette.White, m, BoxFaces.Front | BoxFaces.Back);
            }
        }
    }

    /// <summary>A round stone arch facing x, standing with its feet at <paramref name="foot"/> ± half the span in z.</summary>
    public static void Arch(MeshBuilder b, Vector3 foot, float span, float pillar, Color color)
    {
        float half = span / 2f;
        b.Box(foot + new Vector3(0, pillar / 2f, -half), new Vector3(0.9f, pillar, 0.9f), color);
        b.Box(foot + new Vector3(0, pillar / 2f, half), new Vector3(0.9f, pillar, 0.9f), color);
        const int pieces = 5;
        for (int i = 0; i < pieces; i++)
        {
            // Sampling at piece centres gives 18, 54, 90, 126 and 162 degrees, symmetrical about
            // the crown.
            float a = MathF.PI * (i + 0.5f) / pieces;
            var centre = foot + new Vector3(0, pillar + MathF.Sin(a) * half, -MathF.Cos(a) * half);
            // Subtracting a quarter turn lines the block's long z side up with the curve's
            // tangent; at the crown, 90 degrees, it lies flat.
            var m = Matrix4x4.CreateRotationX(a - MathF.PI / 2f) * At(centre);
            var tone = i % 2 == 0 ? color : color.Scaled(0.9f);
            // Each block is its share of the half circle plus 0.12, so that neighbours overlap. A
            // span of 4 gives 1.26 + 0.12.
            b.Box(Vector3.Zero, new Vector3(0.9f, 0.9f, MathF.PI * half / pieces + 0.12f), tone, m);
        }
    }

    /// <summary>A flag pole with a flag blowing along +x or -x.</summary>
    public static void Flag(MeshBuilder b, Vector3 foot, float height, Color color, float direction = 1f)
    {
        Prism(b, foot, foot + new Vector3(0, height, 0), 0.09f, 0.07f, 4, EnvironmentPalette.White, capped: false);
        b.Box(foot + new Vector3(0, height, 0), new Vector3(0.22f, 0.22f, 0.22f), EnvironmentPalette.Gold);
        // The flag is 2 wide and centred 1.05 out, so with direction 1 or -1 it begins 0.05 from
        // the pole's axis.
        Slab(b, foot + new Vector3(direction * 1.05f, height - 0.7f, 0), new Vector3(2.0f, 1.15f, 0.06f), color, Matrix4x4.Identity, BoxFaces.Front | BoxFaces.Back | BoxFaces.Top);
    }
    /// <summary>A string of little pennants hung between two points, sagging in the middle.</summary>
    public static void Bunting(MeshBuilder b, Vector3 from, Vector3 to, int pennants)
    {
        var colors = EnvironmentPalette.Festive;
        for (int i = 0; i < pennants; i++)
        {
            // The half step centres each pennant in an equal share of the string: four sit at
            // 0.125, 0.375, 0.625 and 0.875. Zero pennants build nothing.
            float t = (i + 0.5f) / pennants;
            var p = Vector3.Lerp(from, to, t) - new Vector3(0, MathF.Sin(MathF.PI * t) * 0.9f, 0);
            // Normalizing keeps every pennant 0.6 wide whatever the string's length. The two ends
            // must differ, since a zero vector has no direction.
            var across = Vector3.Normalize(to - from) * 0.3f;
            var tip = p - new Vector3(0, 0.7f, 0);
            var color = colors[i % colors.Length];
            b.Triangle(p - across, p + across, tip, color);
            // Swapping the first two corners turns the triangle round, so the pennant shows from
            // both sides.
            b.Triangle(p + across, p - across, tip, color);
        }
    }

    /// <summary>A small sailing boat: hull, mast and a white sail on both faces.</summary>
    public static void Sailboat(MeshBuilder b, float x, float z, float yaw, Color hull)
    {
        var m = Turned(yaw, new Vector3(x, Sea, z));
        // Local y 0 is the water line, so the hull reaches 0.15 below it and 0.65 above.
        b.Box(new Vector3(0, 0.25f, 0), new Vector3(1.6f, 0.8f, 4.2f), hull, m);
        b.Box(new Vector3(0, 0.7f, 0.2f), new Vector3(1.3f, 0.12f, 3.4f), EnvironmentPalette.Plank, m);
        b.Box(new Vector3(0, 3.3f, 0.3f), new Vector3(0.14f, 5.2f, 0.14f), EnvironmentPalette.PlankDark, m);
        Vector3 P(float px, float py, float pz) => Vector3.Transform(new Vector3(px, py, pz), m);
        // Each sail is two triangles with opposite corner order, the second slightly darker. The
        // sails flank the mast, whose centre is at z 0.3, one ending at 0.2 and the other starting
        // at 0.45.
        b.Triangle(P(0, 1.3f, -1.4f), P(0, 5.6f, 0.2f), P(0, 1.3f, 0.2f), EnvironmentPalette.Sail);
        b.Triangle(P(0, 1.3f, 0.2f), P(0, 5.6f, 0.2f), P(0, 1.3f, -1.4f), EnvironmentPalette.Sail.Scaled(0.9f));
        b.Triangle(P(0, 1.4f, 0.45f), P(0, 4.8f, 0.45f), P(0, 1.4f, 1.9f), EnvironmentPalette.Sail);
        b.Triangle(P(0, 1.4f, 1.9f), P(0, 4.8f, 0.45f), P(0, 1.4f, 0.45f), EnvironmentPalette.Sail.Scaled(0.9f));
    }

    /// <summary>A beach parasol with a coloured canopy.</summary>
    public static void Parasol(MeshBuilder b, Vector3 foot, Color color)
    {
        Prism(b, foot, foot + new Vector3(0, 2.3f, 0), 0.06f, 0.06f, 4, EnvironmentPalette.White, capped: false);
        // The canopy runs from 1.9 to 2.6, so the uncapped pole, ending at 2.3, finishes inside
        // it.
        b.Cylinder(foot + new Vector3(0, 1.9f, 0), 1.5f, 0f, 0.7f, 8, color);
    }
    /// <summary>A ferris wheel in the x-y plane: twin rims, spokes, coloured cabins and an A-frame stand either side.</summary>
    public static void FerrisWheel(MeshBuilder b, Vector3 foot, float radius)
    {
        var hub = foot + new Vector3(0, radius + 1.2f, 0);
        const int segments = 12;
        var colors = EnvironmentPalette.Festive;
        for (int side = -1; side <= 1; side += 2)
        {
            var plane = new Vector3(0, 0, side * 0.7f);
            for (int i = 0; i < segments; i++)
            {
                // Rim pieces are centred between multiples of 30 degrees, so their joints fall
                // where the spokes arrive.
                float mid = MathF.Tau * (i + 0.5f) / segments;
                // Turning by -mid points local y outward from the hub and x along the rim, which
                // makes the slab's top face the outside of the wheel.
                var rim = Matrix4x4.CreateRotationZ(-mid) * At(hub + plane + new Vector3(MathF.Sin(mid) * radius, MathF.Cos(mid) * radius, 0));
                Slab(b, Vector3.Zero, new Vector3(MathF.Tau * radius / segments + 0.12f, 0.25f, 0.25f), EnvironmentPalette.White, rim, BoxFaces.Front | BoxFaces.Back | BoxFaces.Top);
            }
            // Each bar spans the full diameter, so six bars make twelve spokes.
            for (int i = 0; i < segments / 2; i++)
            {
                var spoke = Matrix4x4.CreateRotationZ(-MathF.Tau * i / segments) * At(hub + plane);
                Slab(b, Vector3.Zero, new Vector3(0.1f, radius * 2f, 0.1f), EnvironmentPalette.WheelSpoke, spoke, BoxFaces.Front | BoxFaces.Back);
            }
            // The legs end at z ±0.9, inside the hub box that reaches ±1.1, so their open tops are
            // hidden. Their feet stand within the platform built at the end.
            Prism(b, foot + new Vector3(-radius * 0.45f, 0, side * 1.8f), hub + new Vector3(0, 0, side * 0.9f), 0.16f, 0.14f, 4, EnvironmentPalette.Iron, capped: false);
            Prism(b, foot + new Vector3(radius * 0.45f, 0, side * 1.8f), hub + new Vector3(0, 0, side * 0.9f), 0.16f, 0.14f, 4, EnvironmentPalette.Iron, capped: false);
        }
        b.Box(hub, new Vector3(0.6f, 0.6f, 2.2f), EnvironmentPalette.Gold);
        for (int i = 0; i < segments; i += 2)
        {
            float a = MathF.Tau * i / segments;
            // Cabins hang 0.75 below every second rim joint and get no rotation, so they stay
            // upright. Being 1.1 deep, they fit between the rims, whose inner faces are 1.15
            // apart.
            var at = hub + new Vector3(MathF.Sin(a) * radius, MathF.Cos(a) * radius - 0.75f, 0);
            b.Box(at, new Vector3(1.0f, 1.0f, 1.1f), colors[(i / 2) % colors.Length], bottom: true);
        }
        b.Box(foot + new Vector3(0, 0.3f, 0), new Vector3(radius * 1.1f, 0.6f, 4.6f), EnvironmentPalette.Plank);
    }
    /// <summary>A floodlight tower: a tapering mast and a bank of lamps tilted toward <paramref name="yaw"/>.</summary>
    public static void StadiumLight(MeshBuilder b, Vector3 foot, float height, float yaw)
    {
        Prism(b, foot, foot + new Vector3(0, height, 0), 0.7f, 0.3f, 4, EnvironmentPalette.Iron, capped: false);
        for (int i = 1; i < 4; i++)
        {
            // The cross plates shrink with the mast: 1.175, 0.95 and 0.725 wide at a quarter, half
            // and three quarters of the height.
            float w = 1.4f - 0.9f * i / 4f;
            b.Box(foot + new Vector3(0, height * i / 4f, 0), new Vector3(w, 0.12f, w), EnvironmentPalette.Iron);
        }
        // The positive pitch tips the +z face, which carries the lamps, downward before yaw aims
        // it.
        var head = Matrix4x4.CreateRotationX(0.45f) * Matrix4x4.CreateRotationY(yaw) * At(foot + new Vector3(0, height + 1.4f, 0));
        b.Box(Vector3.Zero, new Vector3(4.4f, 2.8f, 0.4f), EnvironmentPalette.Iron, head, bottom: true);
        for (int row = 0; row < 2; row++)
        {
            b.Box(new Vector3(0, -0.6f + row * 1.2f, 0.22f), new Vector3(3.8f, 0.8f, 0.1f), EnvironmentPalette.Floodlight, head);
        }
    }
    /// <summary>A big striped festival tent.</summary>
    public static void Tent(MeshBuilder b, Vector3 foot, float radius, float height)
    {
        const int sides = 10;
        var colors = EnvironmentPalette.Festive;
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides;
            float a1 = MathF.Tau * (i + 1) / sides;
            var w0 = foot + new Vector3(MathF.Sin(a0) * radius, 0, MathF.Cos(a0) * radius);
            var w1 = foot + new Vector3(MathF.Sin(a1) * radius, 0, MathF.Cos(a1) * radius);
            var e0 = w0 + new Vector3(0, height * 0.45f, 0);
            var e1 = w1 + new Vector3(0, height * 0.45f, 0);
            // Wall and roof swap colours on each side. Sides 0 and 1 share the first festive
            // entry: side 0 has a white wall and coloured roof, side 1 the reverse. The number of
            // sides must be even for the pattern to close.
            var stripe = i % 2 == 0 ? EnvironmentPalette.White : colors[(i / 2) % colors.Length];
            b.Quad(w1, e1, e0, w0, stripe);
            b.Triangle(foot + new Vector3(0, height, 0), e0, e1, i % 2 == 0 ? colors[(i / 2) % colors.Length] : EnvironmentPalette.White);
        }
        b.Cylinder(foot + new Vector3(0, height, 0), 0.06f, 0.06f, 1.4f, 4, EnvironmentPalette.White);
        b.Box(foot + new Vector3(0.6f, height + 1.1f, 0), new Vector3(1.1f, 0.6f, 0.05f), EnvironmentPalette.BuoyRed);
    }

    /// <summary>A box of which only the given faces are built, placed by <paramref name="transform"/> like a box of the builder.</summary>
    public static void Slab(MeshBuilder b, Vector3 centre, Vector3 size, Color color, Matrix4x4 transform, BoxFaces faces)
    {
        var h = size * 0.5f;
        // Maps corner signs of -1 or 1 to a world position. The centre is added before the
        // transform, so a rotation also swings an off-centre slab around the local origin.
        Vector3 P(float x, float y, float z) => Vector3.Transform(centre + new Vector3(x * h.X, y * h.Y, z * h.Z), transform);
        if ((faces & BoxFaces.Top) != 0)
        {
            // Corners of each face run counter-clockwise seen from outside; keep that order when
            // editing. Front is -z, Back is +z, and the shade factors darken the sides and bottom
            // relative to the top.
            b.Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), color);
        }
        if ((faces & BoxFaces.Bottom) != 0)
        {
            b.Quad(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), color.Scaled(0.7f));
        }
        if ((faces & BoxFaces.Front) != 0)
        {
            b.Quad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), color.Scaled(0.92f));
        }
        if ((faces & BoxFaces.Back) != 0)
        {
            b.Quad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), color.Scaled(0.92f));
        }
        if ((faces & BoxFaces.Left) != 0)
        {
            b.Quad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), color.Scaled(0.85f));
        }
        if ((faces & BoxFaces.Right) != 0)
        {
            b.Quad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), color.Scaled(0.85f));
        }
    }

    /// <summary>A flat round disc facing up.</summary>
    public static void Disc(MeshBuilder b, Vector3 centre, float radius, int sides, Color color)
    {
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides;
            float a1 = MathF.Tau * (i + 1) / sides;
            // The angle runs from +z toward +x, and this corner order makes the triangles face up;
            // reversed, they would face down.
            b.Triangle(centre, centre + new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0)) * radius, centre + new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1)) * radius, color);
        }
    }

    /// <summary>
    /// A tapering prism between two points (trunks, masts, towers), open at the bottom and capped on top only when
    /// the top can be seen: hidden caps would cost vertices on every decoration.
    /// </summary>
    public static void Prism(MeshBuilder b, Vector3 from, Vector3 to, float r0, float r1, int sides, Color color, bool capped, Color? capColor = null)
    {
        var axis = to - from;
        float length = axis.Length();
        // The two ends must differ: a zero length would divide by zero and spread NaN into every
        // vertex.
        var up = axis / length;
        // The cross product needs a reference that isn't parallel to the axis. World up serves
        // unless the prism is within about 8 degrees of vertical, where the x axis takes over.
        var side = Vector3.Normalize(Vector3.Cross(MathF.Abs(up.Y) > 0.99f ? Vector3.UnitX : Vector3.UnitY, up));
        var forward = Vector3.Cross(side, up);
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides;
            float a1 = MathF.Tau * (i + 1) / sides;
            var d0 = side * MathF.Sin(a0) + forward * MathF.Cos(a0);
            var d1 = side * MathF.Sin(a1) + forward * MathF.Cos(a1);
            var t0 = to + d0 * r1;
            var t1 = to + d1 * r1;
            // Side and forward are perpendicular to the axis, so leaning prisms keep their rings
            // square to it. The corners run from d1 back to d0 so that the face points outward.
            b.Quad(from + d1 * r0, t1, t0, from + d0 * r0, color);
            if (capped)
            {
                b.Triangle(to, t0, t1, capColor ?? color);
            }
        }
    }
}
