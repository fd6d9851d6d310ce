/*
 * Builds short percussive and tonal sounds by filling in a Voice and passing it to Dsp.Add, which
 * mixes it into the caller's buffer. The helpers keep no state of their own, so several can be
 * layered in one buffer. The caller's random source is shared by them: noise voices, Metal and
 * Bubbles draw from it, so with a fixed seed the order of calls affects the result. Thud, Bell and
 * Metal hold a note for five decay constants, by which time under 1 percent of the level is left
 * and the cut is not heard.
 */
using Cornerdrift.Engine.Randomness;

namespace Cornerdrift.Game.Content.Audio;

/// <summary>Building blocks that several effects share: thuds, noise bursts, bells, metal, bubbles.</summary>
internal static class SoundParts
{
    /// <summary>
    /// Multiples of the struck frequency. The last three are not whole numbers, which makes the
    /// tone bell-like rather than like a string.
    /// </summary>
    private static readonly float[] BellRatios = [1f, 2f, 2.76f, 4.07f, 5.4f];
    /// <summary>
    /// Paired by index with BellRatios, so both arrays must keep the same length.
    /// </summary>
    private static readonly float[] BellLevels = [1f, 0.45f, 0.35f, 0.18f, 0.1f];

    /// <summary>A falling sine: the body of a hit or a stamp.</summary>
    public static void Thud(float[] buffer, float at, float from, float to, float decay, float amplitude, SeededRandom random) =>
        Dsp.Add(buffer, at, new Voice
        {
            Wave = Wave.Sine,
            Frequency = from,
            EndFrequency = to,
            Glide = decay * 2f,
            Duration = decay * 5f,
            Decay = decay,
            Amplitude = amplitude,
            Attack = 0.001f,
            Release = 0.02f,
        }, random);

    /// <summary>Filtered noise with a fast attack and an exponential decay; the cutoff may sweep.</summary>
    public static void Noise(float[] buffer, float at, float duration, float decay, FilterMode filter, float cutoff, float endCutoff, float amplitude, SeededRandom random, float resonance = 0.2f, float attack = 0.001f) =>
        Dsp.Add(buffer, at, new Voice
        {
            Wave = Wave.Noise,
            Duration = duration,
            Decay = decay,
            Attack = attack,
            Release = 0.02f,
            Filter = filter,
            Cutoff = cutoff,
            EndCutoff = endCutoff,
            Resonance = resonance,
            Amplitude = amplitude,
        }, random);

    /// <summary>A struck bell: a few inharmonic partials, the higher ones dying sooner.</summary>
    public static void Bell(float[] buffer, float at, float frequency, float decay, float amplitude, SeededRandom random)
    {
        for (int p = 0; p < BellRatios.Length; p++)
        {
            // The ratio 1 partial keeps the full decay and higher ones fade faster: with decay
            // 0.4, ratio 2 gets about 0.25 seconds and ratio 5.4 about 0.12.
            float partialDecay = decay / MathF.Pow(BellRatios[p], 0.7f);
            Dsp.Add(buffer, at, new Voice
            {
                Wave = Wave.Sine,
                Frequency = frequency * BellRatios[p],
                Duration = partialDecay * 5f,
                Decay = partialDecay,
                Attack = 0.001f,
                Release = 0.02f,
                Amplitude = amplitude * BellLevels[p],
            }, random);
        }
    }

    /// <summary>Struck sheet metal: partials at the given frequencies, each ringing a little differently.</summary>
    public static void Metal(float[] buffer, float at, ReadOnlySpan<float> partials, float decay, float amplitude, SeededRandom random)
    {
        // An empty span adds nothing and draws no random numbers.
        for (int p = 0; p < partials.Length; p++)
        {
            // Drawn before the vibrato rate below; swapping the two draws would change the sound
            // made from a given seed. Later partials are also quieter: the second has 1 / 1.35 =
            // 0.74 of the first's amplitude.
            float partialDecay = decay * random.Range(0.5f, 1.2f);
            Dsp.Add(buffer, at, new Voice
            {
                Wave = Wave.Sine,
                Frequency = partials[p],
                Duration = partialDecay * 5f,
                Decay = partialDecay,
                Attack = 0.0005f,
                Release = 0.02f,
                Amplitude = amplitude / (1f + 0.35f * p),
                VibratoRate = random.Range(3f, 7f),
                VibratoDepth = 0.003f,
            }, random);
        }
    }

    /// <summary>Rising sine chirps scattered over a span: bubbles after a splash.</summary>
    public static void Bubbles(float[] buffer, float from, float to, int count, float amplitude, SeededRandom random)
    {
        // Each bubble takes four draws in a fixed order: time, pitch, sweep and level. Changing
        // count therefore also shifts the draws of whatever is added afterwards.
        for (int b = 0; b < count; b++)
        {
            float at = random.Range(from, to);
            float pitch = random.Range(350f, 900f);
            // Falls in a straight line from 1 at the start of the span to 0.4 at its end, so later
            // bubbles are quieter. It divides by the span, so to must differ from from.
            float fade = 1f - 0.6f * (at - from) / (to - from);
            Dsp.Add(buffer, at, new Voice
            {
                Wave = Wave.Sine,
                Frequency = pitch,
                EndFrequency = pitch * random.Range(1.6f, 2.4f),
                Glide = 0.03f,
                Duration = 0.05f,
                Decay = 0.015f,
                Release = 0.01f,
                Amplitude = amplitude * fade * random.Range(0.5f, 1f),
            }, random);
        }
    }

    /// <summary>A plucked or blown note with a short decay, for tunes inside effects.</summary>
    public static void Blip(float[] buffer, float at, Wave wave, float frequency, float duration, float decay, float amplitude, SeededRandom random, float cutoff = 0f) =>
        Dsp.Add(buffer, at, new Voice
        {
            Wave = wave,
            Frequency = frequency,
            Duration = duration,
            Decay = decay,
            Attack = 0.002f,
            Release = 0.03f,
            Amplitude = amplitude,
            Filter = cutoff > 0f ? FilterMode.LowPass : FilterMode.None,
            Cutoff = cutoff > 0f ? cutoff : 1000f,
        }, random);
}
