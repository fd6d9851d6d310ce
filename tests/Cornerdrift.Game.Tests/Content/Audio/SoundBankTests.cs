/*
 * Checks the sound bank by analysing its samples instead of listening: names and order against the
 * fields of SoundManager, loudness, clean ends and loop seams, tempo, repeatable building and
 * export to wav. Most tests share one bank and only read it. The helpers at the end turn samples
 * into plain numbers, with BeatSeconds and the brightness measure built on Rms and StepRms.
 */
using System.Reflection;
using Cornerdrift.Engine.Audio;
using Cornerdrift.Game.Content.Audio;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Tests.Content.Audio;

public class SoundBankTests
{
    private static readonly SoundBank Bank = SoundBank.Shared;

    public static TheoryData<string> LoopNames()
    {
        // This clip is stored among the effects but plays as a loop, so it joins the seam test
        // here and is skipped by the test for silent ends.
        var names = new TheoryData<string> { nameof(SoundManager.SOUND_RIZER_CONTINUE) };
        foreach (var loop in Bank.MusicLoops)
        {
            names.Add(loop.Name);
        }
        return names;
    }

    [Fact]
    public void There_is_one_effect_for_each_clip_field_of_the_sound_manager_in_its_order()
    {
        var fields = ClipFields().Select(f => f.Name).ToArray();

        // A new clip field in the manager needs an effect at the same place in the bank, and this
        // number raised.
        Assert.Equal(26, fields.Length);
        Assert.Equal(fields, Bank.Effects.Select(c => c.Name).ToArray());
    }

    [Fact]
    public void Assigning_fills_every_clip_field_and_a_loop_for_at_least_five_theme_steps()
    {
        var manager = new SoundManager();

        Bank.AssignTo(manager);

        foreach (var field in ClipFields())
        {
            var clip = Assert.IsType<AudioClip>(field.GetValue(manager));
            Assert.Equal(field.Name, clip.Name);
        }
        Assert.True(manager.gameLoopArray.Length >= 5);
        // Each theme step must have a loop of its own, so no name may occur twice.
        Assert.Equal(manager.gameLoopArray.Length, manager.gameLoopArray.Select(c => c.Name).Distinct().Count());
    }

    [Fact]
    public void Every_clip_is_audible_and_of_a_sensible_length()
    {
        foreach (var clip in Bank.AllClips)
        {
            Assert.True(Peak(clip.Samples) >= 0.3f, $"{clip.Name} is too quiet");
            Assert.True(Rms(clip.Samples) >= 0.02f, $"{clip.Name} is nearly silent");
            Assert.True(Peak(clip.Samples) <= 1f, $"{clip.Name} clips");
            Assert.InRange(clip.Length, 0.04f, 12f);
            Assert.Equal(AudioClip.DefaultSampleRate, clip.SampleRate);
        }
    }

    [Fact]
    public void No_two_clips_sound_alike()
    {
        var clips = Bank.AllClips.ToArray();
        for (int a = 0; a < clips.Length; a++)
        {
            // Starting after a compares each pair once and never a clip with itself.
            for (int b = a + 1; b < clips.Length; b++)
            {
                float similarity = Correlation(clips[a].Samples, clips[b].Samples);
                Assert.True(similarity < 0.8f, $"{clips[a].Name} and {clips[b].Name} correlate {similarity}");
            }
        }
    }

