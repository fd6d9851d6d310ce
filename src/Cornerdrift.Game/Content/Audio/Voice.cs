using System.Runtime.CompilerServices;
using Cornerdrift.Engine.Randomness;

namespace Cornerdrift.Game.Content.Audio;

/// <summary>
/// One synthesised note: an oscillator with a pitch glide and vibrato, an attack / exponential decay / release envelope,
/// and a state-variable filter whose cutoff glides over the note.
/// </summary>
internal struct Voice
{
    public Voice()
    {
    }

    public Wave Wave { get; init; } = Wave.Sine;
    public float Frequency { get; init; } = 440f;

    /// <summary>Where the pitch glides to (exponentially), over <see cref="Glide"/> seconds; 0 keeps the pitch.</summary>
    public float EndFrequency { get; init; }
    public float Glide { get; init; }

    /// <summary>Seconds the note is held; the release follows.</summary>
    public float Duration { get; init; } = 0.2f;
    public float Amplitude { get; init; } = 1f;
    public float Attack { get; init; } = 0.002f;

    /// <summary>Time constant of the exponential decay after the attack; 0 holds the level.</summary>
    public float Decay { get; init; }
    public float Release { get; init; } = 0.01f;

    public FilterMode Filter { get; init; }
    public float Cutoff { get; init; } = 1000f;

    /// <summary>Where the cutoff glides to over the note; 0 keeps it.</summary>
    public float EndCutoff { get; init; }

    /// <summary>0 (gentle) to just under 1 (ringing).</summary>
    public float Resonance { get; init; }

    public float VibratoRate { get; init; }

    /// <summary>Pitch swing as a fraction of the frequency.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>For <see cref="Wave.Noise"/>: a table read round and round, so noise can repeat with a loop; null draws fresh noise.</summary>
    public float[]? NoiseTable { get; init; }

    public readonly int Length => Dsp.Samples(Duration + Release);

    /// <summary>Adds the note into <paramref name="target"/> from sample <paramref name="start"/>; with <paramref name="wrap"/> the tail runs round to the start.</summary>
    // Runs once per note at start-up: compile it optimised at once rather than tier up through slow code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public readonly void Render(float[] target, int start, SeededRandom random, bool wrap = false)
    {
        const float dt = 1f / Dsp.Rate;
        int length = Length;
        int held = Dsp.Samples(Duration);
        int attack = Dsp.Samples(Attack);
        float glide = Glide > 0f ? Glide : Duration;
        int glideSamples = Math.Max(1, Dsp.Samples(glide));
        float pitchRatio = EndFrequency > 0f ? EndFrequency / Frequency : 1f;
        float cutoffRatio = EndCutoff > 0f ? EndCutoff / Cutoff : 1f;

        // Decay and glide advance by a constant factor per sample, which is what an exponential curve is.
        float decayStep = Decay > 0f ? MathF.Exp(-dt / Decay) : 1f;
        double glideStep = Math.Pow(pitchRatio, 1.0 / glideSamples);
        double pitch = 1.0;
        float decayed = 1f;

        var filter = new StateVariableFilter(Resonance);
        double phase = 0;
        float releaseFrom = 1f;
        for (int i = 0; i < length; i++)
        {
            int index = start + i;
            if (wrap)
            {
                index %= target.Length;
            }
            else if (index >= target.Length)
            {
                break;
            }

            float level;
            if (i < held)
            {
                if (i < attack)
                {
                    level = i / (float)attack;
                }
                else
                {
                    level = decayed;
                    decayed *= decayStep;
                }
                releaseFrom = level;
            }
            else
            {
                level = Release > 0f ? releaseFrom * (1f - (i - held) * dt / Release) : 0f;
            }

            float frequency = Frequency * (float)pitch;
            if (i < glideSamples)
            {
                pitch *= glideStep;
            }
            if (VibratoDepth > 0f)
            {
                frequency *= 1f + VibratoDepth * MathF.Sin(2f * MathF.PI * VibratoRate * (i * dt));
            }
            float increment = frequency * dt;
            float sample = Oscillate((float)phase, increment, i, random);
            phase += increment;
            if (phase >= 1.0)
            {
                phase -= Math.Floor(phase);
            }

            if (Filter != FilterMode.None)
            {
                if ((i & 15) == 0)
                {
                    float cutoff = Cutoff * (cutoffRatio == 1f ? 1f : MathF.Pow(cutoffRatio, MathF.Min(i * dt / Duration, 1f)));
                    filter.SetCutoff(cutoff);
                }
                sample = filter.Process(sample, Filter);
            }
            target[index] += sample * level * Amplitude;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private readonly float Oscillate(float phase, float increment, int i, SeededRandom random)
    {
        switch (Wave)
        {
            case Wave.Sine:
                return MathF.Sin(2f * MathF.PI * phase);
            case Wave.Triangle:
                return 1f - 4f * MathF.Abs(phase - 0.5f);
            case Wave.Saw:
                return 2f * phase - 1f - PolyBlep(phase, increment);
            case Wave.Square:
                float half = phase + 0.5f;
                half -= MathF.Floor(half);
                return (phase < 0.5f ? 1f : -1f) + PolyBlep(phase, increment) - PolyBlep(half, increment);
            default:
                return NoiseTable is { } table ? table[i % table.Length] : random.Range(-1f, 1f);
        }
    }

    /// <summary>Rounds off the jump of a saw or square so high notes do not alias.</summary>
    private static float PolyBlep(float phase, float increment)
    {
        if (increment <= 0f)
        {
            return 0f;
        }
        if (phase < increment)
        {
            float x = phase / increment;
            return x + x - x * x - 1f;
        }
        if (phase > 1f - increment)
        {
            float x = (phase - 1f) / increment;
            return x * x + x + x + 1f;
        }
        return 0f;
    }
}
