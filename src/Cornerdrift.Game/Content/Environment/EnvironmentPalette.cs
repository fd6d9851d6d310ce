/*
 * Holds the fixed colours that DecorationTemplates hands to the mesh builders for islands, rocks,
 * buoys, boats and buildings. Single tones are picked by name. The three arrays are picked by
 * index, partly with seeded random draws, so their order and length affect which colour a piece
 * gets. Finished meshes are cached per level and variant, so a later change to an array entry does
 * not recolour them.
 */
namespace Cornerdrift.Game.Content.Environment;

/// <summary>Colours of the islands and what stands on them: warm sand, lush greens, painted wood and bright festival tones.</summary>
public static class EnvironmentPalette
{
    public static readonly Color Sand = Color.FromHex(0xF3D9A4);
    public static readonly Color Shallows = Color.FromHex(0x5FD6D0);
    public static readonly Color Grass = Color.FromHex(0x6DBE4B);
    public static readonly Color GrassTop = Color.FromHex(0x84D45C);
    public static readonly Color Rock = Color.FromHex(0x8D96A3);
    public static readonly Color RockDark = Color.FromHex(0x6B7480);
    public static readonly Color RockWarm = Color.FromHex(0xA39587);
    public static readonly Color PalmTrunk = Color.FromHex(0xA47148);
    public static readonly Color PalmTrunkDark = Color.FromHex(0x7E5533);
    public static readonly Color Leaf = Color.FromHex(0x3FAE49);
    public static readonly Color LeafDark = Color.FromHex(0x2C8C3C);
    public static readonly Color Pine = Color.FromHex(0x1F7A4A);
    public static readonly Color PineLight = Color.FromHex(0x2E9960);
    /// <summary>
    /// Outcrops sets red at z -8 and, from level 2, green at z 8, on either side of the open
    /// channel; variant 1 swaps the sides.
    /// </summary>
    public static readonly Color BuoyRed = Color.FromHex(0xE84545);
    public static readonly Color BuoyGreen = Color.FromHex(0x2FB86B);
    public static readonly Color White = Color.FromHex(0xF7F7F2);
    public static readonly Color LighthouseRed = Color.FromHex(0xD7263D);
    public static readonly Color LampGlow = Color.FromHex(0xFFE89A);
    public static readonly Color Floodlight = Color.FromHex(0xFFFBE6);
    public static readonly Color Iron = Color.FromHex(0x39414D);
    public static readonly Color Plank = Color.FromHex(0xB9895A);
    public static readonly Color PlankDark = Color.FromHex(0x7A5636);
    public static readonly Color Door = Color.FromHex(0x5B3B2A);
    public static readonly Color Window = Color.FromHex(0x9FD8F5);
    public static readonly Color Chimney = Color.FromHex(0x9A5B4B);
    public static readonly Color Stone = Color.FromHex(0xD9CBB0);
    public static readonly Color Sail = Color.FromHex(0xFFFDF5);
    public static readonly Color Gold = Color.FromHex(0xF5C542);
    public static readonly Color WheelSpoke = Color.FromHex(0xC9D2DE);

    /// <summary>
    /// The second house beside the approach takes entry (w + 2) % Length: with five walls, w = 3
    /// gives 0. The pair differs only while there are at least three entries.
    /// </summary>
    public static readonly Color[] HouseWalls = [Color.FromHex(0xFBE3B8), Color.FromHex(0xA8D8F0), Color.FromHex(0xF6B6B0), Color.FromHex(0xFFFFFF), Color.FromHex(0xC7E8B5)];
    /// <summary>
    /// Needs at least four entries, because the cottage beyond the corner draws from a fixed 0 to
    /// 4. A fifth would reach only the side island's houses, which use Length.
    /// </summary>
    public static readonly Color[] Roofs = [Color.FromHex(0xD9534F), Color.FromHex(0x3B6EA5), Color.FromHex(0x4E9A6A), Color.FromHex(0xE58E3A)];
    /// <summary>
    /// Flags use entries 0, 2 and 4 and parasols 1 and 3 by literal index, so all five must stay.
    /// </summary>
    public static readonly Color[] Festive = [Color.FromHex(0xFF4D6D), Color.FromHex(0xFFC93C), Color.FromHex(0x3EC1F3), Color.FromHex(0x7BDB57), Color.FromHex(0xB266FF)];
}