    [Fact]
    public void One_shot_effects_start_and_end_in_silence()
    {
        foreach (var clip in Bank.Effects)
        {
            if (clip.Name == nameof(SoundManager.SOUND_RIZER_CONTINUE))
            {
                continue;
            }
            // A wave that begins or stops away from zero is heard as a click.
            Assert.True(MathF.Abs(clip.Samples[0]) < 0.01f, $"{clip.Name} starts with a click");
            Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f, $"{clip.Name} ends with a click");
        }
    }

    [Theory]
    [MemberData(nameof(LoopNames))]
    public void A_loop_ends_where_it_starts(string name)
    {
        var samples = Bank.AllClips.Single(c => c.Name == name).Samples;

        const int window = 441;
        // Holds the end of the clip followed by its start, in the order in which playback crosses
        // the seam.
        var around = new float[2 * window];
        samples.AsSpan(samples.Length - window).CopyTo(around);
        samples.AsSpan(0, window).CopyTo(around.AsSpan(window));

        float seam = MathF.Abs(samples[^1] - samples[0]);
        float localStep = StepRms(around);

        // The jump at the seam is judged against the usual step nearby, so a lively passage may
        // have a larger one than a quiet passage.
        Assert.True(seam <= 4f * localStep, $"seam {seam} against steps of {localStep} on either side");
    }

    [Fact]
    public void The_music_gets_faster_and_brighter_with_each_theme_step_in_whole_bars()
    {
        var loops = Bank.MusicLoops;
        double previousBeat = double.MaxValue;
        float previousBrightness = 0f;
        foreach (var loop in loops)
        {
            double beat = BeatSeconds(loop.Samples, loop.SampleRate);
            // Four beats make a bar: with a beat of 0.5 s, a loop of 8 s is 4 bars.
            double bars = loop.Length / (4 * beat);
            // High frequencies make bigger steps between samples. Dividing by the level keeps a
            // loop that is merely louder from counting as brighter.
            float brightness = StepRms(loop.Samples) / Rms(loop.Samples);

            Assert.True(beat < previousBeat, $"{loop.Name}: beat {beat:F3} s is not shorter than {previousBeat:F3} s");
            Assert.True(brightness > previousBrightness, $"{loop.Name}: brightness {brightness} not above {previousBrightness}");
            Assert.Equal(Math.Round(bars), bars, 0.1);
            previousBeat = beat;
            previousBrightness = brightness;
        }
    }

    [Fact]
    public void Building_again_gives_the_same_samples()
    {
        var again = SoundBank.Create();

        foreach (var (first, second) in Bank.AllClips.Zip(again.AllClips))
        {
            // The samples must match exactly, so anything random in the building has to repeat
            // from one build to the next.
            Assert.Equal(first.Samples, second.Samples);
        }
    }

    [Fact]
    public void Export_writes_every_clip_as_a_wav_named_after_it()
    {
        // A fresh name for each run keeps test runs side by side from writing into the same
        // folder.
        string folder = Path.Combine(Path.GetTempPath(), "cornerdrift-export-" + Guid.NewGuid().ToString("N"));
        try
        {
            var written = AudioExport.Export(Bank, folder);

            Assert.Equal(Bank.AllClips.Count(), written.Count);
            foreach (var clip in Bank.AllClips)
            {
                using var file = File.OpenRead(Path.Combine(folder, clip.Name + ".wav"));
                var back = WavFile.Read(file, clip.Name);
                Assert.Equal(clip.SampleCount, back.SampleCount);
                // One sample from the middle is compared, with room for rounding in the file.
                Assert.Equal(clip.Samples[clip.SampleCount / 2], back.Samples[clip.SampleCount / 2], 1f / 16384);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Sorted by metadata token because reflection promises no order for fields, while the test of
    /// the bank compares them in the order of their declaration.
    /// </summary>
    private static IEnumerable<FieldInfo> ClipFields() =>
        typeof(SoundManager).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(AudioClip))
            .OrderBy(f => f.MetadataToken);

    /// <summary>The beat, from where the onset strength best repeats (lags 0.35 to 0.7 s, between eighths and half notes).</summary>
    private static double BeatSeconds(float[] samples, int rate)
    {
        // A hundredth of a second of samples, so the lags of 35 to 70 below stand for 0.35 to 0.70
        // s.
        int hop = rate / 100;
        int frames = samples.Length / hop;
        var energy = new double[frames];
        for (int f = 0; f < frames; f++)
        {
            energy[f] = Rms(samples.AsSpan(f * hop, hop));
        }
        var onset = new double[frames];
        for (int f = 0; f < frames; f++)
        {
            // Only rises in level count as onsets. The index wraps, so the first frame is compared
            // with the last, just as a loop plays.
            onset[f] = Math.Max(0, energy[f] - energy[(f + frames - 1) % frames]);
        }
        int bestLag = 0;
        double best = double.MinValue;
        for (int lag = 35; lag <= 70; lag++)
        {
            double sum = 0;
            for (int f = 0; f < frames; f++)
            {
                sum += onset[f] * onset[(f + lag) % frames];
            }
            // On a tie the shorter lag stays, because only a greater sum replaces it.
            if (sum > best)
            {
                best = sum;
                bestLag = lag;
            }
        }
        // At a rate of 44100 a hop is 441 samples, so a lag of 50 gives 0.5 s.
        return bestLag * hop / (double)rate;
    }

    private static float Correlation(float[] a, float[] b)
    {
        // Compares from the start over the shorter length and ignores the rest of the longer clip.
        int n = Math.Min(a.Length, b.Length);
        double ab = 0, aa = 0, bb = 0;
        for (int i = 0; i < n; i++)
        {
            ab += a[i] * (double)b[i];
            aa += a[i] * (double)a[i];
            bb += b[i] * (double)b[i];
        }
        // Silence would mean dividing by zero, so it counts as unlike anything. The absolute value
        // makes an upside-down copy count as alike.
        return aa == 0 || bb == 0 ? 0f : (float)Math.Abs(ab / Math.Sqrt(aa * bb));
    }

    private static float StepRms(float[] samples)
    {
        double sum = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            double d = samples[i] - samples[i - 1];
            sum += d * d;
        }
        // There is one step fewer than there are samples, so at least two samples are needed.
        return (float)Math.Sqrt(sum / (samples.Length - 1));
    }

    private static float Peak(float[] samples) => samples.Max(MathF.Abs);

    /// <summary>
    /// Takes a span so that BeatSeconds can measure short slices without copying them. It must not
    /// be empty, as 0 / 0 would give NaN.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s * (double)s;
        }
        return (float)Math.Sqrt(sum / samples.Length);
    }
}
