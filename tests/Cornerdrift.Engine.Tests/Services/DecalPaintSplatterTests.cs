/*
 * Checks the life of paint splats: laid flat, faded, dropped with their scene and drawn from a
 * limited set of reused batches. Tests lay splats through DecalPaintSplatter, step the world to
 * age them, and read the result from LiveSplats and from the renderers that Drawn counts. Steps
 * are 1/64 s, so the step counts translate directly into the lifetimes set in each test.
 */
using System.Numerics;
using Cornerdrift.Engine.Mathematics;
using Cornerdrift.Engine.Services;
using Cornerdrift.Engine.Tests.Support;

namespace Cornerdrift.Engine.Tests.Services;

public class DecalPaintSplatterTests
{
    private static readonly Color Pink = Color.FromHex(0xFF3CAC);

    /// <summary>The splat meshes in the picture now and the lowest alpha they are drawn with.</summary>
    private static (int Meshes, float MinAlpha) Drawn(WorldRunner run)
    {
        int meshes = 0;
        float alpha = 1f;
        foreach (var renderer in run.World.Render.Renderers)
        {
            // Emptied batches can keep a renderer and mesh, so the index count decides whether
            // anything is drawn. With no match the result is zero meshes and alpha 1.
            if (renderer.Mesh is { IndexCount: > 0 } && renderer.Material is { Name: "Paint" } material)
            {
                meshes++;
                alpha = MathF.Min(alpha, material.Color.A);
            }
        }
        return (meshes, alpha);
    }

    [Fact]
    public void A_splat_lies_flat_at_the_spot_in_its_colour_then_fades_and_goes()
    {
        var run = new WorldRunner();
        // Fading fills the last second of the two. The splat is full at 0.5 s, near half alpha at
        // 1.5 s, and gone at 136 steps, or 2.125 s.
        var splatter = new DecalPaintSplatter(run.World) { Lifetime = 2f, FadeSeconds = 1f };
        run.Step(1);
        splatter.Splat(new Vector3(3f, 0f, 7f), Pink);
        Assert.Equal(1, splatter.LiveSplats);
        // The world holds no other renderer, so the first one is the splat's. Its vertex 0 is the
        // splat's centre.
        var mesh = run.World.Render.Renderers[0].Mesh!;
        var centre = mesh.Vertices[0];
        Assert.Equal(3f, centre.X);
        Assert.Equal(7f, centre.Z);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            Assert.Equal(centre.Y, mesh.Vertices[i].Y);
            Assert.Equal(Vector3.UnitY, mesh.Normals[i]);
        }
        Assert.Equal(Pink.A, mesh.Colors[0].A);

        run.Step(32);
        Assert.Equal((1, 1f), Drawn(run));
        run.Step(64);
        Assert.InRange(Drawn(run).MinAlpha, 0.4f, 0.6f);
        run.Step(40);
        Assert.Equal(0, Drawn(run).Meshes);
        Assert.Equal(0, splatter.LiveSplats);
    }

    [Fact]
    public void Splats_laid_close_in_time_share_one_batch_and_a_full_set_paints_over_the_oldest()
    {
        var run = new WorldRunner();
        var splatter = new DecalPaintSplatter(run.World) { Lifetime = 60f };
        run.Step(1);
        // Ten splats over 30 steps, about half a second, are close enough to share a batch.
        for (int i = 0; i < 10; i++)
        {
            splatter.Splat(new Vector3(0f, 0f, i), Pink);
            run.Step(3);
        }
        Assert.Equal(1, Drawn(run).Meshes);
        // Another 400 splats take 1200 steps, under 19 s of a 60 s lifetime. None has expired by
        // age, so the counts below stay bounded through reuse of the oldest batch.
        for (int i = 0; i < 400; i++)
        {
            splatter.Splat(new Vector3(0f, 0f, i), Pink);
            run.Step(3);
        }
        Assert.Equal(PaintSplatLayer.Batches, Drawn(run).Meshes);
        Assert.True(splatter.LiveSplats <= PaintSplatLayer.Batches * PaintSplatLayer.SplatsPerBatch);
    }

    [Fact]
    public void Painting_and_fading_allocate_nothing_once_the_batches_exist()
    {
        var run = new WorldRunner();
        var splatter = new DecalPaintSplatter(run.World) { Lifetime = 1f };
        run.Step(1);
        // The first splat and step create the batches before measuring starts.
        splatter.Splat(Vector3.Zero, Pink);
        run.Step(1);
        Assert.Equal(0, SteadyState.LeastAllocated(() =>
        {
            // 300 steps are about 4.7 s against a lifetime of 1 s, so splats also fade and run out
            // while allocations are counted.
            for (int i = 0; i < 300; i++)
            {
                if (i % 3 == 0)
                {
                    splatter.Splat(new Vector3(0f, 0f, i * 0.1f), Pink);
                }
                run.Step(1);
            }
        }));
    }

    [Fact]
    public void Splats_go_with_their_scene_and_the_next_scene_gets_fresh_ones()
    {
        var run = new WorldRunner();
        run.World.Scenes.Register("Track", _ => { });
        var splatter = new DecalPaintSplatter(run.World) { Lifetime = 60f };
        run.Step(1);
        splatter.Splat(Vector3.Zero, Pink);
        // The splat would live for 60 s, so its absence after two steps is due to the scene change
        // and not to age.
        run.World.Scenes.LoadScene("Track");
        run.Step(2);
        Assert.Equal(0, splatter.LiveSplats);
        Assert.Equal(0, Drawn(run).Meshes);
        splatter.Splat(Vector3.Zero, Pink);
        Assert.Equal(1, splatter.LiveSplats);
        Assert.Equal(1, Drawn(run).Meshes);
    }

    [Fact]
    public void Each_new_scene_paints_into_the_same_emptied_meshes_without_building_them_again()
    {
        var run = new WorldRunner();
        run.World.Scenes.Register("Track", _ => { });
        var splatter = new DecalPaintSplatter(run.World) { Lifetime = 60f };
        run.Step(1);
        // Lays splats over 800 steps, or 12.5 s, to build up meshes before the scenes change.
        for (int i = 0; i < 40; i++)
        {
            splatter.Splat(new Vector3(0f, 0f, i), Pink);
            run.Step(20);
        }
        for (int scene = 0; scene < 3; scene++)
        {
            run.World.Scenes.LoadScene("Track");
            run.Step(2);
            // Brackets just the first splat of the new scene, the call that would have to rebuild
            // a mesh if the old ones were lost.
            long before = GC.GetAllocatedBytesForCurrentThread();
            splatter.Splat(new Vector3(1f, 0f, 1f), Pink);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // The layer's own objects only: one batch's mesh alone is several times this.
            Assert.InRange(allocated, 0, 24 * 1024);
            Assert.Equal(1, splatter.LiveSplats);
            Assert.Equal(1, Drawn(run).Meshes);
            // Single throws unless exactly one mesh has content, and vertex 0 must be the new
            // splat's centre, which shows that the earlier scene's vertices were overwritten.
            var mesh = run.World.Render.Renderers.Single(r => r.Mesh is { IndexCount: > 0 }).Mesh!;
            Assert.Equal(1f, mesh.Vertices[0].X);
            Assert.Equal(1f, mesh.Vertices[0].Z);
        }
    }
}
