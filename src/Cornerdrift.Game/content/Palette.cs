/*
 * Gives the game's shared colours as read-only fields, built from red-green-blue hex numbers, so
 * that scenes and materials draw on one set of values.
 */
namespace Cornerdrift.Game.Content;

/// <summary>The game's base colours: a bright, high-contrast look with flat-shaded blocks.</summary>
public static class Palette
{
    public static readonly Color Asphalt = Color.FromHex(0x3B4252);
    public static readonly Color AsphaltSide = Color.FromHex(0x2A303C);
    public static readonly Color LaneLine = Color.FromHex(0xECEFF4);
    public static readonly Color EdgeLine = Color.FromHex(0xF5F7FA);
    /// <summary>
    /// The highest byte is red: 0xE63946 gives red 230, green 57 and blue 70.
    /// </summary>
    public static readonly Color CurbRed = Color.FromHex(0xE63946);
    public static readonly Color CurbWhite = Color.FromHex(0xF1FAEE);
    public static readonly Color OpenLane = Color.FromHex(0x2ECC71);
    public static readonly Color OpenLaneGlow = Color.FromHex(0x7CFFB2);
    /// <summary>
    /// Materials.Water takes this colour, and both the main screen and the endless scene use that
    /// material, so a change shows in both.
    /// </summary>
    public static readonly Color Water = Color.FromHex(0x1E88C8);
    public static readonly Color Sky = Color.FromHex(0x8FD3F4);
    /// <summary>
    /// Kept apart from Sky: in the endless scene distant objects fade to this colour, while the
    /// empty background is cleared to Sky.
    /// </summary>
    public static readonly Color Fog = Color.FromHex(0xB9E4F7);
    public static readonly Color Sun = Color.FromHex(0xFFF4E0);
    public static readonly Color CarPaint = Color.FromHex(0xFF7A1A);
    public static readonly Color CarDark = Color.FromHex(0x1D1F24);
    public static readonly Color CarGlass = Color.FromHex(0x2B3A55);
    public static readonly Color Tyre = Color.FromHex(0x16181C);
    public static readonly Color Hub = Color.FromHex(0xC9CED6);
    public static readonly Color Headlight = Color.FromHex(0xFFF6C8);
    public static readonly Color TailLight = Color.FromHex(0xFF2E3A);
    public static readonly Color FinishDark = Color.FromHex(0x222222);
    public static readonly Color FinishLight = Color.FromHex(0xFAFAFA);
    public static readonly Color FinishPole = Color.FromHex(0xFFC107);
}
