/*
 * Filters one signal sample by sample: SetCutoff must run before the first Process, as the
 * coefficients start at zero, and ic1 and ic2 carry the history between calls, so each signal
 * needs its own instance.
 */
using System.Runtime.CompilerServices;

namespace Cornerdrift.Game.Content.Audio;

/// <summary>A trapezoidal state-variable filter: stable at any cutoff, low, band and high outputs from one state.</summary>
internal struct StateVariableFilter(float resonance)
{
    /// <summary>
    /// Damping: resonance 0 gives 2, and the clamp at 0.98 keeps it at 0.04 or more.
    /// </summary>
    private readonly float k = 2f - 2f * Math.Clamp(resonance, 0f, 0.98f);
    private float a1, a2, a3;
    private float ic1, ic2;

    public void SetCutoff(float cutoff)
    {
        // The upper clamp keeps the tangent's argument at 0.45 pi, short of the pole at half pi.
        float g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 10f, Dsp.Rate * 0.45f) / Dsp.Rate);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float input, FilterMode mode)
    {
        float v3 = input - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        return mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.BandPass => v1,
            FilterMode.HighPass => input - k * v1 - v2,
            _ => input,
        };
    }
}
