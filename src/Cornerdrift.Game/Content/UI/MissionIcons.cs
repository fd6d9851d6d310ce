/*
 * Draws the mission icons by stacking filled shapes on an IconCanvas, where later fills cover
 * earlier ones. For looks an icon up by its enum value and draws it on first request, then returns
 * the same texture each time. The cone, barrel and barricade painters take an offset and a scale,
 * so the mixed icon reuses them at a smaller size.
 */
using Cornerdrift.Game.Content.Missions;
using static Cornerdrift.Game.Content.UI.IconCanvas;

namespace Cornerdrift.Game.Content.UI;

/// <summary>The pictures beside a mission's score, drawn in code: a cone, a barrel, a barricade, all three, a finish flag, a key.</summary>
public static class MissionIcons
{
    public const int Size = 96;

    private static readonly Color Cone = Color.FromHex(0xFF7A1A);
    private static readonly Color White = Color.FromHex(0xF7F9FC);
    private static readonly Color Red = Color.FromHex(0xD63031);
    private static readonly Color Yellow = Color.FromHex(0xFFD23F);
    private static readonly Color Dark = Color.FromHex(0x2D3436);

    /// <summary>
    /// The order must match the numeric values of ScoreIcon, because For indexes by them. A value
    /// outside 0 to 5 throws.
    /// </summary>
    private static readonly Lazy<Texture>[] Icons =
    [
        new(() => DrawCone(new IconCanvas("IconCone", Size)).Done()),
        new(() => DrawBarrel(new IconCanvas("IconBarrel", Size)).Done()),
        new(() => DrawBarricade(new IconCanvas("IconBarricade", Size)).Done()),
        new(DrawMixed),
        new(DrawFlag),
        new(DrawKey),
    ];

    public static Texture For(ScoreIcon icon) => Icons[(int)icon].Value;

    /// <summary>
    /// The half-width grows from 0.12 at the top (y = 0.78) to 0.57 at the bottom (y = -0.72).
    /// </summary>
    private static bool ConeBody(float x, float y) => y >= -0.72f && y <= 0.78f && MathF.Abs(x) <= 0.12f + (0.78f - y) * 0.3f;

    /// <summary>
    /// Subtracting ox and oy and dividing by s takes a canvas point back into the shape's own
    /// coordinates, so s = 0.5 draws it at half size around (ox, oy).
    /// </summary>
    private static IconCanvas DrawCone(IconCanvas c, float ox = 0f, float oy = 0f, float s = 1f) => c
        .Fill((x, y) => Box((x - ox) / s, (y - oy) / s, 0f, -0.8f, 0.72f, 0.1f), Dark)
        .Fill((x, y) => ConeBody((x - ox) / s, (y - oy) / s), Cone)
        .Fill((x, y) => ConeBody((x - ox) / s, (y - oy) / s) && MathF.Abs((y - oy) / s - 0.02f) < 0.14f, White);

    /// <summary>
    /// The nested absolute values give two yellow bands, centred at 0.34 above and below the middle
    /// and running from 0.25 to 0.43.
    /// </summary>
    private static IconCanvas DrawBarrel(IconCanvas c, float ox = 0f, float oy = 0f, float s = 1f) => c
        .Fill((x, y) => RoundBox((x - ox) / s, (y - oy) / s, 0f, 0f, 0.56f, 0.82f, 0.2f), Red)
        .Fill((x, y) => RoundBox((x - ox) / s, (y - oy) / s, 0f, 0f, 0.56f, 0.82f, 0.2f) && MathF.Abs(MathF.Abs((y - oy) / s) - 0.34f) < 0.09f, Yellow)
        .Fill((x, y) => Box((x - ox) / s, (y - oy) / s, -0.3f, 0f, 0.06f, 0.55f), Color.FromHex(0xFF7675));

    /// <summary>
    /// Stripes follow x + y, which makes them diagonal, and even steps are red. At (0, 0.22) the
    /// step is 10, so red; at (0.3, 0.22) it is 11, so the white stays.
    /// </summary>
    private static IconCanvas DrawBarricade(IconCanvas c, float ox = 0f, float oy = 0f, float s = 1f) => c
        .Fill((x, y) => Box((x - ox) / s, (y - oy) / s, -0.62f, -0.2f, 0.09f, 0.68f) || Box((x - ox) / s, (y - oy) / s, 0.62f, -0.2f, 0.09f, 0.68f), Dark)
        .Fill((x, y) => Box((x - ox) / s, (y - oy) / s, 0f, 0.22f, 0.9f, 0.28f), White)
        .Fill((x, y) => Box((x - ox) / s, (y - oy) / s, 0f, 0.22f, 0.9f, 0.28f) && (int)MathF.Floor(((x - ox) / s + (y - oy) / s) * 2.6f + 10f) % 2 == 0, Red);

    private static Texture DrawMixed()
    {
        var c = new IconCanvas("IconMixed", Size);
        // Drawing order is depth: the barrel is at the back and the cone, drawn last, in front.
        DrawBarrel(c, 0.42f, 0.2f, 0.55f);
        DrawBarricade(c, -0.4f, 0.36f, 0.52f);
        DrawCone(c, 0f, -0.3f, 0.62f);
        return c.Done();
    }

    /// <summary>
    /// Cells are 0.25 wide, and those whose column and row add to an even number are dark. At (0,
    /// 0.3) the sum is 8 + 9 = 17, so the cloth stays white.
    /// </summary>
    private static Texture DrawFlag() => new IconCanvas("IconFlag", Size)
        .Fill((x, y) => Box(x, y, -0.62f, 0f, 0.06f, 0.9f), Dark)
        .Fill((x, y) => Box(x, y, 0.05f, 0.42f, 0.62f, 0.4f), White)
        .Fill((x, y) => Box(x, y, 0.05f, 0.42f, 0.62f, 0.4f) && ((int)MathF.Floor((x + 2f) * 4f) + (int)MathF.Floor((y + 2f) * 4f)) % 2 == 0, Dark)
        .Done();

    /// <summary>
    /// The hole is left out of the ring's own test because a later fill cannot erase paint. The
    /// shaft starts about 0.30 from the ring's centre, between its radii of 0.15 and 0.36, so it
    /// joins the ring without covering the hole.
    /// </summary>
    private static Texture DrawKey() => new IconCanvas("IconKey", Size)
        .Fill((x, y) => Circle(x, y, -0.42f, 0.3f, 0.36f) && !Circle(x, y, -0.42f, 0.3f, 0.15f), Yellow)
        .Fill((x, y) => Segment(x, y, -0.2f, 0.1f, 0.65f, -0.7f, 0.1f), Yellow)
        .Fill((x, y) => Segment(x, y, 0.42f, -0.49f, 0.6f, -0.3f, 0.08f) || Segment(x, y, 0.22f, -0.3f, 0.4f, -0.11f, 0.08f), Yellow)
        .Done();
}
