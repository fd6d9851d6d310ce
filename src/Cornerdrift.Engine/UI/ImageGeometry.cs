/*
 * Builds an image's mesh in stages. Build picks the drawing area, writes the shape's outline as a
 * convex, anticlockwise polygon into a stack buffer, clips it to the filled part and passes the
 * result to Fan, which emits triangles. Straight fills need one call to Clip, while Radial makes
 * two for each piece of its wedge. Texture coordinates come from a point's place in the whole
 * area, so a partial fill uncovers the picture instead of squeezing it. No state is kept between
 * calls; the caller owns the mesh, which is cleared first.
 */
using System.Numerics;

namespace Cornerdrift.Engine.UI;

/// <summary>
/// Turns an image into triangles: its shape (rectangle, rounded rectangle or ellipse) cut down to the part
/// its fill uncovers. Fills clip the convex shape by half-planes, so they work on every shape.
/// </summary>
public static class ImageGeometry
{
    /// <summary>
    /// Size of every point buffer here. Build limits outlines to 156 points: 156 segments for an
    /// ellipse, or 4 corners of 38 + 1 points. Clipping a convex polygon by a half-plane adds at
    /// most one point, so the two clips of a radial fill reach 158. Raise the segment limits only
    /// together with this.
    /// </summary>
    private const int MaxOutline = 160;

