namespace Cornerdrift.Game.Track;

/// <summary>The colour grade a theme step puts on the camera while its colour correction is on.</summary>
public readonly record struct ThemeGrade(float Saturation, float Contrast, float Brightness, Color Tint)
{
    public static readonly ThemeGrade Neutral = new(1f, 1f, 1f, Color.White);

    public void ApplyTo(ColorCorrection correction)
    {
        correction.Saturation = Saturation;
        correction.Contrast = Contrast;
        correction.Brightness = Brightness;
        correction.Tint = Tint;
    }
}
