using Cornerdrift.Engine.Diagnostics;
using Cornerdrift.Engine.Timing;

namespace Cornerdrift.Engine.Audio;

/// <summary>
/// Keeps the sounding sources and one-shot voices of a world and mixes them into interleaved stereo.
/// <para>
/// Two clocks can move playback positions, never both: until anything pulls audio through <see cref="Mix"/>, positions
/// follow the world's unscaled frame time (so headless runs and tests report where each sound would be, frame for frame);
/// from the first <see cref="Mix"/> on, the mixer is the clock and positions move by the samples it renders.
/// Frame-time catch-up is lazy: it happens whenever a source is read or changed, and on <see cref="Sync"/>.
/// </para>
/// Mixing and catching up allocate nothing.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>One-shots sounding at once; a new one beyond this replaces the one nearest its end.</summary>
    public const int MaxVoices = 64;

    private readonly GameClock clock;
    private readonly DebugLog log;
    private readonly List<AudioSource> sources = new(32);
    private readonly Voice[] voices = new Voice[MaxVoices];
    private int voiceCount;
    private double syncedTime;

    public AudioSystem(GameClock clock, DebugLog log)
    {
        this.clock = clock;
        this.log = log;
        syncedTime = clock.UnscaledTime;
    }

    /// <summary>What started, stopped, paused and resumed, frame by frame.</summary>
    public AudioPlayLog PlayLog { get; } = new();

    /// <summary>Whether an output has pulled audio, making the mixer the clock of playback positions.</summary>
    public bool IsMixerDriven { get; private set; }

    /// <summary>Sources whose clip is playing or paused, or that have one-shots sounding.</summary>
    public int ActiveSourceCount => sources.Count;

    public int VoiceCount => voiceCount;

    /// <summary>Brings positions up to the world's frame time (does nothing once the mixer is the clock).</summary>
    public void Sync()
    {
        if (IsMixerDriven)
        {
            return;
        }
        double now = clock.UnscaledTime;
        double elapsed = now - syncedTime;
        syncedTime = now;
        if (elapsed > 0)
        {
            AdvanceBy(elapsed);
        }
    }

    /// <summary>
    /// Mixes everything sounding into <paramref name="stereo"/> (left, right, left, right...) at the given output rate,
    /// moving positions on by the frames rendered. The result is clipped to [-1, 1].
    /// </summary>
    public void Mix(Span<float> stereo, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (!IsMixerDriven)
        {
            Sync();
            IsMixerDriven = true;
        }
        stereo.Clear();
        int frames = stereo.Length / 2;
        if (frames == 0)
        {
            return;
        }
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (!source.Playing || source.Paused)
            {
                continue;
            }
            var clip = source.Clip!;
            var (left, right) = Gains(source.Volume, source.StereoPan);
            double step = clip.SampleRate / (double)sampleRate;
            source.Position = Render(stereo, frames, clip.Samples, source.Position, step, source.Loop, left, right, out bool ended);
            if (ended)
            {
                EndClip(source);
            }
        }
        for (int v = voiceCount - 1; v >= 0; v--)
        {
            ref var voice = ref voices[v];
            if (voice.Source.Paused)
            {
                continue;
            }
            var (left, right) = Gains(voice.Source.Volume * voice.Scale, voice.Source.StereoPan);
            double step = voice.Clip.SampleRate / (double)sampleRate;
            voice.Position = Render(stereo, frames, voice.Clip.Samples, voice.Position, step, false, left, right, out bool ended);
            if (ended)
            {
                RemoveVoice(v);
            }
        }
        for (int i = 0; i < stereo.Length; i++)
        {
            stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
        }
        DropSilentSources();
    }

    /// <summary>Balance law: centred, a mono clip goes to both sides at full level; panning turns the other side down.</summary>
    public static (float Left, float Right) Gains(float volume, float pan) =>
        (volume * (pan > 0f ? 1f - pan : 1f), volume * (pan < 0f ? 1f + pan : 1f));

    internal void Enlist(AudioSource source)
    {
        if (!source.Listed)
        {
            source.Listed = true;
            sources.Add(source);
        }
    }

    internal void StartVoice(AudioSource source, AudioClip clip, float scale)
    {
        if (clip.SampleCount == 0)
        {
            return;
        }
        int slot;
        if (voiceCount < MaxVoices)
        {
            slot = voiceCount++;
        }
        else
        {
            slot = NearestToEnd();
            voices[slot].Source.OneShotCount--;
        }
        voices[slot] = new Voice(source, clip, 0, Math.Max(0f, scale));
        source.OneShotCount++;
        Enlist(source);
    }

    internal void StopVoices(AudioSource source)
    {
        for (int v = voiceCount - 1; v >= 0; v--)
        {
            if (ReferenceEquals(voices[v].Source, source))
            {
                RemoveVoice(v);
            }
        }
    }

    internal void Forget(AudioSource source)
    {
        StopVoices(source);
        source.Playing = false;
        if (source.Listed)
        {
            source.Listed = false;
            sources.Remove(source);
        }
    }

    internal void Record(AudioEventKind kind, AudioClip? clip, AudioSource source, float volumeScale = 1f) =>
        PlayLog.Record(new AudioEvent(clock.FrameCount, kind, clip?.Name ?? "", source, source.Volume * volumeScale));

    internal void ReportMissingClip(AudioSource source) =>
        log.LogWarning($"{source.GameObject.Name}: no clip to play");

    private void AdvanceBy(double seconds)
    {
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (!source.Playing || source.Paused)
            {
                continue;
            }
            var clip = source.Clip!;
            double position = source.Position + seconds * clip.SampleRate;
            if (position < clip.SampleCount)
            {
                source.Position = position;
            }
            else if (source.Loop && clip.SampleCount > 0)
            {
                source.Position = position % clip.SampleCount;
            }
            else
            {
                EndClip(source);
            }
        }
        for (int v = voiceCount - 1; v >= 0; v--)
        {
            ref var voice = ref voices[v];
            if (voice.Source.Paused)
            {
                continue;
            }
            voice.Position += seconds * voice.Clip.SampleRate;
            if (voice.Position >= voice.Clip.SampleCount)
            {
                RemoveVoice(v);
            }
        }
        DropSilentSources();
    }

    private static double Render(Span<float> stereo, int frames, float[] data, double position, double step, bool loop, float left, float right, out bool ended)
    {
        int length = data.Length;
        ended = false;
        for (int f = 0; f < frames; f++)
        {
            if (position >= length)
            {
                if (!loop || length == 0)
                {
                    ended = true;
                    return 0;
                }
                position %= length;
            }
            int index = (int)position;
            float a = data[index];
            float sample = a;
            double fraction = position - index;
            if (fraction > 0)
            {
                int next = index + 1;
                float b = next < length ? data[next] : loop ? data[0] : 0f;
                sample = a + (b - a) * (float)fraction;
            }
            stereo[2 * f] += sample * left;
            stereo[2 * f + 1] += sample * right;
            position += step;
        }
        if (position >= length && !loop)
        {
            ended = true;
            return 0;
        }
        return loop && length > 0 ? position % length : position;
    }

    private void EndClip(AudioSource source)
    {
        source.Playing = false;
        source.Paused = false;
        source.Position = 0;
        Record(AudioEventKind.End, source.Clip, source);
    }

    private int NearestToEnd()
    {
        int best = 0;
        double bestLeft = double.MaxValue;
        for (int v = 0; v < voiceCount; v++)
        {
            double left = voices[v].Clip.SampleCount - voices[v].Position;
            if (left < bestLeft)
            {
                bestLeft = left;
                best = v;
            }
        }
        return best;
    }

    private void RemoveVoice(int index)
    {
        voices[index].Source.OneShotCount--;
        voiceCount--;
        voices[index] = voices[voiceCount];
        voices[voiceCount] = default;
    }

    private void DropSilentSources()
    {
        int kept = 0;
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            if (source.Playing || source.OneShotCount > 0)
            {
                sources[kept++] = source;
            }
            else
            {
                source.Listed = false;
            }
        }
        if (kept < sources.Count)
        {
            sources.RemoveRange(kept, sources.Count - kept);
        }
    }

    private struct Voice(AudioSource source, AudioClip clip, double position, float scale)
    {
        public AudioSource Source = source;
        public AudioClip Clip = clip;
        public double Position = position;
        public float Scale = scale;
    }
}
