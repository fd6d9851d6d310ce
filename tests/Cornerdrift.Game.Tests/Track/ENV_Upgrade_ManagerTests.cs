/*
 * Checks how ENV_Upgrade_Manager fills a fixed pool with copies of one level's template and hands
 * them out in turn as corner decorations. The first tests use a bare world with empty templates,
 * while the last two drive the real endless scene. A pool must be filled before anything is placed
 * from it, and the level is taken from a static index at that moment. That static index is also
 * why the class belongs to the collection that runs alone.
 */
using Cornerdrift.Engine.Rendering;
using Cornerdrift.Engine.Scenes;
using Cornerdrift.Game.Car;
using Cornerdrift.Game.Content.Environment;
using Cornerdrift.Game.Core;
using Cornerdrift.Game.Host;
using Cornerdrift.Game.Track;

namespace Cornerdrift.Game.Tests.Track;

[Collection(Services.StaticStateCollection.Name)]
public class ENV_Upgrade_ManagerTests
{
    /// <summary>A manager whose level templates each name their copies after the level.</summary>
    private static ENV_Upgrade_Manager Manager(World world, int levels = 3)
    {
        var manager = world.CreateObject("Track").AddComponent<ENV_Upgrade_Manager>();
        manager.ENV_Upgrade_Array = new Prefab?[levels];
        for (int i = 0; i < levels; i++)
        {
            // The build action does nothing, so the name is the only thing that tells one level's
            // copies from another's.
            manager.ENV_Upgrade_Array[i] = new Prefab($"Level{i}", _ => { });
        }
        return manager;
    }

    [Fact]
    public void The_pool_holds_inactive_copies_of_the_level_current_when_it_is_filled()
    {
        var world = new World();
        var manager = Manager(world);
        ENV_Upgrade_Manager.current_ENV_Upgrade_Index = 1;
        manager.fillENV_GameObject_Array(4);
        // Changed after the fill on purpose: the copy placed next must still be a Level1 one,
        // which shows that placing does not read the index again.
        ENV_Upgrade_Manager.current_ENV_Upgrade_Index = 2;
        manager.addENVGameObject(Vector3.Zero, true, Direction.Forward);

        Assert.Equal(4, manager.ENV_GameObject_Array.Length);
        Assert.All(manager.ENV_GameObject_Array, copy => Assert.Equal("Level1", copy!.Name));
        Assert.True(manager.ENV_GameObject_Array[0]!.ActiveSelf);
        Assert.All(manager.ENV_GameObject_Array[1..], copy => Assert.False(copy!.ActiveSelf));
        ENV_Upgrade_Manager.current_ENV_Upgrade_Index = 7;
    }

    [Fact]
    public void A_level_past_the_last_template_uses_the_last()
    {
        var world = new World();
        var manager = Manager(world);
        // Three templates have indexes 0 to 2, so index 7 falls back to Level2 instead of running
        // off the array.
        ENV_Upgrade_Manager.current_ENV_Upgrade_Index = 7;
        manager.fillENV_GameObject_Array(2);
        Assert.All(manager.ENV_GameObject_Array, copy => Assert.Equal("Level2", copy!.Name));
    }

    /// <summary>
    /// The flag sets only the sign of the X scale: true keeps 1 and false gives -1, the mirrored
    /// copy. Y stays 1 in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, -1f)]
    public void A_decoration_stands_at_the_row_end_facing_along_the_row_and_mirrored_for_right_turns(bool right, float scaleX)
    {
        var world = new World();
        var manager = Manager(world);
        manager.fillENV_GameObject_Array(3);
        var end = new Vector3(21f, 0f, 63f);
        manager.addENVGameObject(end, right, Direction.Right);

        var placed = manager.ENV_GameObject_Array[0]!.Transform;
        Assert.Equal(end, placed.Position);
        // The facing comes back through a rotation, so it is compared within a small distance
        // rather than exactly.
        Assert.True(Vector3.Distance(Direction.Right, placed.Forward) < 1e-4f);
        Assert.Equal(scaleX, placed.LocalScale.X);
        Assert.Equal(1f, placed.LocalScale.Y);
    }

