/*
 * Paints the settings icons as square textures from shape formulas. Each public property reads a
 * Lazy field, so Paint runs on the first read and later reads share that texture. The shade
 * functions take x and y as fractions of the picture, with y growing downwards, and answer white
 * ink, the off colour or clear. Paired icons share one function and differ only by the flag their
 * lambda passes.
 */
using static Cornerdrift.Game.Content.UI.IconPainter;

namespace Cornerdrift.Game.Content.UI;

/// <summary>
/// The settings screens' pictures, drawn in code in white so an image's colour tints them: the gear of the settings
/// button, the panel arrow, the speaker and the note with their "off" strokes, a star and a grid of tiles for the links.
/// </summary>
public static class SettingsIcons
{
    public const int Size = 64;

    private static readonly Color Ink = Color.White;
    /// <summary>
    /// Not white, so an image's tint mixes with it; these strokes keep this exact red only under a
    /// white tint.
    /// </summary>
    private static readonly Color Off = Color.FromHex(0xFF3B5C);

    private static readonly Lazy<Texture> gear = new(() => Paint("Gear", Size, Size, GearShade));
    private static readonly Lazy<Texture> arrowUp = new(() => Paint("ArrowUp", Size, Size, (x, y) => Chevron(x, y, up: true)));
    private static readonly Lazy<Texture> arrowDown = new(() => Paint("ArrowDown", Size, Size, (x, y) => Chevron(x, y, up: false)));
    private static readonly Lazy<Texture> soundOn = new(() => Paint("SoundOn", Size, Size, (x, y) => Speaker(x, y, on: true)));
    private static readonly Lazy<Texture> soundOff = new(() => Paint("SoundOff", Size, Size, (x, y) => Speaker(x, y, on: false)));
    private static readonly Lazy<Texture> musicOn = new(() => Paint("MusicOn", Size, Size, (x, y) => Notes(x, y, on: true)));
    private static readonly Lazy<Texture> musicOff = new(() => Paint("MusicOff", Size, Size, (x, y) => Notes(x, y, on: false)));
    private static readonly Lazy<Texture> star = new(() => Paint("Star", Size, Size, StarShade));
    private static readonly Lazy<Texture> tiles = new(() => Paint("Tiles", Size, Size, TilesShade));

    public static Texture Gear => gear.Value;
    public static Texture ArrowUp => arrowUp.Value;
    public static Texture ArrowDown => arrowDown.Value;
    public static Texture SoundOn => soundOn.Value;
    public static Texture SoundOff => soundOff.Value;
    public static Texture MusicOn => musicOn.Value;
    public static Texture MusicOff => musicOff.Value;
    public static Texture Star => star.Value;
    public static Texture Tiles => tiles.Value;

    private static Color Covered(bool inside, Color color) => inside ? color : Color.Clear;

    private static Color GearShade(float x, float y)
    {
        float r = Distance(x, y, 0.5f, 0.5f);
        // One tooth is centred on angle zero. The cosine stays above 0.2 for about 9.8 degrees to
        // either side, so a tooth fills roughly 20 of its 45 degrees.
        float angle = MathF.Atan2(y - 0.5f, x - 0.5f);
        // Eight teeth: the rim reaches out where the cosine of eight times the angle is high.
        float outer = MathF.Cos(angle * 8f) > 0.2f ? 0.46f : 0.36f;
        return Covered(r <= outer && r >= 0.15f, Ink);
    }

    private static Color Chevron(float x, float y, bool up)
    {
        // The tip of the up arrow has the smaller y because y grows downwards.
        float tipY = up ? 0.3f : 0.7f;
        float armY = up ? 0.65f : 0.35f;
        // The nearer of two arms that meet at the tip decides, so they join without a gap; 0.08 to
        // each side makes a stroke about 10 of the 64 pixels wide.
        float d = MathF.Min(Segment(x, y, 0.2f, armY, 0.5f, tipY), Segment(x, y, 0.8f, armY, 0.5f, tipY));
        return Covered(d <= 0.08f, Ink);
    }

