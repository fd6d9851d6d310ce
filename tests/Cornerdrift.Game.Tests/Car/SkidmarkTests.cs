/*
 * Tests the skid ribbon on its own, in a small world with one moving emitter and no car.
 * Road.Drive moves the emitter and steps the world, upon which the Skidmark lays sections, drops
 * expired ones and rebuilds its Ribbon mesh. The tests compare the section list, newest first,
 * with the vertices, indices, colours and bounds made from it.
 */
using Cornerdrift.Engine.Mathematics;
using Cornerdrift.Engine.Rendering;
using Cornerdrift.Game.Car;

namespace Cornerdrift.Game.Tests.Car;

public class SkidmarkTests
{
    /// <summary>
    /// A power of two, so the float holds it exactly and the frame times add up without rounding.
    /// </summary>
    private const float Frame = 1f / 64f;

    /// <summary>An emitter driving along +z at 40 units per second, so with the default spacing it lays a section a frame.</summary>
    private sealed class Road
    {
        public Road()
        {
            World = new World(3);
            using (World.Construct())
            {
                Skid = World.CreateObject("Skid").AddComponent<Skidmark>();
            }
        }

        public World World { get; }
        public Skidmark Skid { get; }

        public void Drive(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // Moved before the step, so the section laid in that step lies at the new place,
                // 0.625 units further on.
                Skid.Transform.Position += new Vector3(0f, 0f, 40f * Frame);
                World.Step(Frame);
            }
        }
    }

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 4, 6)]
    [InlineData(10, 20, 54)]
    public void Sections_give_two_vertices_each_and_two_triangles_per_gap(int sections, int vertices, int indices)
    {
        var road = new Road();
        road.Skid.emit = true;
        road.Drive(sections);
        Assert.Equal(sections, road.Skid.sections.Count);
        Assert.Equal(vertices, road.Skid.Ribbon.VertexCount);
        // A gap needs two sections, so one alone draws nothing. From there on n sections give 2n
        // vertices and 6(n - 1) indices: 10 give 20 and 54.
        Assert.Equal(indices, road.Skid.Ribbon.IndexCount);
    }

    [Fact]
    public void The_triangles_join_each_section_to_the_next()
    {
        var road = new Road();
        road.Skid.emit = true;
        road.Drive(3);
        // Each gap uses two vertices from either section, and the pattern moves on by two per gap:
        // 0, 1, 2 and 2, 1, 3 become 2, 3, 4 and 4, 3, 5. Only the first 12 entries are compared,
        // which is two gaps of six.
        Assert.Equal<ushort>([0, 1, 2, 2, 1, 3, 2, 3, 4, 4, 3, 5], road.Skid.Ribbon.Indices.AsSpan(0, 12).ToArray());
    }

    [Fact]
    public void Sections_are_laid_newest_first_no_closer_than_the_minimum_distance()
    {
        var road = new Road();
        road.Skid.emit = true;
        // A frame covers 0.625, which is too short, and two cover 1.25, so a section is laid every
        // second frame.
        road.Skid.minDist = 1.2f;
        road.Drive(20);
        var sections = road.Skid.sections;
        for (int i = 1; i < sections.Count; i++)
        {
            Assert.True(sections[i - 1].time > sections[i].time);
            Assert.True(Vector3.Distance(sections[i - 1].point, sections[i].point) > 1.2f);
        }
    }

    [Fact]
    public void The_ribbon_stays_on_the_road_where_it_was_laid_while_the_emitter_drives_and_turns()
    {
        var road = new Road();
        road.Skid.emit = true;
        road.Skid.width = 0.5f;
        road.Drive(4);
        road.Skid.emit = false;
        // The mesh is stored in the emitter's local space. Turning and unevenly scaling the
        // emitter would drag the ribbon along unless the vertices are worked out again from the
        // world points.
        road.Skid.Transform.Rotation = MathUtil.Euler(0f, 37f, 0f);
        road.Skid.Transform.LocalScale = new Vector3(2f, 1f, 0.5f);
        road.Drive(10);
        var mesh = road.Skid.Ribbon;
        var toWorld = road.Skid.Transform.WorldMatrix;
        var sections = road.Skid.sections;
        for (int i = 0; i < sections.Count; i++)
        {
            // The even vertex is the section's point itself and the odd one lies a full width to
            // the side, so the point marks an edge of the ribbon and not its middle.
            Assert.True(Vector3.Distance(sections[i].point, Vector3.Transform(mesh.Vertices[2 * i], toWorld)) < 1e-3f);
            var across = Vector3.Transform(mesh.Vertices[2 * i + 1], toWorld) - Vector3.Transform(mesh.Vertices[2 * i], toWorld);
            Assert.Equal(0.5f, across.Length(), 1e-3f);
        }
        // The renderer culls by these bounds: they must hold the whole ribbon and no more.
        var bounds = mesh.LocalBounds;
        var min = mesh.Vertices[0];
        var max = mesh.Vertices[0];
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            min = Vector3.Min(min, mesh.Vertices[v]);
            max = Vector3.Max(max, mesh.Vertices[v]);
        }
        Assert.Equal(min, bounds.Min);
        Assert.Equal(max, bounds.Max);
    }

    [Fact]
    public void Switched_off_the_ribbon_shrinks_from_its_old_end_and_is_gone_its_duration_after_the_last_section()
    {
        var road = new Road();
        road.Skid.emit = true;
        road.Drive(32);
        road.Skid.emit = false;
        double lastLaid = road.Skid.sections[0].time;
        var counts = new List<int>();
        var oldest = new List<double>();
        // The limit on the count ends the loop even if the ribbon never runs out.
        while (road.Skid.sections.Count > 0 && counts.Count < 400)
        {
            counts.Add(road.Skid.sections.Count);
            oldest.Add(road.Skid.sections[^1].time);
            road.Drive(1);
        }
        // The tolerance covers one frame of about 0.0156 s, since sections expire only when the
        // world steps.
        Assert.Equal(lastLaid + road.Skid.duration, road.World.Time.Time, 0.02);
        Assert.Equal(0, road.Skid.Ribbon.VertexCount);
        for (int i = 1; i < counts.Count; i++)
        {
            Assert.True(counts[i] <= counts[i - 1]);
            // The last section is the oldest. If its time only ever rises, sections are being
            // removed from that end.
            Assert.True(oldest[i] >= oldest[i - 1]);
        }
        Assert.Equal(32, counts[0]);
    }

    [Fact]
    public void Each_section_fades_from_the_start_colour_to_the_end_colour_over_its_life()
    {
        var road = new Road();
        road.Skid.startColor = new Color(0.1f, 0.1f, 0.1f, 0.8f);
        road.Skid.endColor = new Color(0.1f, 0.1f, 0.1f, 0f);
        road.Skid.emit = true;
        road.Drive(64);
        var colors = road.Skid.Ribbon.Colors;
        var uvs = road.Skid.Ribbon.Uvs;
        Assert.Equal(0.8f, colors[0].A, 1e-4f);
        // The first texture coordinate is the share of life used, 0 for a new section, and the
        // second tells the two sides apart.
        Assert.Equal(new Vector2(0f, 1f), uvs[1]);
        // 64 frames lay 64 sections, so index 63 is the oldest, and its vertices are 126 and 127.
        var section = road.Skid.sections[63];
        float u = (float)((road.World.Time.Time - section.time) / road.Skid.duration);
        // The alpha falls in a straight line with age: a quarter of the way through its life, 0.8
        // has become 0.6.
        Assert.Equal(0.8f * (1f - u), colors[126].A, 1e-3f);
        Assert.Equal(colors[126], colors[127]);
        Assert.Equal(u, uvs[127].X, 1e-4f);
    }

    [Fact]
    public void Laying_and_rebuilding_the_ribbon_allocates_nothing()
    {
        var road = new Road();
        road.Skid.duration = 10f;
        road.Skid.emit = true;
        // Fills the list to its limit before measuring. The long duration set above keeps sections
        // from expiring while that happens.
        road.Drive(Skidmark.MaxSections + 10);
        Assert.Equal(Skidmark.MaxSections, road.Skid.sections.Count);
        Assert.Equal(0, QuietestOf(4, () => road.Drive(50)));
        road.Skid.emit = false;
        Assert.Equal(0, QuietestOf(4, () => road.Drive(50)));
        // The capacity still equals the limit, so the list never had to grow beyond it.
        Assert.Equal(Skidmark.MaxSections, road.Skid.sections.Capacity);
    }

    /// <summary>The least a window allocates over a few tries: the runtime may allocate once when it swaps in optimised code.</summary>
    private static long QuietestOf(int tries, Action window)
    {
        long least = long.MaxValue;
        for (int i = 0; i < tries; i++)
        {
            // This counter belongs to the current thread, so work on other threads does not show
            // up. An allocation made in every window would still be seen, as the least of them
            // would then be above zero.
            long before = GC.GetAllocatedBytesForCurrentThread();
            window();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }

    [Fact]
    public void The_ribbon_is_drawn_from_both_sides_blended_over_the_road()
    {
        var road = new Road();
        var renderer = road.Skid.GetComponent<MeshRenderer>()!;
        Assert.Same(road.Skid.Ribbon, renderer.Mesh);
        Assert.True(renderer.Material!.Transparent);
        Assert.True(renderer.Material.DoubleSided);
    }
}
