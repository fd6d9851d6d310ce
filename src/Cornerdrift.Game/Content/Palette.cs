/*
 * Holds shared colours as static fields, each made once by Color.FromHex from a six-digit hex
 * literal, so scene code can read a named value instead of repeating the number.
 * EndlessSceneBuilder, for one, takes its light's colour from here. No field is computed from
 * another, so changing one leaves the rest as they are, even where two look related.
 */
namespace Cornerdrift.Game.Content;

/// <summary>The game's base colours: a bright, high-contrast look with flat-shaded blocks.</summary>
public static class Palette
{
    public static readonly Color Asphalt = Color.FromHex(0x3B4252);
    public static readonly Color AsphaltSide = Color.FromHex(0x2A303C);
    public static readonly Color LaneLine = Color.FromHex(0xECEFF4);
    public static readonly Color EdgeLine = Color.FromHex(0xF5F7FA);
    public static readonly Color CurbRed = Color.FromHex(0xE63946);
    public static readonly Color CurbWhite = Color.FromHex(0xF1FAEE);
    /// <summary>
    /// The lane that mission rows call green: the middle pair of digits, D6, outweighs 1F and 6E,
    /// and a new value should keep that balance to match the wording.
    /// </summary>
    public static readonly Color OpenLane = Color.FromHex(0x1FD66E);
    public static readonly Color OpenLaneGlow = Color.FromHex(0x7CFFB2);
    public static readonly Color OpenLaneEdge = Color.FromHex(0xE9FFF1);
    /// <summary>
    /// Sets only the tint of the endless scene's light; its strength, 1.05, is set separately in
    /// EndlessSceneBuilder.
    /// </summary>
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
    public static readonly Color Cone = Color.FromHex(0xFF6B1A);
    public static readonly Color BarrelRed = Color.FromHex(0xC0392B);
    public static readonly Color BarrelBand = Color.FromHex(0xF4D03F);
    /// <summary>
    /// The falling and static variants below are separate literals, not shades derived from this
    /// one, so a recolour here does not carry over to them.
    /// </summary>
    public static readonly Color Container = Color.FromHex(0x2E86C1);
    public static readonly Color ContainerFalling = Color.FromHex(0x8E44AD);
    public static readonly Color ContainerStatic = Color.FromHex(0xB03A2E);
    public static readonly Color ContainerRib = Color.FromHex(0x1B2631);
    public static readonly Color Gate = Color.FromHex(0xF1C40F);
    public static readonly Color GatePost = Color.FromHex(0x34495E);
    public static readonly Color Wall = Color.FromHex(0xB0B7C0);
    public static readonly Color PowerCube = Color.FromHex(0x00E5FF);
    public static readonly Color PowerCubeCore = Color.FromHex(0xFFFFFF);
}
