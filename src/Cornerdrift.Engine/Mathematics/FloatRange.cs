using Cornerdrift.Engine.Randomness;

namespace Cornerdrift.Engine.Mathematics;

/// <summary>A value drawn between two bounds each time it is used; a single number converts to a fixed range.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>A draw from the range; a fixed range costs no draw.</summary>
    public float Draw(SeededRandom random) => Min == Max ? Min : random.Range(Min, Max);
}
