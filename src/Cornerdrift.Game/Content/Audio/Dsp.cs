using Cornerdrift.Engine.Audio;
using Cornerdrift.Engine.Randomness;

namespace Cornerdrift.Game.Content.Audio;

/// <summary>Buffer-level helpers of the synthesiser: sizes, pitches, echoes, shaping and level.</summary>
internal static class Dsp
{
    public const int Rate = AudioClip.DefaultSampleRate;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    public static float[] Buffer(float seconds) => new float[Samples(seconds)];

    /// <summary>Frequency of a MIDI note number (69 is A4, 440 Hz).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static void Add(float[] target, float seconds, in Voice voice, SeededRandom random) =>
        voice.Render(target, Samples(seconds), random);

    /// <summary>A table of white noise, read round and round by voices that must repeat seamlessly.</summary>
    public static float[] NoiseTable(int length, SeededRandom random)
    {
        var table = new float[length];
        for (int i = 0; i < table.Length; i++)
        {
            table[i] = random.Range(-1f, 1f);
        }
        return table;
    }

    /// <summary>Feedback echo, in place; the buffer's own length holds the tail.</summary>
    public static void Echo(float[] buffer, float delaySeconds, float feedback, float wet)
    {
        int delay = Samples(delaySeconds);
        var echoes = new float[buffer.Length];
        for (int i = delay; i < buffer.Length; i++)
        {
            echoes[i] = (buffer[i - delay] + echoes[i - delay]) * feedback;
        }
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] += echoes[i] * wet;
        }
    }

    /// <summary>Soft saturation: crunch for impacts, taming for stacked layers.</summary>
    public static void Saturate(float[] buffer, float drive)
    {
        float norm = 1f / MathF.Tanh(drive);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] = MathF.Tanh(buffer[i] * drive) * norm;
        }
    }

    /// <summary>Scales to a peak level.</summary>
    public static void Normalize(float[] buffer, float peak)
    {
        float max = Peak(buffer);
        if (max <= 0f)
        {
            return;
        }
        float gain = peak / max;
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= gain;
        }
    }

    /// <summary>Short fades at both ends so a one-shot starts and stops without a click.</summary>
    public static void FadeEdges(float[] buffer, float fadeIn = 0.001f, float fadeOut = 0.01f)
    {
        int inLength = Math.Min(Samples(fadeIn), buffer.Length);
        for (int i = 0; i < inLength; i++)
        {
            buffer[i] *= i / (float)inLength;
        }
        int outLength = Math.Min(Samples(fadeOut), buffer.Length);
        for (int i = 0; i < outLength; i++)
        {
            buffer[buffer.Length - 1 - i] *= i / (float)outLength;
        }
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float max = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            max = MathF.Max(max, MathF.Abs(samples[i]));
        }
        return max;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * (double)samples[i];
        }
        return samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Removes the average so no sound carries a DC offset.</summary>
    public static void RemoveOffset(float[] buffer)
    {
        double sum = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            sum += buffer[i];
        }
        float mean = (float)(sum / Math.Max(1, buffer.Length));
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] -= mean;
        }
    }
}
