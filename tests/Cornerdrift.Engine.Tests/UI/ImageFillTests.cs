/*
 * Checks the triangles that ImageGeometry.Build makes for filled, rounded, elliptical and plain
 * images. Bar supplies an image, a test adjusts it and builds it into a mesh for a rectangle of
 * its own choosing, and Area or a loop over the vertices judges the outcome. Comparing areas keeps
 * the tests free of how a shape is cut into triangles.
 */
using System.Numerics;
using Cornerdrift.Engine.Mathematics;
using Cornerdrift.Engine.UI;

namespace Cornerdrift.Engine.Tests.UI;

public class ImageFillTests
{
    /// <summary>
    /// Values are held to 0 to 1 when they are set, and NaN becomes empty rather than being stored.
    /// </summary>
    [Theory]
    [InlineData(0.4667f, 0.4667f)]
    [InlineData(1.0667f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_stays_between_empty_and_full(float asked, float kept)
    {
        var image = Bar(FillMethod.Horizontal, 0);

        image.FillAmount = asked;

        Assert.Equal(kept, image.FillAmount, 4);
    }

    [Theory]
    // Method, origin, amount -> covered fraction of a 200 x 100 rectangle.
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0.25f)]
    [InlineData(FillMethod.Horizontal, 1, 0.6f, 0.6f)]
    [InlineData(FillMethod.Vertical, 1, 0.3f, 0.3f)]
    [InlineData(FillMethod.Radial360, 0, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, 2, 0.75f, 0.75f)]
    [InlineData(FillMethod.Radial180, 0, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial180, 1, 1f, 1f)]
    [InlineData(FillMethod.Radial90, 0, 1f, 1f)]
    [InlineData(FillMethod.Horizontal, 0, 0f, 0f)]
    public void Filled_image_covers_its_share_of_the_rectangle(FillMethod method, int origin, float amount, float fraction)
    {
        var image = Bar(method, origin);
        image.FillAmount = amount;
        var mesh = new UIMesh();

        ImageGeometry.Build(image, new Rect(0f, 0f, 200f, 100f), mesh);

        Assert.Equal(fraction * 200f * 100f, Area(mesh), 1);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Horizontal_fill_grows_from_its_origin(int origin, bool fromLeft)
    {
        var image = Bar(FillMethod.Horizontal, origin);
        image.FillAmount = 0.25f;
        var mesh = new UIMesh();

        ImageGeometry.Build(image, new Rect(0f, 0f, 200f, 100f), mesh);

        foreach (var vertex in mesh.Vertices)
        {
            // A quarter of a width of 200 is 50, so the vertices lie in 0 to 50 or in 150 to 200.
            // The small slack absorbs rounding.
            Assert.True(fromLeft ? vertex.Position.X <= 50.001f : vertex.Position.X >= 149.999f);
        }
    }

    [Fact]
    public void Clockwise_radial_fill_from_the_bottom_first_covers_the_left_side()
    {
        var image = Bar(FillMethod.Radial360, 0);
        image.FillAmount = 0.25f;
        var mesh = new UIMesh();

        // Centring the rectangle on zero makes the signs of X and Y name the quarter: the first
        // one clockwise from the bottom is lower left, 50 x 50 = 2500.
        ImageGeometry.Build(image, new Rect(-50f, -50f, 100f, 100f), mesh);

        Assert.Equal(2500f, Area(mesh), 1);
        foreach (var vertex in mesh.Vertices)
        {
            Assert.True(vertex.Position.X <= 0.001f && vertex.Position.Y <= 0.001f);
        }
    }

    [Fact]
    public void Rounded_corners_and_ellipses_trim_the_rectangle()
    {
        var image = Bar(FillMethod.Horizontal, 0);
        // Turns filling off, since Bar returns a filled image.
        image.Type = ImageType.Simple;
        image.CornerRadius = 50f;
        var mesh = new UIMesh();

        ImageGeometry.Build(image, new Rect(0f, 0f, 100f, 100f), mesh, cornerSegments: 32);
        // A radius of half the side makes a circle. The mesh is a polygon with its corners on that
        // circle, so its area falls just short of the true one, which is the upper limit.
        Assert.InRange(Area(mesh), MathF.PI * 2500f * 0.995f, MathF.PI * 2500f);

        image.CornerRadius = 0f;
        image.Shape = ImageShape.Ellipse;
        // Builds into the same mesh again. The area fits only if the earlier triangles are gone.
        // Half axes of 100 and 50 give pi times 5000.
        ImageGeometry.Build(image, new Rect(0f, 0f, 200f, 100f), mesh, ellipseSegments: 128);
        Assert.InRange(Area(mesh), MathF.PI * 5000f * 0.995f, MathF.PI * 5000f);
    }

    [Fact]
    public void Texture_coordinates_run_from_the_top_of_the_texture()
    {
        var image = Bar(FillMethod.Horizontal, 0);
        image.Type = ImageType.Simple;
        var mesh = new UIMesh();

        ImageGeometry.Build(image, new Rect(0f, 0f, 10f, 10f), mesh);

        foreach (var vertex in mesh.Vertices)
        {
            // Screen Y runs up and texture V runs down, so a vertex at Y = 0 has V = 1.
            var expected = new Vector2(vertex.Position.X / 10f, 1f - vertex.Position.Y / 10f);
            Assert.Equal(expected, vertex.Uv);
        }
    }

    /// <summary>
    /// The canvas is there only to create the image on; the size under test is the rectangle that a
    /// test passes to Build.
    /// </summary>
    private static Image Bar(FillMethod method, int origin)
    {
        var scene = new UiScene();
        var canvas = scene.PixelCanvas();
        var image = UIFactory.CreateImage(canvas.RectTransform, "Bar", Color.White);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        return image;
    }

    /// <summary>
    /// Adds up the triangles, three vertices at a time, as half the cross product of two edges. The
    /// absolute value makes winding irrelevant, but overlapping triangles would count twice. An
    /// empty mesh gives 0.
    /// </summary>
    private static float Area(UIMesh mesh)
    {
        float area = 0f;
        var v = mesh.Vertices;
        for (int i = 0; i + 2 < v.Length; i += 3)
        {
            var ab = v[i + 1].Position - v[i].Position;
            var ac = v[i + 2].Position - v[i].Position;
            area += MathF.Abs(ab.X * ac.Y - ab.Y * ac.X) * 0.5f;
        }
        return area;
    }
}
