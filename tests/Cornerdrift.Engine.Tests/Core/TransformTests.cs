/*
 * Checks how transforms combine through a hierarchy, and how changing a parent affects position,
 * rotation, scale and the world's list of roots. Objects are made in a World, and values set on
 * one side, local or world, are read back on the other. A child's local point is scaled, then
 * rotated, then moved by its parent, and the inverse undoes those steps in reverse. Comparisons go
 * through Approx because the rotations leave small rounding errors.
 */
using System.Numerics;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Mathematics;
using Cornerdrift.Engine.Tests.Support;

namespace Cornerdrift.Engine.Tests.Core;

public class TransformTests
{
    private readonly World world = new();

    [Fact]
    public void A_child_follows_its_parents_translation_rotation_and_scale()
    {
        var parent = world.CreateObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = MathUtil.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = world.CreateObject("child", parent).Transform;

        child.LocalPosition = new Vector3(0, 1, 1);

        // Scaling (0, 1, 1) by 2 gives (0, 2, 2), the quarter turn about up carries z into x for
        // (2, 2, 0), and the parent's position makes it (12, 2, 0).
        Approx.Equal(new Vector3(12, 2, 0), child.Position);
        Approx.Equal(MathUtil.Right, child.Forward);
        Approx.Equal(new Vector3(0, 1, 1), parent.InverseTransformPoint(child.Position));
    }

    [Fact]
    public void Moving_a_parent_moves_its_cached_children()
    {
        var parent = world.CreateObject("parent").Transform;
        var child = world.CreateObject("child", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);
        // Reading the position before the parent moves matters: it gives the child a computed
        // value that the move must then make out of date.
        Approx.Equal(new Vector3(1, 0, 0), child.Position);

        parent.Position = new Vector3(0, 5, 0);

        Approx.Equal(new Vector3(1, 5, 0), child.Position);
    }

    [Fact]
    public void A_negative_x_scale_mirrors_the_children()
    {
        var parent = world.CreateObject("mirror").Transform;
        parent.LocalScale = new Vector3(-1, 1, 1);
        parent.Rotation = MathUtil.Euler(0, 90, 0);
        var child = world.CreateObject("child", parent).Transform;

        child.LocalPosition = new Vector3(1, 0, 2);

        // Mirrored first (x to -x), then turned a quarter clockwise: (-1, 0, 2) becomes (2, 0, 1).
        Approx.Equal(new Vector3(2, 0, 1), child.Position);
        // The inverse has to undo the turn before the mirroring; the other order would not return
        // the original local point.
        Approx.Equal(new Vector3(1, 0, 2), parent.InverseTransformPoint(new Vector3(2, 0, 1)));
    }

    [Fact]
    public void Setting_a_world_position_under_a_turned_scaled_parent_lands_there()
    {
        var parent = world.CreateObject("parent").Transform;
        parent.SetPositionAndRotation(new Vector3(3, 1, -2), MathUtil.Euler(20, 45, 10));
        // A negative and uneven scale together with a three-axis rotation means that a missing or
        // misordered step in the world-to-local conversion shows up in the position.
        parent.LocalScale = new Vector3(-2, 0.5f, 3);
        var child = world.CreateObject("child", parent).Transform;

        child.Position = new Vector3(7, -4, 9);

        Approx.Equal(new Vector3(7, -4, 9), child.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_the_world_placement_only_when_asked(bool worldPositionStays)
    {
        var parent = world.CreateObject("parent").Transform;
        parent.SetPositionAndRotation(new Vector3(5, 0, 0), MathUtil.Euler(0, 90, 0));
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = world.CreateObject("child").Transform;
        child.SetPositionAndRotation(new Vector3(1, 2, 3), MathUtil.Euler(0, 30, 0));

        child.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            Approx.Equal(new Vector3(1, 2, 3), child.Position);
            Approx.SameRotation(MathUtil.Euler(0, 30, 0), child.Rotation);
            // Keeping the world size of 1 under a parent scaled by 2 requires the child's local
            // scale to become 0.5.
            Approx.Equal(Vector3.One, child.LossyScale);
        }
        else
        {
            // Here the local values are kept and reinterpreted under the parent: yaw becomes 90 +
            // 30 = 120 degrees and the scale doubles.
            Approx.Equal(new Vector3(1, 2, 3), child.LocalPosition);
            Approx.SameRotation(MathUtil.Euler(0, 120, 0), child.Rotation);
            Approx.Equal(new Vector3(2, 2, 2), child.LossyScale);
        }
        Assert.Same(parent, child.Parent);
        Assert.DoesNotContain(child.GameObject, world.Roots);
    }

    [Fact]
    public void Unparenting_makes_the_object_a_root_again()
    {
        var parent = world.CreateObject("parent").Transform;
        var child = world.CreateObject("child", parent).Transform;

        child.SetParent(null);

        Assert.Null(child.Parent);
        // Roots holds just the objects without a parent, so detaching must update that list as
        // well as the old parent's children.
        Assert.Contains(child.GameObject, world.Roots);
        Assert.Empty(parent.Children);
    }

    [Fact]
    public void Parenting_an_object_under_its_own_descendant_is_refused()
    {
        var top = world.CreateObject("top").Transform;
        var middle = world.CreateObject("middle", top).Transform;
        var bottom = world.CreateObject("bottom", middle).Transform;

        // The request would close a loop in the hierarchy, so it is ignored without an exception.
        // Moving top afterwards shows that the chain down to bottom is still intact.
        top.SetParent(bottom);

        Assert.Null(top.Parent);
        Assert.Same(middle, bottom.Parent);
        top.Position = new Vector3(1, 0, 0);
        Approx.Equal(new Vector3(1, 0, 0), bottom.Position);
    }
}
