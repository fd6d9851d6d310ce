/*
 * Renders small scenes into a test window and compares sampled pixels, draw counts and uploaded
 * mesh counts with values worked out by hand. A test typically fills a SceneBuilder with lighting
 * and surfaces, calls Ready, renders through a TestScreen and reads the returned picture at
 * fractions of its width and height. White flat ambient makes a surface show its own colour, which
 * allows close colour checks. Tests that change the world between frames render it again through
 * the same screen, so what the renderer keeps from earlier frames is tested too.
 */
using System.Numerics;
using Cornerdrift.Desktop.Tests.Support;
using Cornerdrift.Engine.Rendering;
using EngineColor = Cornerdrift.Engine.Mathematics.Color;

namespace Cornerdrift.Desktop.Tests.Rendering;

/// <summary>
/// xUnit does not run classes of one collection at the same time, so these tests never draw at once
/// with the other window tests in it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SceneRendererTests
{
    private static readonly EngineColor Sky = EngineColor.FromHex(0x2050E0);
    private static readonly EngineColor Red = new(0.9f, 0.1f, 0.1f);

    /// <summary>The cube primitive shades its front and back faces to 92% of its colour.</summary>
    private static readonly EngineColor RedCubeFront = Red.Scaled(0.92f);

    [Fact]
    public void A_lit_red_cube_draws_red_in_the_middle_of_a_blue_sky()
    {
        var scene = LookingForward();
        scene.Sun(new Vector3(0.3f, -0.5f, 1f));
        scene.Draw(Primitives.Cube, new Material("Red", Red), new Vector3(0, 0, 0), scale: 2f);
        using var screen = new TestScreen();

        var frame = screen.Render(scene.Ready());

        var center = frame.Center;
        Assert.True(center.R > 0.5f && center.G < 0.3f && center.B < 0.3f, $"centre drew {center}");
        ColorAssert.Near(Sky, frame.Corner, 0.02f);
        Assert.Equal(1, screen.Renderer.LastDrawCount);
    }

    /// <summary>
    /// At the depth of the cube's centre the view is 9.24 units wide, so x = 2.5 falls 2.5 / 9.24 =
    /// 0.27 right of the middle, at 0.77. Fractions count down from the top, so y = 1.8 lands above
    /// the middle, at 0.24. A mirrored axis would leave sky at the sampled point.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0f, 0.77f, 0.5f)]
    [InlineData(-2.5f, 0f, 0.23f, 0.5f)]
    [InlineData(0f, 1.8f, 0.5f, 0.24f)]
    [InlineData(0f, -1.8f, 0.5f, 0.76f)]
    public void The_world_is_left_handed_with_x_to_the_right_and_y_up(float x, float y, float screenX, float screenY)
    {
        var scene = LookingForward();
        scene.FlatAmbient(EngineColor.White);
        scene.Draw(Primitives.Cube, new Material("Red", Red), new Vector3(x, y, 0));
        using var screen = new TestScreen();

        var frame = screen.Render(scene.Ready());

        ColorAssert.Near(RedCubeFront, frame.AtFraction(screenX, screenY));
        ColorAssert.Near(Sky, frame.Center);
    }

    /// <summary>
    /// Visibility has to follow the camera's side alone. A scale of -10 on x reverses the winding
    /// of the triangles, so culling that ignored the mirroring would show the plane from below and
    /// hide it from above.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, true)]
    [InlineData(-3f, 1f, false)]
    [InlineData(3f, -1f, true)]
    [InlineData(-3f, -1f, false)]
    public void Only_the_front_of_a_clockwise_plane_is_drawn_even_when_mirrored(float cameraHeight, float mirror, bool visible)
    {
        var scene = new SceneBuilder();
        scene.NoFog();
        scene.FlatAmbient(EngineColor.White);
        // A camera exactly above or below would look along the up axis, which leaves its roll
        // undefined; the offset of 0.01 avoids that and still keeps the origin in the middle.
        scene.Camera(new Vector3(0, cameraHeight, -0.01f), Vector3.Zero, Sky);
        var floor = scene.Draw(Primitives.Plane, new Material("Floor", Red), Vector3.Zero);
        floor.Transform.LocalScale = new Vector3(10f * mirror, 10f, 10f);
        using var screen = new TestScreen();

        var frame = screen.Render(scene.Ready());

        ColorAssert.Near(visible ? Red : Sky, frame.Center);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.8f)]
    public void A_portrait_window_draws_things_where_the_camera_says_they_show(float fitAspect)
    {
        var scene = new SceneBuilder();
        scene.NoFog();
        scene.FlatAmbient(EngineColor.White);
        var camera = scene.Camera(new Vector3(0, 0, -6), Vector3.Zero, Sky);
        // A value of 0 leaves the view unfitted; 0.8 is wider than the window's 240 / 400 = 0.6,
        // so the camera has to show more from side to side.
        camera.FitAspect = fitAspect;
        var position = new Vector3(1.4f, 1.2f, 0f);
        scene.Draw(Primitives.Cube, new Material("Red", Red), position, scale: 0.4f);
        using var screen = new TestScreen(240, 400);

        var frame = screen.Render(scene.Ready());

        // The camera's own projection, given the window's aspect, predicts the spot. Viewport y
        // grows upward while picture fractions grow downward, hence the 1 - seen.Y below.
        var seen = camera.WorldToViewport(position, 240f / 400f);
        ColorAssert.Near(RedCubeFront, frame.AtFraction(seen.X, 1f - seen.Y));
        // Without the fit the cube sits near the right edge; with it, further in.
        Assert.InRange(seen.X, fitAspect > 0f ? 0.7f : 0.8f, fitAspect > 0f ? 0.8f : 0.9f);
    }

    [Fact]
    public void A_camera_leaves_out_layers_outside_its_culling_mask()
    {
        var scene = LookingForward();
        scene.FlatAmbient(EngineColor.White);
        var hidden = scene.Draw(Primitives.Cube, new Material("Red", Red), Vector3.Zero, scale: 2f);
        hidden.GameObject.Layer = 5;
        // Every bit but bit 5 is set, so just the cube's layer is left out. The draw count of 0
        // below shows that the cube was skipped, not merely drawn where it cannot be seen.
        scene.World.Render.Cameras[0].CullingMask = ~(1 << 5);
        using var screen = new TestScreen();

        var frame = screen.Render(scene.Ready());

        ColorAssert.Near(Sky, frame.Center);
        Assert.Equal(0, screen.Renderer.LastDrawCount);
    }

    [Fact]
    public void Surfaces_outside_the_view_are_not_drawn()
    {
        var scene = LookingForward();
        scene.Draw(Primitives.Cube, new Material("Behind", Red), new Vector3(0, 0, -12f));
        scene.Draw(Primitives.Cube, new Material("Far left", Red), new Vector3(-40f, 0, 0));
        scene.Draw(Primitives.Cube, new Material("Beyond the far clip", Red), new Vector3(0, 0, 2000f), scale: 10f);
        scene.Draw(Primitives.Cube, new Material("Seen", Red), Vector3.Zero);
        using var screen = new TestScreen();

        screen.Render(scene.Ready());

        // The picture would look the same if the other three cubes were submitted, since none of
        // them lands in view, so the draw count has to tell.
        Assert.Equal(1, screen.Renderer.LastDrawCount);
    }

    [Fact]
    public void A_camera_that_does_not_clear_draws_over_the_earlier_camera_whatever_lies_nearer()
    {
        var scene = new SceneBuilder();
        scene.NoFog();
        scene.FlatAmbient(EngineColor.White);
        // The camera made first has to draw last, so creation order cannot give the right result
        // by chance. The marker at z = 2 lies behind the wall, whose front is at z = -4, so the
        // overlay camera must not be held back by depths the main camera wrote.
        var overlay = scene.Camera(new Vector3(0, 0, -6), Vector3.Zero, EngineColor.White);
        overlay.ClearsScreen = false;
        overlay.CullingMask = 1 << 3;
        var main = scene.Camera(new Vector3(0, 0, -6), Vector3.Zero, Sky);
        main.CullingMask = ~(1 << 3);
        scene.Draw(Primitives.Cube, new Material("Wall", Red), new Vector3(0, 0, -3f), scale: 2f);
        var marker = scene.Draw(Primitives.Cube, new Material("Marker", EngineColor.Green), new Vector3(0, 0, 2f));
        marker.GameObject.Layer = 3;
        using var screen = new TestScreen();
        var world = scene.Ready();
        // Depths set after the cameras are live still decide the order.
        overlay.Depth = 1f;
        main.Depth = -1f;

        var frame = screen.Render(world);

        ColorAssert.Near(EngineColor.Green.Scaled(0.92f), frame.Center);
        ColorAssert.Near(RedCubeFront, frame.AtFraction(0.5f, 0.3f));
        ColorAssert.Near(Sky, frame.Corner);
    }

    [Fact]
    public void A_point_light_lights_what_is_near_it_and_fades_out_at_its_range()
    {
        var scene = new SceneBuilder();
        scene.NoFog();
        scene.FlatAmbient(EngineColor.Black);
        scene.Camera(new Vector3(0, 6, -0.01f), Vector3.Zero, Sky);
        scene.Draw(Primitives.Plane, new Material("Floor", EngineColor.White), Vector3.Zero, scale: 20f);
        var lamp = scene.World.CreateObject("Lamp").AddComponent<Light>();
        lamp.Kind = LightKind.Point;
        lamp.Range = 3f;
        lamp.Transform.Position = new Vector3(-2f, 1f, 0);
        using var screen = new TestScreen();

        var frame = screen.Render(scene.Ready());

        // The view is 9.24 units wide at the floor; 1 unit below the lamp, light falls off as (1 - 1/3)^2.
        var underLamp = frame.AtFraction(0.5f - 2f / 9.24f, 0.5f);
        ColorAssert.Near(new EngineColor(0.44f, 0.44f, 0.44f), underLamp);
        // This point is 0.3 * 9.24 = 2.77 units right of centre, nearly 4.8 from the lamp along x
        // and so beyond its range of 3; with black ambient nothing else lights it.
        ColorAssert.Near(EngineColor.Black, frame.AtFraction(0.8f, 0.5f));
    }

    [Fact]
    public void A_transparent_surface_blends_over_opaque_ones_whatever_the_creation_order()
    {
        var scene = LookingForward();
        scene.FlatAmbient(EngineColor.White);
        var glass = new Material("Glass", new EngineColor(1f, 1f, 1f, 0.5f)) { Transparent = true };
        // The glass is created first and stands nearer. Drawn in that order, the red cube would
        // either be rejected by the glass's depth or paint over the glass, so the opaque cube has
        // to go first.
        scene.Draw(Primitives.Cube, glass, new Vector3(0, 0, -2f), scale: 1.5f);
        scene.Draw(Primitives.Cube, new Material("Red", Red), new Vector3(0, 0, 1f), scale: 3f);
        using var screen = new TestScreen();

        var frame = screen.Render(scene.Ready());

        // Half the glass's front over half the red cube's front.
        var expected = new EngineColor(0.5f * 0.92f + 0.5f * RedCubeFront.R, 0.5f * 0.92f + 0.5f * RedCubeFront.G, 0.5f * 0.92f + 0.5f * RedCubeFront.B);
        ColorAssert.Near(expected, frame.Center);
    }

    [Fact]
    public void Far_surfaces_fade_into_the_fog_colour()
    {
        var scene = LookingForward();
        scene.FlatAmbient(EngineColor.White);
        var fog = EngineColor.FromHex(0x30C040);
        scene.World.Render.FogColor = fog;
        scene.World.Render.FogStart = 2f;
        scene.World.Render.FogEnd = 10f;
        // The near cube's front is at z = -4.25, 1.75 from the camera and short of the fog's start
        // at 2, so it keeps its colour. The far cube's front is 30 away, past the fog's end at 10,
        // so it is all fog.
        scene.Draw(Primitives.Cube, new Material("Near", Red), new Vector3(-0.6f, 0, -4f), scale: 0.5f);
        scene.Draw(Primitives.Cube, new Material("Far", Red), new Vector3(0, 0, 30f), scale: 12f);
        using var screen = new TestScreen();

        var frame = screen.Render(scene.Ready());

        ColorAssert.Near(fog, frame.Center);
        ColorAssert.Near(RedCubeFront, frame.AtFraction(0.28f, 0.5f));
    }

    [Fact]
    public void Without_lights_surfaces_take_the_ambient_sky_above_and_ground_below()
    {
        var scene = new SceneBuilder();
        scene.NoFog();
        scene.World.Render.AmbientSky = EngineColor.FromHex(0xE0E0E0);
        scene.World.Render.AmbientEquator = EngineColor.Black;
        scene.World.Render.AmbientGround = EngineColor.FromHex(0x404040);
        var white = new Material("White", EngineColor.White);
        scene.Camera(new Vector3(0, 0, -5), Vector3.Zero, Sky);
        scene.Draw(Primitives.Plane, white, new Vector3(0, -1f, 0), scale: 40f);
        var ceiling = scene.Draw(Primitives.Plane, white, new Vector3(0, 1f, 0), scale: 40f);
        // Half a turn about z makes the plane's front face down; unturned, it would be culled when
        // seen from below. Facing down it takes the ground colour, while the floor, facing up,
        // takes the sky colour.
        ceiling.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        using var screen = new TestScreen();

        var frame = screen.Render(scene.Ready());

        ColorAssert.Near(EngineColor.FromHex(0xE0E0E0), frame.AtFraction(0.5f, 0.95f));
        ColorAssert.Near(EngineColor.FromHex(0x404040), frame.AtFraction(0.5f, 0.05f));
    }

    [Fact]
    public void Unlit_and_emissive_materials_show_in_the_dark()
    {
        var scene = LookingForward();
        scene.FlatAmbient(EngineColor.Black);
        scene.Draw(Primitives.Cube, new Material("Lit", Red), new Vector3(-1.5f, 0, 0));
        scene.Draw(Primitives.Cube, new Material("Unlit", Red) { Unlit = true }, new Vector3(1.5f, 0, 0));
        scene.Draw(Primitives.Cube, new Material("Glow", Red) { Emission = new EngineColor(0f, 0.8f, 0f) }, new Vector3(0, 1.5f, 0));
        using var screen = new TestScreen();

        var frame = screen.Render(scene.Ready());

        // The samples follow from 1.5 / 9.24 = 0.162 to each side of the middle. The unlit cube
        // still shows 92% red, because that shading belongs to the cube's own colours and not to
        // the lighting.
        ColorAssert.Near(EngineColor.Black, frame.AtFraction(0.338f, 0.5f));
        ColorAssert.Near(RedCubeFront, frame.AtFraction(0.662f, 0.5f));
        ColorAssert.Near(new EngineColor(0f, 0.8f, 0f), frame.AtFraction(0.5f, 0.283f));
    }

    [Fact]
    public void Colour_correction_grades_the_surfaces_and_the_clear_colour_alike()
    {
        var scene = LookingForward();
        scene.FlatAmbient(EngineColor.White);
        var grade = scene.World.Render.Cameras[0].ColorCorrection;
        grade.Enabled = true;
        grade.Saturation = 0f;
        scene.Draw(Primitives.Cube, new Material("Red", Red), Vector3.Zero, scale: 2f);
        using var screen = new TestScreen();

        var frame = screen.Render(scene.Ready());

        foreach (var pixel in new[] { frame.Center, frame.Corner })
        {
            Assert.True(MathF.Abs(pixel.R - pixel.G) < 0.02f && MathF.Abs(pixel.G - pixel.B) < 0.02f, $"drew {pixel}");
        }
        // Keeps a picture of one flat grey from passing the loop above.
        Assert.True(MathF.Abs(frame.Center.R - frame.Corner.R) > 0.04f, "the grey cube should still stand out from the grey sky");
    }

    [Fact]
    public void A_dynamic_mesh_redraws_as_it_changes_and_vanishes_when_emptied()
    {
        var scene = LookingForward();
        scene.FlatAmbient(EngineColor.White);
        var mesh = new Mesh("Trail", vertexCapacity: 8, indexCapacity: 12, dynamic: true);
        scene.Draw(mesh, new Material("White", EngineColor.White), Vector3.Zero);
        using var screen = new TestScreen();
        var world = scene.Ready();

        FillQuad(mesh, Red);
        var red = screen.Render(world);
        FillQuad(mesh, EngineColor.Green);
        var green = screen.Render(world);
        mesh.Clear();
        var empty = screen.Render(world);
        FillQuad(mesh, Red);
        var again = screen.Render(world);

        ColorAssert.Near(Red, red.Center);
        ColorAssert.Near(EngineColor.Green, green.Center);
        ColorAssert.Near(Sky, empty.Center);
        ColorAssert.Near(Red, again.Center);
        // The changing contents have to reuse one uploaded mesh; a fresh upload kept for each
        // change would raise the count.
        Assert.Equal(1, screen.Renderer.UploadedMeshCount);
    }

    [Fact]
    public void Meshes_the_game_stops_drawing_are_freed_from_the_graphics_card()
    {
        var scene = LookingForward();
        // Each box is built as a mesh of its own; a shared primitive would stay in use through the
        // other object and never become free.
        var keep = scene.Draw(new MeshBuilder().Box(Vector3.Zero, Vector3.One, Red).Build("Kept"), new Material("Red", Red), Vector3.Zero);
        var dropped = scene.Draw(new MeshBuilder().Box(Vector3.Zero, Vector3.One, Red).Build("Dropped"), new Material("Red", Red), Vector3.One);
        using var screen = new TestScreen();
        var world = scene.Ready();
        screen.Render(world);
        world.Destroy(dropped.GameObject);
        world.Step(1f / 60f);

        // Freeing may lag behind the last use: the test allows 200 frames and does not pin down
        // the one on which it happens.
        for (int frame = 0; frame < 200; frame++)
        {
            screen.Render(world);
        }

        Assert.Equal(1, screen.Renderer.UploadedMeshCount);
        Assert.True(keep.IsActiveAndEnabled);
    }

    [Fact]
    public void Textures_multiply_the_colour_tile_and_update_when_changed()
    {
        var scene = LookingForward();
        scene.FlatAmbient(EngineColor.White);
        var texture = new Texture("Checker", 2, 1) { Smooth = false };
        texture.SetPixel(0, 0, 255, 0, 0);
        texture.SetPixel(1, 0, 0, 0, 255);
        texture.MarkChanged();
        var material = new Material("Checker", EngineColor.White) { Texture = texture, TextureTiling = new Vector2(2f, 1f) };
        var wall = scene.Draw(Primitives.Plane, material, Vector3.Zero, scale: 4f);
        // A quarter turn back about x points the plane's upward front to -z, toward the camera.
        // The wall then takes 4 / 9.24 = 0.433 of the picture's width, from 0.284 to 0.716, so the
        // four texel columns are 0.108 wide each and have their middles at the fractions sampled
        // below.
        wall.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        using var screen = new TestScreen();
        var world = scene.Ready();

        var before = screen.Render(world);
        texture.SetPixel(0, 0, 0, 255, 0);
        texture.MarkChanged();
        var after = screen.Render(world);

        // Tiled twice across: red, blue, red, blue from left to right.
        var columns = new[] { 0.338f, 0.446f, 0.554f, 0.662f };
        ColorAssert.Near(EngineColor.Red, before.AtFraction(columns[0], 0.5f));
        ColorAssert.Near(new EngineColor(0, 0, 1), before.AtFraction(columns[1], 0.5f));
        ColorAssert.Near(EngineColor.Red, before.AtFraction(columns[2], 0.5f));
        ColorAssert.Near(EngineColor.Green, after.AtFraction(columns[0], 0.5f));
    }

    /// <summary>
    /// Seen small, a fine black and white checker must blend to grey on every level of detail (a missing or misplaced
    /// level draws black or shimmers); a change to the picture shows on the next frame.
    /// </summary>
    [Theory]
    [InlineData(4f)]
    [InlineData(16f)]
    [InlineData(64f)]
    public void A_smooth_texture_seen_small_blends_its_texels_and_updates_when_changed(float tiling)
    {
        var scene = LookingForward();
        scene.FlatAmbient(EngineColor.White);
        var texture = new Texture("FineChecker", 64, 64);
        // Half the texels are 255 and half 0, so a 2 x 2 block averages 127.5, about 0.5, and the
        // coarser levels stay at that grey. Tilings of 4, 16 and 64 lay 256, 1024 and 4096 texels
        // across the wall, which calls for coarser and coarser levels.
        Paint(texture, (x, y) => (x + y) % 2 == 0 ? (byte)255 : (byte)0);
        var material = new Material("FineChecker", EngineColor.White) { Texture = texture, TextureTiling = new Vector2(tiling, tiling) };
        var wall = scene.Draw(Primitives.Plane, material, Vector3.Zero, scale: 4f);
        wall.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        using var screen = new TestScreen();
        var world = scene.Ready();

        var grey = screen.Render(world).AtFraction(0.5f, 0.5f);
        Paint(texture, (x, y) => 255);
        var white = screen.Render(world).AtFraction(0.5f, 0.5f);

        ColorAssert.Near(new EngineColor(0.5f, 0.5f, 0.5f), grey, 0.1f);
        ColorAssert.Near(EngineColor.White, white, 0.03f);
    }

    private static void Paint(Texture texture, Func<int, int, byte> shade)
    {
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                byte v = shade(x, y);
                texture.SetPixel(x, y, v, v, v);
            }
        }
        texture.MarkChanged();
    }

    /// <summary>
    /// Leaves the ambient light to the caller; a test that checks exact surface colours has to set
    /// it.
    /// </summary>
    private static SceneBuilder LookingForward()
    {
        var scene = new SceneBuilder();
        scene.NoFog();
        scene.Camera(new Vector3(0, 0, -6), Vector3.Zero, Sky);
        return scene;
    }

    /// <summary>A 2 × 2 square facing the camera (which looks along +z), clockwise seen from the front.</summary>
    private static void FillQuad(Mesh mesh, EngineColor color)
    {
        mesh.Vertices[0] = new Vector3(-1, -1, 0);
        mesh.Vertices[1] = new Vector3(-1, 1, 0);
        mesh.Vertices[2] = new Vector3(1, 1, 0);
        mesh.Vertices[3] = new Vector3(1, -1, 0);
        for (int i = 0; i < 4; i++)
        {
            mesh.Normals[i] = -Vector3.UnitZ;
            mesh.Colors[i] = color;
        }
        // Both triangles run clockwise as the camera sees them and share the diagonal from 0 to 2;
        // in the reverse order they would be culled as back faces.
        ushort[] indices = [0, 1, 2, 0, 2, 3];
        indices.CopyTo(mesh.Indices, 0);
        // The arrays have more room than the quad needs, so the counts say how much of them to
        // draw: 4 of 8 vertices and 6 of 12 indices. They have to be set again after a Clear.
        mesh.SetCounts(4, 6);
    }
}