    [Fact]
    public void Once_every_copy_is_placed_the_oldest_is_moved_on()
    {
        var world = new World();
        var manager = Manager(world);
        manager.fillENV_GameObject_Array(3);
        // Four placements go into three slots. The fourth (i = 3, z = 30) takes slot 0 again, and
        // since 3 is odd its flag is false, so the X scale there turns from 1 to -1. The index
        // then points at slot 1, now the oldest.
        for (int i = 0; i < 4; i++)
        {
            manager.addENVGameObject(new Vector3(0, 0, 10f * i), i % 2 == 0, Direction.Forward);
        }

        var pool = manager.ENV_GameObject_Array;
        Assert.Equal(new Vector3(0, 0, 30f), pool[0]!.Transform.Position);
        Assert.Equal(new Vector3(0, 0, 10f), pool[1]!.Transform.Position);
        Assert.Equal(new Vector3(0, 0, 20f), pool[2]!.Transform.Position);
        Assert.Equal(-1f, pool[0]!.Transform.LocalScale.X);
        Assert.Equal(1, manager.currentENVGameObject_Index);
    }

    [Fact]
    public void In_the_endless_scene_every_corner_laid_has_a_decoration_of_a_fresh_players_level()
    {
        using var session = Sessions.Endless();
        session.Frames(1);
        var generator = (TrackGenerator)CarController.track!;
        var pool = generator.envUpgradeManager!.ENV_GameObject_Array;

        Assert.Equal(generator.rowsToSpawn + 4, pool.Length);
        Assert.All(pool, copy => Assert.Equal("Decoration_0", copy!.Name));
        // Row 0 is left out; the check covers the corners from row 1 onwards.
        for (int k = 1; k < generator.rows.Count; k++)
        {
            var corner = generator.rows[k].cornerPart!.Transform.Position;
            Assert.Contains(pool, copy => copy!.ActiveSelf && Vector3.Distance(copy.Transform.Position, corner) < 1e-3f);
        }
    }

    [Fact]
    public void Driving_a_stage_the_chase_camera_keeps_clear_of_the_tall_pieces()
    {
        // The richest level has the most tall pieces.
        using var data = new Cornerdrift.Game.Tests.Host.DataFolderSession();
        // Stored before any session opens the folder, because the level is read from the store at
        // start. The levelInUse check below confirms that it arrived.
        data.Store((Cornerdrift.Game.Progress.StoreKeys.CurrentIndex, DecorationTemplates.Levels - 1));
        foreach (int seed in new[] { 2, 5 })
        {
            using var session = new GameSession(new RunOptions { Scene = "Rizer_Endless_2", Seed = seed, Bot = BotKind.Perfect, Headless = true, DataDirectory = data.Folder });
            Assert.Equal(DecorationTemplates.Levels - 1, ENV_Upgrade_Manager.levelInUse);
            var camera = GameManager.instance!.cam!.Transform;
            float nearest = float.MaxValue;
            // 1800 frames of 1/60 second make 30 seconds of driving for each seed.
            for (int frame = 0; frame < 60 * 30; frame++)
            {
                session.Frames(1);
                // Measures on every third frame only, 600 times a seed, as each measurement walks
                // all vertices of each active decoration.
                if (frame % 3 != 0)
                {
                    continue;
                }
                foreach (var decoration in ((TrackGenerator)CarController.track!).envUpgradeManager!.ENV_GameObject_Array)
                {
                    if (decoration is { ActiveSelf: true })
                    {
                        nearest = MathF.Min(nearest, NearestTallVertex(decoration, camera.Position));
                    }
                }
            }
            Assert.True(nearest > 2.5f, $"seed {seed}: the camera came within {nearest:F1} units of a decoration");
        }
    }

    /// <summary>
    /// Gives the distance from the eye to the closest tall vertex, or float.MaxValue if the mesh
    /// has none, which leaves the caller's running minimum unchanged.
    /// </summary>
    private static float NearestTallVertex(GameObject decoration, Vector3 eye)
    {
        var mesh = decoration.GetComponent<MeshRenderer>()!.Mesh!;
        // Moving the eye into the decoration's space once saves transforming every vertex.
        // Mirroring by an X scale of -1 does not change distances.
        var local = decoration.Transform.InverseTransformPoint(eye);
        float nearest = float.MaxValue;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            // Counts only vertices more than 2 units above the sea level, so low parts may come
            // close to the camera without failing the test.
            if (mesh.Vertices[i].Y > DecorationKit.Sea + 2f)
            {
                nearest = MathF.Min(nearest, Vector3.Distance(mesh.Vertices[i], local));
            }
        }
        return nearest;
    }
}
