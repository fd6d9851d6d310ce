/*
 * Holds the roadside decoration meshes to their rules: more detail at each level, a cheaper far
 * mesh, clear space around the corner, and a single renderer per copy. Layouts pairs every level
 * with every variant, both counted from 0, for the two theories that look at each mesh. Index
 * counts serve as the measure of detail and of drawing cost.
 */
using Cornerdrift.Engine.Rendering;
using Cornerdrift.Game.Content.Environment;
using Cornerdrift.Game.Content.Track;

namespace Cornerdrift.Game.Tests.Content.Environment;

public class DecorationTemplatesTests
{
    public static TheoryData<int, int> Layouts()
    {
        var data = new TheoryData<int, int>();
        for (int level = 0; level < DecorationTemplates.Levels; level++)
        {
            for (int variant = 0; variant < DecorationTemplates.Variants; variant++)
            {
                data.Add(level, variant);
            }
        }
        return data;
    }

    [Fact]
    public void There_are_at_least_eight_levels_each_richer_than_the_one_before()
    {
        Assert.True(DecorationTemplates.Levels >= 8);
        Assert.Equal(DecorationTemplates.Levels, DecorationTemplates.ByLevel.Length);
        // Starts at level 1 because each level is compared with the one below it. Only variant 0
        // is measured, and an equal index count fails.
        for (int level = 1; level < DecorationTemplates.Levels; level++)
        {
            Assert.True(
                DecorationTemplates.MeshFor(level, 0).IndexCount > DecorationTemplates.MeshFor(level - 1, 0).IndexCount,
                $"level {level} is no richer than level {level - 1}");
        }
    }

    /// <summary>
    /// In a template's frame the corner is at the origin, the road comes in along +x and leaves along +z or -z:
    /// nothing above the water may stand on or beside those roads, where it would block the road or the car.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void Nothing_stands_on_or_beside_the_road_at_the_corner(int level, int variant)
    {
        // The margin is measured from the road's centre line: half a tile of road plus 2.5 units
        // beside it.
        const float clearance = RoadGeometry.HalfTile + 2.5f;
        foreach (var mesh in new[] { DecorationTemplates.MeshFor(level, variant), DecorationTemplates.FarMeshFor(level, variant) })
        {
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                var v = mesh.Vertices[i];
                // Vertices deeper than the road's thickness are skipped, so parts that low may lie
                // under the road.
                if (v.Y < -RoadGeometry.RoadThickness)
                {
                    continue;
                }
                // The approach has no upper limit on x, and the next row has no limit on z, which
                // covers left and right turns at once. With clearance c, a vertex at (c + 1, 0, 0)
                // is on the approach and fails, while (-c - 1, 0, 0) is outside both strips and
                // passes.
                bool onApproach = v.X > -clearance && MathF.Abs(v.Z) < clearance;
                bool onNextRow = MathF.Abs(v.X) < clearance;
                Assert.False(onApproach || onNextRow, $"level {level} variant {variant}: a piece at {v} stands by the road");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Far_off_a_decoration_draws_fewer_triangles(int level, int variant) =>
        Assert.True(DecorationTemplates.FarMeshFor(level, variant).IndexCount < DecorationTemplates.MeshFor(level, variant).IndexCount);

    [Fact]
    public void A_copy_draws_once_with_the_vertex_coloured_material()
    {
        var world = new Cornerdrift.Engine.Core.World();
        var copy = world.Instantiate(DecorationTemplates.ByLevel[7]);
        // A renderer left on a child would draw that piece a second time, beside the mesh on the
        // root.
        foreach (var child in copy.Transform.Children)
        {
            Assert.Null(child.GameObject.GetComponent<MeshRenderer>());
        }
        var renderer = copy.GetComponent<MeshRenderer>()!;
        Assert.Same(Materials.VertexColored, renderer.Material);
        Assert.NotNull(renderer.Mesh);
    }
}
