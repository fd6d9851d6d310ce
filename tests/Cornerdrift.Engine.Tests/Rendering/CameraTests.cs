/*
 * Checks how a camera maps world points to the viewport and how its vertical angle depends on the
 * window's aspect. Each test takes a 60 degree camera from LookingForward, at the origin and
 * facing +z, then projects points whose place in the picture follows from tan(30). In the viewport
 * 0.5 is the middle, 1 the right or top edge, and Z the depth.
 */
using System.Numerics;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Rendering;

namespace Cornerdrift.Engine.Tests.Rendering;

public class CameraTests
{
    private static Camera LookingForward(float fitAspect)
    {
        var world = new World();
        using (world.Construct())
        {
            var camera = world.CreateObject("Camera").AddComponent<Camera>();
            camera.FieldOfView = 60f;
            camera.FitAspect = fitAspect;
            return camera;
        }
    }

    [Theory]
    [InlineData(16f / 9f)]
    [InlineData(0.8f)]
    [InlineData(0.5625f)]
    [InlineData(0.4f)]
    public void A_window_narrower_than_the_fit_aspect_sees_as_wide_as_the_fit_aspect_would(float aspect)
    {
        var camera = LookingForward(fitAspect: 0.8f);
        // The edge of a 0.8 picture at 60 degrees: half its width is tan(30) * 0.8 at unit depth.
        var edge = new Vector3(MathF.Tan(MathF.PI / 6f) * 0.8f, 0f, 1f);

        var seen = camera.WorldToViewport(edge, aspect);

        // At 16:9 the point sits at 0.5 + 0.5 * 0.8 / 1.778 = 0.725. Below 0.8 it stays on the
        // right edge because the vertical angle opens, to about 98.2 degrees at an aspect of 0.4.
        float expected = aspect >= 0.8f ? 0.5f + 0.5f * 0.8f / aspect : 1f;
        Assert.Equal(expected, seen.X, 0.001f);
        Assert.Equal(0.5f, seen.Y, 0.001f);
        Assert.Equal(aspect >= 0.8f ? 60f : 2f * MathF.Atan(MathF.Tan(MathF.PI / 6f) * 0.8f / aspect) * 180f / MathF.PI, camera.VerticalFieldOfView(aspect), 0.01f);
    }

    [Fact]
    public void Without_a_fit_aspect_the_vertical_view_is_kept_at_every_aspect()
    {
        var camera = LookingForward(fitAspect: 0f);

        Assert.Equal(60f, camera.VerticalFieldOfView(0.5f));
        Assert.Equal(1f, camera.WorldToViewport(new Vector3(0f, MathF.Tan(MathF.PI / 6f), 1f), 0.5f).Y, 0.001f);
    }

    [Fact]
    public void Points_are_placed_in_the_cameras_own_frame_and_behind_it_have_negative_depth()
    {
        var camera = LookingForward(fitAspect: 0f);
        camera.Transform.Position = new Vector3(10f, 2f, 0f);
        // A quarter turn of yaw points the camera along +x, which puts world +z on its left.
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0f);

        var ahead = camera.WorldToViewport(new Vector3(20f, 2f, 0f), 1f);
        var behind = camera.WorldToViewport(new Vector3(0f, 2f, 0f), 1f);
        var left = camera.WorldToViewport(new Vector3(20f, 2f, 5f), 1f);

        Assert.Equal(new Vector3(0.5f, 0.5f, 10f), ahead);
        Assert.True(behind.Z < 0f);
        Assert.True(left.X < 0.5f, $"a point on the camera's left showed at {left.X}");
    }
}
