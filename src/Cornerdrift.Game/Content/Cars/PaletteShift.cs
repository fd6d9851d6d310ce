namespace Cornerdrift.Game.Content.Cars;

/// <summary>Turns a colour round the colour wheel, keeping its lightness and saturation, so one palette serves many cars.</summary>
public static class PaletteShift
{
    public static Color Hue(Color color, float degrees)
    {
        if (degrees == 0f)
        {
            return color;
        }
        // Rotation about the grey axis of RGB space: cheap, and exact for greys and whites.
        float angle = degrees * MathF.PI / 180f;
        float cos = MathF.Cos(angle);
        float sin = MathF.Sin(angle);
        const float third = 1f / 3f;
        float root = MathF.Sqrt(third);
        float a = cos + (1f - cos) * third;
        float b = third * (1f - cos) - root * sin;
        float c = third * (1f - cos) + root * sin;
        return new Color(
            Math.Clamp(color.R * a + color.G * b + color.B * c, 0f, 1f),
            Math.Clamp(color.R * c + color.G * a + color.B * b, 0f, 1f),
            Math.Clamp(color.R * b + color.G * c + color.B * a, 0f, 1f),
            color.A);
    }
}
