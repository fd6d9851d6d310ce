namespace Cornerdrift.Game.Content.Cars;

/// <summary>The pieces the garage's bodies are made of: hulls, tapered cabins, lights, wings and trim. Nose toward +z.</summary>
public static class CarBodyKit
{
    public static readonly Color Dark = Palette.CarDark;
    public static readonly Color Glass = Palette.CarGlass;
    public static readonly Color Chrome = Color.FromHex(0xD5DBE3);

    /// <summary>A hull from <paramref name="bottom"/> to <paramref name="top"/>, <paramref name="length"/> long, centred at <paramref name="z"/>, on a dark sill.</summary>
    public static void Hull(MeshBuilder b, float width, float length, float bottom, float top, float z, Color paint)
    {
        float sill = MathF.Min(0.18f, (top - bottom) * 0.4f);
        b.Box(new Vector3(0, bottom + sill / 2f, z), new Vector3(width - 0.06f, sill, length - 0.08f), Dark);
        b.Box(new Vector3(0, (bottom + sill + top) / 2f, z), new Vector3(width, top - bottom - sill, length), paint);
    }

    /// <summary>
    /// A cabin from <paramref name="y0"/> to <paramref name="y1"/> whose footprint runs from <paramref name="back0"/> to
    /// <paramref name="front0"/> at the bottom and narrows to <paramref name="back1"/> .. <paramref name="front1"/> on
    /// the roof; glass all round, the roof in <paramref name="roof"/>.
    /// </summary>
    public static void Cabin(MeshBuilder b, float y0, float y1, float halfWidth0, float halfWidth1, float back0, float front0, float back1, float front1, Color roof)
    {
        float w0 = halfWidth0;
        float w1 = halfWidth1;
        b.Quad(new Vector3(-w1, y1, back1), new Vector3(-w1, y1, front1), new Vector3(w1, y1, front1), new Vector3(w1, y1, back1), roof);
        b.Quad(new Vector3(-w0, y0, front0), new Vector3(w0, y0, front0), new Vector3(w1, y1, front1), new Vector3(-w1, y1, front1), Glass);
        b.Quad(new Vector3(w0, y0, back0), new Vector3(-w0, y0, back0), new Vector3(-w1, y1, back1), new Vector3(w1, y1, back1), Glass);
        b.Quad(new Vector3(-w0, y0, back0), new Vector3(-w0, y0, front0), new Vector3(-w1, y1, front1), new Vector3(-w1, y1, back1), Glass);
        b.Quad(new Vector3(w0, y0, front0), new Vector3(w0, y0, back0), new Vector3(w1, y1, back1), new Vector3(w1, y1, front1), Glass);
    }

    /// <summary>A wedge nose: a slope from the hull top at <paramref name="z0"/> down to <paramref name="y1"/> at <paramref name="z1"/>.</summary>
    public static void Slope(MeshBuilder b, float halfWidth, float y0, float z0, float y1, float z1, Color paint)
    {
        float w = halfWidth;
        b.Quad(new Vector3(-w, y0, z0), new Vector3(-w, y1, z1), new Vector3(w, y1, z1), new Vector3(w, y0, z0), paint);
    }

    /// <summary>Headlights at the front face and tail lights at the back face, <paramref name="spread"/> either side.</summary>
    public static void Lights(MeshBuilder b, float front, float back, float y, float spread, float size = 0.38f)
    {
        b.Box(new Vector3(-spread, y, front + 0.02f), new Vector3(size, 0.14f, 0.05f), Palette.Headlight);
        b.Box(new Vector3(spread, y, front + 0.02f), new Vector3(size, 0.14f, 0.05f), Palette.Headlight);
        b.Box(new Vector3(-spread, y, back - 0.02f), new Vector3(size, 0.12f, 0.05f), Palette.TailLight);
        b.Box(new Vector3(spread, y, back - 0.02f), new Vector3(size, 0.12f, 0.05f), Palette.TailLight);
    }

    /// <summary>A rear wing on two struts.</summary>
    public static void Wing(MeshBuilder b, float width, float y, float z, Color color, float depth = 0.36f)
    {
        b.Box(new Vector3(0, y, z), new Vector3(width, 0.07f, depth), color);
        b.Box(new Vector3(-width * 0.38f, y - 0.16f, z), new Vector3(0.07f, 0.3f, 0.16f), Dark);
        b.Box(new Vector3(width * 0.38f, y - 0.16f, z), new Vector3(0.07f, 0.3f, 0.16f), Dark);
    }

    /// <summary>A stripe along the length at height <paramref name="y"/>.</summary>
    public static void Stripe(MeshBuilder b, float x, float y, float z, float length, float width, Color color) =>
        b.Box(new Vector3(x, y, z), new Vector3(width, 0.02f, length), color);

    /// <summary>Side bands of colour (a taxi's checks, a bus's belt line) on both flanks.</summary>
    public static void SideBand(MeshBuilder b, float halfWidth, float y, float z, float length, float height, Color color)
    {
        b.Box(new Vector3(-halfWidth - 0.01f, y, z), new Vector3(0.03f, height, length), color);
        b.Box(new Vector3(halfWidth + 0.01f, y, z), new Vector3(0.03f, height, length), color);
    }
}