    /// <summary>Fills <paramref name="mesh"/> with the image's triangles inside <paramref name="rect"/> (the element's own rectangle).</summary>
    /// <param name="cornerSegments">Segments per rounded corner; more for larger corners on screen.</param>
    /// <param name="ellipseSegments">Segments around an ellipse.</param>
    public static void Build(Image image, Rect rect, UIMesh mesh, int cornerSegments = 8, int ellipseSegments = 48)
    {
        // Cleared before any early return, so an empty area or a zero fill leaves no old triangles
        // behind.
        mesh.Clear();
        var area = DrawArea(image, Normalised(rect));
        if (area.Width <= 0f || area.Height <= 0f)
        {
            return;
        }
        Span<Vector2> outline = stackalloc Vector2[MaxOutline];
        int count = image.Shape == ImageShape.Ellipse
            ? Ellipse(area, Math.Clamp(ellipseSegments, 8, MaxOutline - 4), outline)
            : RoundedRectangle(area, image.CornerRadius, Math.Clamp(cornerSegments, 1, MaxOutline / 4 - 2), outline);
        var shape = outline[..count];
        float amount = image.FillAmount;
        if (image.Type != ImageType.Filled || amount >= 1f)
        {
            Fan(shape, area, image.UvRect, mesh);
            return;
        }
        if (amount <= 0f)
        {
            return;
        }
        Span<Vector2> clipped = stackalloc Vector2[MaxOutline];
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                // Even origins fill from the left, odd ones from the right. Clip only keeps values
                // up to a limit, so the right-hand case negates both sides: for x from 0 to 200
                // and an amount of 0.25, -x <= -150 keeps x >= 150.
                count = image.FillOrigin % 2 == 0
                    ? Clip(shape, new Vector2(1f, 0f), area.XMin + area.Width * amount, clipped)
                    : Clip(shape, new Vector2(-1f, 0f), -(area.XMax - area.Width * amount), clipped);
                Fan(clipped[..count], area, image.UvRect, mesh);
                break;
            case FillMethod.Vertical:
                count = image.FillOrigin % 2 == 0
                    ? Clip(shape, new Vector2(0f, 1f), area.YMin + area.Height * amount, clipped)
                    : Clip(shape, new Vector2(0f, -1f), -(area.YMax - area.Height * amount), clipped);
                Fan(clipped[..count], area, image.UvRect, mesh);
                break;
            default:
                Radial(image, shape, area, amount, mesh);
                break;
        }
    }

    /// <summary>
    /// A rectangle with negative width or height is turned the right way round, which the size test
    /// in Build and the outline order rely on.
    /// </summary>
    private static Rect Normalised(Rect r) =>
        Rect.FromMinMax(Vector2.Min(r.Min, r.Max), Vector2.Max(r.Min, r.Max));

    /// <summary>The rectangle the shape fills: the element's, or the largest of the texture's proportions placed by the pivot.</summary>
    private static Rect DrawArea(Image image, Rect rect)
    {
        var texture = image.Texture;
        if (!image.PreserveAspect || texture is null || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }
        var uv = image.UvRect;
        // Proportions of the part of the texture shown, not of the whole; the absolute values
        // allow a mirrored UV rectangle and the small floor prevents division by zero.
        float textureAspect = texture.Width * MathF.Abs(uv.Width) / MathF.Max(1e-6f, texture.Height * MathF.Abs(uv.Height));
        var pivot = image.RectTransform.Pivot;
        // The side with room to spare shrinks and the pivot divides the slack. A 200 by 100
        // texture in a 100 by 100 rectangle has aspect 2, so the height becomes 50 and a pivot of
        // 0.5 moves it up by 25.
        if (rect.Width / rect.Height > textureAspect)
        {
            float width = rect.Height * textureAspect;
            return new Rect(rect.X + (rect.Width - width) * pivot.X, rect.Y, width, rect.Height);
        }
        float height = rect.Width / textureAspect;
        return new Rect(rect.X, rect.Y + (rect.Height - height) * pivot.Y, rect.Width, height);
    }

    private static int RoundedRectangle(Rect r, float radius, int segments, Span<Vector2> output)
    {
        // Capped at half the shorter side, beyond which the corner arcs would overlap.
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) * 0.5f);
        if (radius <= 0f)
        {
            output[0] = new Vector2(r.XMin, r.YMin);
            output[1] = new Vector2(r.XMax, r.YMin);
            output[2] = new Vector2(r.XMax, r.YMax);
            output[3] = new Vector2(r.XMin, r.YMax);
            return 4;
        }
        int count = 0;
        Span<Vector2> centres =
        [
            new(r.XMin + radius, r.YMin + radius),
            new(r.XMax - radius, r.YMin + radius),
            new(r.XMax - radius, r.YMax - radius),
            new(r.XMin + radius, r.YMax - radius),
        ];
        // Corners run anticlockwise from the lower left, with arcs starting at 180, 270, 360 and
        // 450 degrees. Both ends of each arc are written, so 8 segments give 36 points, and the
        // straight sides are simply the edges between one arc and the next.
        for (int corner = 0; corner < 4; corner++)
        {
            float start = MathF.PI * (1f + corner * 0.5f);
            for (int i = 0; i <= segments; i++)
            {
                float angle = start + MathF.PI * 0.5f * i / segments;
                output[count++] = centres[corner] + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            }
        }
        return count;
    }

    private static int Ellipse(Rect r, int segments, Span<Vector2> output)
    {
        var centre = r.Center;
        var radii = r.Size * 0.5f;
        // The starting point is not repeated at the end, since Clip wraps round to the first point
        // itself.
        for (int i = 0; i < segments; i++)
        {
            float angle = MathF.Tau * i / segments;
            output[i] = centre + radii * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return segments;
    }

    /// <summary>
    /// Radial fills sweep about a centre, an edge's middle or a corner. The swept wedge is cut into pieces of at most
    /// half a turn; each piece is two half-planes, and the shape clipped by them is convex.
    /// </summary>
    private static void Radial(Image image, ReadOnlySpan<Vector2> shape, Rect area, float amount, UIMesh mesh)
    {
        int origin = image.FillOrigin;
        Vector2 apex;
        float startDegrees;
        float sweepDegrees;
        // Angles grow anticlockwise with y up, so a clockwise sweep runs through decreasing
        // angles.
        float direction = image.FillClockwise ? -1f : 1f;
        switch (image.FillMethod)
        {
            case FillMethod.Radial90:
            {
                apex = origin switch
                {
                    0 => new Vector2(area.XMin, area.YMin),
                    1 => new Vector2(area.XMin, area.YMax),
                    2 => new Vector2(area.XMax, area.YMax),
                    _ => new Vector2(area.XMax, area.YMin),
                };
                // The angle that points from the corner to the inside. Starting 45 degrees before
                // it makes a full sweep cover the corner exactly: origin 0 clockwise starts at 90
                // degrees, straight up, and ends at 0, along the bottom edge.
                float inward = origin switch { 0 => 45f, 1 => 315f, 2 => 225f, _ => 135f };
                startDegrees = inward - direction * 45f;
                sweepDegrees = 90f * amount;
                break;
            }
            case FillMethod.Radial180:
            {
                apex = origin switch
                {
                    0 => new Vector2(area.Center.X, area.YMin),
                    1 => new Vector2(area.XMin, area.Center.Y),
                    2 => new Vector2(area.Center.X, area.YMax),
                    _ => new Vector2(area.XMax, area.Center.Y),
                };
                // Points from the edge's middle into the area; the sweep starts a quarter turn
                // before it, along that edge.
                float inward = origin switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
                startDegrees = inward - direction * 90f;
                sweepDegrees = 180f * amount;
                break;
            }
            default:
                apex = area.Center;
                startDegrees = origin switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
                sweepDegrees = 360f * amount;
                break;
        }

        Span<Vector2> first = stackalloc Vector2[MaxOutline];
        Span<Vector2> second = stackalloc Vector2[MaxOutline];
        float done = 0f;
        // Two half-planes cannot describe a wedge wider than half a turn. A full-circle fill at
        // 0.75 sweeps 270 degrees and so takes two passes, of 180 and 90.
        while (done < sweepDegrees)
        {
            float piece = MathF.Min(180f, sweepDegrees - done);
            float from = (startDegrees + direction * done) * (MathF.PI / 180f);
            float to = (startDegrees + direction * (done + piece)) * (MathF.PI / 180f);
            var d0 = new Vector2(MathF.Cos(from), MathF.Sin(from));
            var d1 = new Vector2(MathF.Cos(to), MathF.Sin(to));
            // Turning anticlockwise, the wedge lies left of the first ray and right of the last; clockwise, the other way round.
            int count = Clip(shape, direction * RightNormal(d0), Vector2.Dot(direction * RightNormal(d0), apex), first);
            // Goes to a second buffer because Clip still reads its input, first point included,
            // while it writes.
            count = Clip(first[..count], -direction * RightNormal(d1), Vector2.Dot(-direction * RightNormal(d1), apex), second);
            Fan(second[..count], area, image.UvRect, mesh);
            done += piece;
        }
    }

    /// <summary>The normal pointing to the right of a direction: points left of the direction have a smaller dot product with it.</summary>
    private static Vector2 RightNormal(Vector2 d) => new(d.Y, -d.X);

    /// <summary>Keeps the part of a convex polygon where dot(normal, p) is at most <paramref name="limit"/>.</summary>
    private static int Clip(ReadOnlySpan<Vector2> polygon, Vector2 normal, float limit, Span<Vector2> output)
    {
        int count = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            float da = Vector2.Dot(normal, a) - limit;
            float db = Vector2.Dot(normal, b) - limit;
            // Points on the boundary are kept here, and the strict signs in the crossing test
            // below stop them from being added twice. For distances of -3 and 1 the crossing lies
            // at -3 / -4 = 0.75 of the way from a to b.
            if (da <= 0f)
            {
                output[count++] = a;
            }
            if ((da < 0f && db > 0f) || (da > 0f && db < 0f))
            {
                output[count++] = Vector2.Lerp(a, b, da / (da - db));
            }
            // One edge can add two points, so going on with a single slot left could overrun the
            // buffer.
            if (count >= output.Length - 1)
            {
                break;
            }
        }
        return count;
    }

    /// <summary>
    /// Joins each later edge to the first point, which covers the polygon correctly only because it
    /// is convex. Fewer than three points, as when a clip removes everything, add nothing.
    /// </summary>
    private static void Fan(ReadOnlySpan<Vector2> polygon, Rect area, Rect uv, UIMesh mesh)
    {
        if (polygon.Length < 3)
        {
            return;
        }
        var first = Vertex(polygon[0], area, uv);
        var previous = Vertex(polygon[1], area, uv);
        for (int i = 2; i < polygon.Length; i++)
        {
            var next = Vertex(polygon[i], area, uv);
            mesh.AddTriangle(first, previous, next);
            previous = next;
        }
    }

    private static UIVertex Vertex(Vector2 p, Rect area, Rect uv)
    {
        // Build has already returned for an area without width or height, so these divisions are
        // by positive numbers.
        float u = uv.X + (p.X - area.X) / area.Width * uv.Width;
        float v = uv.Y + (p.Y - area.Y) / area.Height * uv.Height;
        // UvRect measures y from the bottom, while the vertex gets v counted from the top.
        return new UIVertex(p, new Vector2(u, 1f - v));
    }
}