    private static Color Speaker(float x, float y, bool on)
    {
        bool box = x >= 0.1f && x <= 0.28f && y >= 0.36f && y <= 0.64f;
        // The cone widens from the box to the mouth.
        float half = 0.14f + (x - 0.28f) / 0.22f * 0.22f;
        // At x = 0.28 the half height is 0.14, the same as the box's, and at 0.5 it is 0.36, so
        // box and cone meet without a step.
        bool cone = x >= 0.28f && x <= 0.5f && MathF.Abs(y - 0.5f) <= half;
        if (box || cone)
        {
            return Ink;
        }
        if (on)
        {
            float r = Distance(x, y, 0.5f, 0.5f);
            // Cuts the two rings down to arcs in a wedge opening to the right, and starts them
            // past the cone's mouth at 0.5.
            bool rightSide = x > 0.55f && MathF.Abs(y - 0.5f) < (x - 0.5f) * 1.5f;
            bool wave = (MathF.Abs(r - 0.2f) <= 0.045f || MathF.Abs(r - 0.36f) <= 0.045f) && rightSide;
            return Covered(wave, Ink);
        }
        float cross = MathF.Min(Segment(x, y, 0.6f, 0.36f, 0.88f, 0.64f), Segment(x, y, 0.6f, 0.64f, 0.88f, 0.36f));
        return Covered(cross <= 0.055f, Off);
    }

    private static Color Notes(float x, float y, bool on)
    {
        // Tested before the notes so that the stroke lies over them.
        if (!on && Segment(x, y, 0.12f, 0.12f, 0.88f, 0.88f) <= 0.05f)
        {
            return Off;
        }
        bool head = Ellipse(x, y, 0.3f, 0.74f) || Ellipse(x, y, 0.72f, 0.66f);
        bool stems = (x >= 0.36f && x <= 0.42f && y >= 0.24f && y <= 0.74f) || (x >= 0.78f && x <= 0.84f && y >= 0.16f && y <= 0.66f);
        // The beam slopes up from the first stem to the second.
        float beamTop = 0.24f - (x - 0.36f) / 0.48f * 0.08f;
        // The beam's top is 0.24 at the first stem and 0.16 at x = 0.84, matching the stem tops;
        // moving a stem means changing the slope too.
        bool beam = x >= 0.36f && x <= 0.84f && y >= beamTop && y <= beamTop + 0.1f;
        return Covered(head || stems || beam, Ink);
    }

    private static bool Ellipse(float x, float y, float cx, float cy)
    {
        float u = (x - cx) / 0.13f, v = (y - cy) / 0.09f;
        return u * u + v * v <= 1f;
    }

    private static Color StarShade(float x, float y)
    {
        // The quarter turn puts angle zero straight up, where a point of the star belongs.
        float angle = MathF.Atan2(y - 0.54f, x - 0.5f) + MathF.PI / 2f;
        float r = Distance(x, y, 0.5f, 0.54f);
        // A five-pointed star: the edge radius swings between the points and the notches.
        float sector = MathF.Abs(((angle / (2f * MathF.PI / 5f)) % 1f + 1f) % 1f - 0.5f) * 2f;
        // Sector is 1 at a point and 0 at a notch, so the edge runs from 0.44 down to 0.2; the
        // power above 1 narrows the points, giving about 0.25 halfway.
        float edge = 0.2f + 0.24f * MathF.Pow(sector, 2.2f);
        return Covered(r <= edge, Ink);
    }

    private static Color TilesShade(float x, float y)
    {
        // Folds the picture into two by two cells that share one test: x = 0.25 and x = 0.75 both
        // give 0.5, inside a tile, while x = 0.5 gives 0, in the gap.
        float u = x * 2f % 1f, v = y * 2f % 1f;
        return Covered(u >= 0.14f && u <= 0.86f && v >= 0.14f && v <= 0.86f && x > 0.04f && x < 0.96f && y > 0.04f && y < 0.96f, Ink);
    }
}
