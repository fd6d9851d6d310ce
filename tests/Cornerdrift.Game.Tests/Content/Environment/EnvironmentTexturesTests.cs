/*
 * Tests the generated ground textures by reading their pixel bytes, four to a texel. Shade reduces
 * an asphalt texture to its mean and darkest brightness, which the theme test holds within limits,
 * and the ripple test compares the two ends of each pixel row.
 */
using Cornerdrift.Engine.Rendering;
using Cornerdrift.Game.Content.Environment;

namespace Cornerdrift.Game.Tests.Content.Environment;

public class EnvironmentTexturesTests
{
    private static (float Mean, float Min) Shade(Texture texture)
    {
        float sum = 0f;
        float min = 1f;
        for (int i = 0; i < texture.Pixels.Length; i += 4)
        {
            // Averages the first three bytes of a texel and scales them to 0..1, leaving the
            // fourth out. Bytes 255, 255 and 0 give 510 / 765, about 0.67.
            float v = (texture.Pixels[i] + texture.Pixels[i + 1] + texture.Pixels[i + 2]) / (3f * 255f);
            sum += v;
            min = MathF.Min(min, v);
        }
        return (sum / (texture.Pixels.Length / 4), min);
    }

    [Fact]
    public void Every_theme_step_has_its_own_asphalt_light_enough_for_the_painted_lines_to_read()
    {
        var seen = new HashSet<Texture>();
        for (int theme = 0; theme < ThemeLooks.All.Length; theme++)
        {
            var texture = EnvironmentTextures.AsphaltFor(theme);
            Assert.True(seen.Add(texture));
            var (mean, min) = Shade(texture);
            Assert.InRange(mean, 0.78f, 0.97f);
            Assert.True(min > 0.6f, $"theme {theme}: a texel at {min:F2} would blot the lines");
        }
        // Compares pixel contents, so two separate textures painted alike for steps 0 and 4 would
        // fail.
        Assert.NotEqual(EnvironmentTextures.AsphaltFor(0).Pixels, EnvironmentTextures.AsphaltFor(4).Pixels);
    }

    [Fact]
    public void The_ripples_wrap_seamlessly_at_the_edges()
    {
        var ripples = EnvironmentTextures.Ripples;
        int w = ripples.Width;
        for (int y = 0; y < ripples.Height; y++)
        {
            int left = ripples.Pixels[(y * w) * 4];
            int right = ripples.Pixels[(y * w + w - 1) * 4];
            // Neighbouring tiles put these two texels side by side, so a step of more than 12 out
            // of 255 counts as a seam.
            Assert.InRange(Math.Abs(left - right), 0, 12);
        }
    }
}
