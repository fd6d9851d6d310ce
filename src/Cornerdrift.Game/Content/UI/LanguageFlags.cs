using static Cornerdrift.Game.Content.UI.IconPainter;

namespace Cornerdrift.Game.Content.UI;

/// <summary>The languages the main screen offers, each with its name in its own tongue and a flag drawn in code.</summary>
public static class LanguageFlags
{
    public const int Width = 96;
    public const int Height = 64;

    public static readonly string[] Names = ["English", "Español", "Français", "Deutsch", "Italiano", "Nederlands"];

    private static readonly Color Red = Color.FromHex(0xD52B1E);
    private static readonly Color White = Color.FromHex(0xFFFFFF);
    private static readonly Color Navy = Color.FromHex(0x012169);
    private static readonly Color Blue = Color.FromHex(0x0055A4);

    private static readonly Lazy<Texture[]> flags = new(() =>
    [
        Paint("Flag_English", Width, Height, Union),
        Paint("Flag_Espanol", Width, Height, (_, y) => y < 0.25f || y >= 0.75f ? Color.FromHex(0xAA151B) : Color.FromHex(0xF1BF00)),
        Paint("Flag_Francais", Width, Height, (x, _) => x < 1f / 3f ? Blue : x < 2f / 3f ? White : Color.FromHex(0xEF4135)),
        Paint("Flag_Deutsch", Width, Height, (_, y) => y < 1f / 3f ? Color.FromHex(0x111111) : y < 2f / 3f ? Color.FromHex(0xDD0000) : Color.FromHex(0xFFCE00)),
        Paint("Flag_Italiano", Width, Height, (x, _) => x < 1f / 3f ? Color.FromHex(0x009246) : x < 2f / 3f ? White : Color.FromHex(0xCE2B37)),
        Paint("Flag_Nederlands", Width, Height, (_, y) => y < 1f / 3f ? Color.FromHex(0xAE1C28) : y < 2f / 3f ? White : Color.FromHex(0x21468B)),
    ]);

    /// <summary>One flag per entry of <see cref="Names"/>, in the same order.</summary>
    public static Texture[] All => flags.Value;

    /// <summary>A blue field with the white and red diagonals under the white-edged red cross.</summary>
    private static Color Union(float x, float y)
    {
        float u = (x - 0.5f) * 1.5f, v = y - 0.5f;
        if (MathF.Abs(u) <= 0.1f || MathF.Abs(v) <= 0.1f)
        {
            return Red;
        }
        if (MathF.Abs(u) <= 0.17f || MathF.Abs(v) <= 0.17f)
        {
            return White;
        }
        float diagonal = MathF.Min(Segment(x * 1.5f, y, 0f, 0f, 1.5f, 1f), Segment(x * 1.5f, y, 0f, 1f, 1.5f, 0f));
        if (diagonal <= 0.05f)
        {
            return Red;
        }
        return diagonal <= 0.11f ? White : Navy;
    }
}
