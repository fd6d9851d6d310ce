/*
 * Pins down the random source: sequences repeat for a seed, ranges respect their bounds, and the
 * gameplay and effects streams of a world stay apart. Seeds are fixed, so the range checks, which
 * rely on thousands of draws, give the same result on each run. Draw advances the generator it is
 * given, so the order of calls matters when sequences are compared.
 */
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Randomness;

namespace Cornerdrift.Engine.Tests.Randomness;

public class SeededRandomTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-77)]
    [InlineData(int.MaxValue)]
    public void The_same_seed_gives_the_same_sequence(int seed)
    {
        var a = new SeededRandom(seed);
        var b = new SeededRandom(seed);

        for (int i = 0; i < 1000; i++)
        {
            Assert.Equal(a.NextUInt(), b.NextUInt());
        }
    }

    [Fact]
    public void Different_seeds_give_different_sequences_and_reseeding_starts_over()
    {
        var a = new SeededRandom(1);
        var b = new SeededRandom(2);
        var first = Draw(a, 16);

        Assert.NotEqual(first, Draw(b, 16));
        // The generator has already moved 16 draws on, so matching the first sequence again shows
        // that Reseed resets its whole state.
        a.Reseed(1);
        Assert.Equal(first, Draw(a, 16));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(10, 11)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Integer_ranges_stay_below_the_exclusive_end_and_reach_both_ends(int min, int maxExclusive)
    {
        var random = new SeededRandom(42);
        var seen = new HashSet<int>();

        for (int i = 0; i < 5000; i++)
        {
            int value = random.Range(min, maxExclusive);
            Assert.InRange(value, min, maxExclusive - 1);
            seen.Add(value);
        }

        // Coverage is checked just for narrow ranges, where 5000 draws reach each value: -5 to 5
        // must show all ten. The subtraction is done in long because int.MaxValue - int.MinValue
        // does not fit in an int.
        if ((long)maxExclusive - min <= 10)
        {
            Assert.Equal((int)((long)maxExclusive - min), seen.Count);
        }
    }

    /// <summary>
    /// Equal bounds and reversed bounds both return the first argument and do not throw.
    /// </summary>
    [Fact]
    public void An_empty_integer_range_gives_its_start()
    {
        var random = new SeededRandom(3);

        Assert.Equal(5, random.Range(5, 5));
        Assert.Equal(5, random.Range(5, 2));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 7.5f)]
    [InlineData(0.2f, 1f)]
    public void Float_ranges_stay_inside_their_bounds_and_spread_across_them(float min, float max)
    {
        var random = new SeededRandom(9);
        float lowest = float.MaxValue;
        float highest = float.MinValue;

        for (int i = 0; i < 5000; i++)
        {
            float value = random.Range(min, max);
            // InRange accepts both ends, so a float draw equal to max is allowed, unlike the
            // integer overload.
            Assert.InRange(value, min, max);
            lowest = MathF.Min(lowest, value);
            highest = MathF.Max(highest, value);
        }

        // The extremes must come within one percent of the width of each end: for -2.5 to 7.5 that
        // means below -2.4 and above 7.4.
        Assert.True(lowest < min + (max - min) * 0.01f);
        Assert.True(highest > max - (max - min) * 0.01f);
    }

    [Fact]
    public void Points_inside_the_unit_sphere_are_inside_it()
    {
        var random = new SeededRandom(5);

        for (int i = 0; i < 1000; i++)
        {
            Assert.True(random.InsideUnitSphere().LengthSquared() <= 1f);
        }
    }

    [Fact]
    public void Effects_draws_never_shift_gameplay_draws()
    {
        var quiet = new World(seed: 7);
        var busy = new World(seed: 7);

        // Fifty extra effects draws in one of two worlds with equal seeds must leave their
        // gameplay sequences identical.
        for (int i = 0; i < 50; i++)
        {
            busy.EffectsRandom.NextUInt();
        }

        Assert.Equal(Draw(quiet.Random, 16), Draw(busy.Random, 16));
        Assert.NotEqual(Draw(quiet.Random, 16), Draw(quiet.EffectsRandom, 16));
    }

    private static uint[] Draw(SeededRandom random, int count)
    {
        var values = new uint[count];
        for (int i = 0; i < count; i++)
        {
            values[i] = random.NextUInt();
        }
        return values;
    }
}
