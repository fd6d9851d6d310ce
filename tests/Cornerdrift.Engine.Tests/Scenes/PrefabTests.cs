/*
 * Checks how templates are turned into objects and how live objects are copied. The constructor
 * defines one barrel template whose builder tags the root, adds a Marker and hangs a lid above it;
 * the builder runs for each copy the tests instantiate. Marker records what its Note held when
 * Awake ran, which reveals whether Awake waited for the builder to finish.
 */
using System.Numerics;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Mathematics;
using Cornerdrift.Engine.Scenes;
using Cornerdrift.Engine.Tests.Support;

namespace Cornerdrift.Engine.Tests.Scenes;

public class PrefabTests
{
    private readonly WorldRunner run = new();
    private readonly Prefab barrel;

    public PrefabTests()
    {
        // The builder uses run.World; field initializers run before the constructor body, so the
        // world already exists.
        barrel = new Prefab("Barrel", root =>
        {
            root.Tag = "OilBarrel";
            root.AddComponent<Marker>().Note = "root";
            var lid = run.World.CreateObject("Lid", root.Transform);
            lid.Transform.LocalPosition = new Vector3(0, 1, 0);
        });
    }

    [Fact]
    public void A_copy_stands_at_the_given_world_position_and_rotation_under_its_parent()
    {
        var parent = run.World.CreateObject("parent").Transform;
        parent.SetPositionAndRotation(new Vector3(4, 0, 0), MathUtil.Euler(0, 90, 0));
        parent.LocalScale = new Vector3(2, 2, 2);
        var rotation = MathUtil.Euler(0, 45, 0);

        // Position and rotation are given in world space, so the parent's move, turn and scale
        // must not shift the copy.
        var copy = run.World.Instantiate(barrel, new Vector3(1, 2, 3), rotation, parent);

        Assert.Same(parent, copy.Transform.Parent);
        Approx.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Approx.SameRotation(rotation, copy.Transform.Rotation);
        Assert.Equal("Barrel", copy.Name);
        Assert.Equal("OilBarrel", copy.Tag);
        // The lid sits 1 above the root in local space, which the parent's scale of 2 makes 2 in
        // the world: 2 + 2 = 4. Turning about y leaves it straight above.
        Approx.Equal(new Vector3(1, 4, 3), copy.Transform.Find("Lid")!.Position);
    }

    [Fact]
    public void Each_copy_is_a_fresh_tree_created_once_its_builder_has_finished()
    {
        var first = run.World.Instantiate(barrel, Vector3.Zero, Quaternion.Identity);
        var second = run.World.Instantiate(barrel, Vector3.One, Quaternion.Identity);

        Assert.NotSame(first.GetComponent<Marker>(), second.GetComponent<Marker>());
        // Note is assigned after AddComponent returns, so finding it in Awake proves that Awake
        // was held back until the builder had finished.
        Assert.Equal("root", second.GetComponent<Marker>()!.NoteInAwake);
        Assert.Equal(1, second.Transform.ChildCount);
    }

    [Fact]
    public void Copying_a_live_object_copies_the_template_it_came_from()
    {
        var original = run.World.Instantiate(barrel, Vector3.Zero, Quaternion.Identity);
        // The original and its lid are renamed to tell the two sources apart: the copy must carry
        // the template's names, because it is built again from SourcePrefab and not from the
        // object's current state.
        original.Name = "renamed";
        original.Transform.Find("Lid")!.GameObject.Name = "moved lid";

        var copy = run.World.Instantiate(original, new Vector3(0, 0, 5), Quaternion.Identity);

        Assert.NotNull(copy);
        Assert.Same(barrel, copy.SourcePrefab);
        Assert.Equal("Barrel", copy.Name);
        Assert.NotNull(copy.Transform.Find("Lid"));
        Approx.Equal(new Vector3(0, 0, 5), copy.Transform.Position);
    }

    [Fact]
    public void Copying_an_object_not_made_from_a_template_logs_an_error_and_gives_nothing()
    {
        var plain = run.World.CreateObject("plain");

        // An object without a template yields null and a log entry instead of an exception, so
        // callers of this overload must handle null.
        var copy = run.World.Instantiate(plain, Vector3.Zero, Quaternion.Identity);

        Assert.Null(copy);
        Assert.True(run.World.Log.Contains("Cannot copy plain: it was not made from a template"));
    }

    private sealed class Marker : Component
    {
        public string Note { get; set; } = "";
        public string NoteInAwake { get; private set; } = "";

        protected internal override void Awake() => NoteInAwake = Note;
    }
}
