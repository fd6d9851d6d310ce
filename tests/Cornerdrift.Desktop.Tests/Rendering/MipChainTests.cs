/*
 * Checks the mip chain builder without a window: the level count and byte length for several
 * sizes, then the averaged texels of one small picture. The expected length comes from a separate
 * halving loop, so the builder is not measured against itself.
 */
using Cornerdrift.Desktop.Rendering;

namespace Cornerdrift.Desktop.Tests.Rendering;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(128, 128, 8)]
    [InlineData(4, 1, 3)]
    [InlineData(5, 3, 3)]
    public void A_chain_runs_down_to_one_texel(int width, int height, int levels)
    {
        Assert.Equal(levels, MipChain.Levels(width, height));
        Assert.Equal(ExpectedLength(width, height), MipChain.Build(new byte[width * height * 4], width, height).Length);
    }

    [Fact]
    public void Each_texel_of_a_level_is_the_rounded_mean_of_the_four_above_it()
    {
        // 4 x 2, one channel shown (all four alike): 0 10 | 20 30 over 40 50 | 60 70.
        byte[] shades = [0, 10, 20, 30, 40, 50, 60, 70];
        var pixels = shades.SelectMany(v => new[] { v, v, v, v }).ToArray();

        var chain = MipChain.Build(pixels, 4, 2);

        Assert.Equal(pixels, chain[..32]);
        // 2 x 1: (0+10+40+50)/4 = 25, (20+30+60+70)/4 = 45; then 1 x 1: 35.
        Assert.Equal(new byte[] { 25, 25, 25, 25, 45, 45, 45, 45, 35, 35, 35, 35 }, chain[32..]);
    }

    /// <summary>
    /// Adds up four bytes per texel over the levels, halving each side with the remainder dropped
    /// but never going below 1: 5 x 3 gives 5 x 3, 2 x 1 and 1 x 1, so 60 + 8 + 4 = 72.
    /// </summary>
    private static int ExpectedLength(int width, int height)
    {
        int total = width * height * 4;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            total += width * height * 4;
        }
        return total;
    }
}
