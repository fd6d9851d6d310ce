/*
 * Drives a world's audio without a sound device, by pulling buffers through Mix or stepping the
 * frame clock, and checks the samples, play positions and play log that result. Each test gets a
 * fresh world, makes sources on objects in it and feeds them generated clips whose values are
 * known in advance. Constant clips reveal gains and sums, while ramps reveal which sample was
 * read. Play positions carry over from one Mix call to the next, so the order of calls within a
 * test matters.
 */
using Cornerdrift.Engine.Audio;
using Cornerdrift.Engine.Core;

namespace Cornerdrift.Engine.Tests.Audio;

public class AudioSystemTests
{
    /// <summary>
    /// At 1000 samples a second one frame lasts a millisecond, and clips made at this rate play one
    /// sample per output frame when mixed at it, so expected positions are plain frame counts.
    /// </summary>
    private const int Rate = 1000;
    private readonly World world = new();

    /// <summary>
    /// Pan only lowers the side it moves away from. With volume 0.8 and pan -0.25, a sample of 0.5
    /// gives 0.8 * 0.5 = 0.4 on the left and 0.4 * (1 - 0.25) = 0.3 on the right.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0f, 0.25f, 0.25f)]
    [InlineData(1f, -1f, 0.5f, 0f)]
    [InlineData(1f, 1f, 0f, 0.5f)]
    [InlineData(1f, 0.5f, 0.25f, 0.5f)]
    [InlineData(0.8f, -0.25f, 0.4f, 0.3f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void Volume_and_pan_set_each_side(float volume, float pan, float expectedLeft, float expectedRight)
    {
        var source = MakeSource(Constant("hum", 0.5f, 100));
        source.Volume = volume;
        source.StereoPan = pan;
        source.Play();

        var mix = Mix(4);

        for (int f = 0; f < 4; f++)
        {
            Assert.Equal(expectedLeft, mix[2 * f], 5);
            Assert.Equal(expectedRight, mix[2 * f + 1], 5);
        }
    }

    [Fact]
    public void A_looping_clip_wraps_round_to_its_start()
    {
        var source = MakeSource(Ramp("ramp", 10));
        source.Loop = true;
        source.Play();

        var mix = Mix(25);

        for (int f = 0; f < 25; f++)
        {
            // The remainder is taken before the division, so frame 23 expects sample 3, which is
            // 0.3.
            Assert.Equal(f % 10 / 10f, mix[2 * f], 5);
        }
        Assert.True(source.IsPlaying);
        // 25 frames are two whole passes of 10 and 5 samples of the third.
        Assert.Equal(5, source.TimeSamples);
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_falls_silent_and_rewinds()
    {
        var source = MakeSource(Ramp("ramp", 10));
        source.Play();

        var mix = Mix(15);

        // Index 18 is the left side of frame 9, the clip's last sample.
        Assert.Equal(0.9f, mix[18], 5);
        for (int f = 10; f < 15; f++)
        {
            Assert.Equal(0f, mix[2 * f]);
        }
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.TimeSamples);
        Assert.True(world.Audio.PlayLog.Contains(AudioEventKind.End, "ramp", source));
    }

    [Fact]
    public void One_shots_started_together_both_sound_over_the_playing_clip()
    {
        var source = MakeSource(Constant("bed", 0.1f, 100));
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Constant("hit", 0.2f, 5));
        source.PlayOneShot(Constant("hit", 0.2f, 5), 0.5f);

        var mix = Mix(8);

        // The bed gives 0.1, the first hit 0.2 and the half-volume hit 0.1. Frame 4 (index 8) is
        // the last one with hits, and from frame 5 (index 10) the bed is alone.
        Assert.Equal(0.1f + 0.2f + 0.1f, mix[0], 5);
        Assert.Equal(0.1f + 0.2f + 0.1f, mix[8], 5);
        Assert.Equal(0.1f, mix[10], 5);
        // Finished one-shots give up their voices, and the looping clip is not counted as one.
        Assert.Equal(0, world.Audio.VoiceCount);
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_carries_on_from_it()
    {
        var source = MakeSource(Ramp("ramp", 100));
        source.Play();
        Mix(30);

        source.Pause();
        var paused = Mix(20);
        Assert.False(source.IsPlaying);
        // The 20 frames mixed during the pause must not move the position on from 30.
        Assert.Equal(30, source.TimeSamples);
        Assert.All(paused.ToArray(), s => Assert.Equal(0f, s));

        source.UnPause();
        var resumed = Mix(2);
        Assert.Equal(0.30f, resumed[0], 5);
        Assert.Equal(0.31f, resumed[2], 5);
    }

    [Fact]
    public void Play_after_pause_also_resumes_where_it_stopped_while_stop_rewinds()
    {
        var source = MakeSource(Ramp("ramp", 100));
        source.Play();
        Mix(40);
        source.Pause();
        source.Play();
        Assert.Equal(40, source.TimeSamples);

        source.Stop();
        Assert.Equal(0, source.TimeSamples);
        source.Play();
        Assert.Equal(0f, Mix(1)[0]);
    }

    [Fact]
    public void A_position_set_before_play_is_where_playback_begins()
    {
        var source = MakeSource(Ramp("ramp", 100));
        source.TimeSamples = 70;
        source.Play();

        Assert.Equal(0.70f, Mix(1)[0], 5);

        // Assigning another clip stops playback and rewinds, so an old position is not carried
        // into the new clip.
        source.Clip = Ramp("other", 100);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.TimeSamples);
    }

    [Fact]
    public void Pausing_a_source_holds_its_one_shots_and_stopping_cuts_them()
    {
        var source = MakeSource(null);
        source.PlayOneShot(Constant("hit", 0.5f, 10));
        Mix(3);
        source.Pause();
        Assert.Equal(0f, Mix(3)[0]);
        source.UnPause();
        // Three of the ten samples sounded before the pause and the paused mix used up none, so
        // seven remain: frames 0 to 6 sound and frame 7 is silent.
        var resumed = Mix(10);
        Assert.Equal(0.5f, resumed[2 * 6], 5);
        Assert.Equal(0f, resumed[2 * 7]);

        source.PlayOneShot(Constant("hit", 0.5f, 10));
        source.Stop();
        Assert.Equal(0f, Mix(1)[0]);
    }

    [Fact]
    public void A_clip_at_another_rate_is_resampled_to_the_output()
    {
        var source = MakeSource(new AudioClip("slow", [0f, 1f, 0f, 1f], Rate / 2));
        source.Loop = true;
        source.Play();

        var mix = Mix(4);

        // The clip runs at half the output rate, so each frame moves half a sample. Positions 0,
        // 0.5, 1 and 1.5 blend neighbouring samples into 0, 0.5, 1 and 0.5.
        Assert.Equal(new[] { 0f, 0.5f, 1f, 0.5f }, new[] { mix[0], mix[2], mix[4], mix[6] });
        // Time counts seconds, not samples: four frames at 1000 a second are 0.004, though only
        // two clip samples have passed.
        Assert.Equal(0.004f, source.Time, 5);
    }

    [Fact]
    public void The_sum_is_clipped_to_full_scale()
    {
        var source = MakeSource(null);
        source.PlayOneShot(Constant("a", 0.8f, 4));
        source.PlayOneShot(Constant("b", -0.9f, 2));
        source.PlayOneShot(Constant("c", 0.7f, 4));

        var mix = Mix(4);

        // While all three sound, 0.8 - 0.9 + 0.7 = 0.6 needs no clipping. The negative clip ends
        // after two frames, leaving 1.5 at frame 2 (index 4), which is held at 1.
        Assert.Equal(0.6f, mix[0], 5);
        Assert.Equal(1f, mix[4]);
    }

    [Fact]
    public void Without_an_output_positions_follow_the_frame_clock_until_one_pulls_audio()
    {
        var source = MakeSource(new AudioClip("tone", new float[44100], 44100));
        source.Loop = true;
        source.Play();

        // 90 frames are 1.5 seconds, which wraps the one-second loop round to 0.5.
        Step(90);
        Assert.Equal(0.5f, source.Time, 3);

        // 441 frames at 44100 add 0.01 seconds. From then on the mixer moves positions, so the
        // next 60 steps must add nothing, or the sound would advance twice.
        Mix(441, 44100);
        Step(60);

        Assert.True(world.Audio.IsMixerDriven);
        Assert.Equal(0.51f, source.Time, 3);
    }

    [Fact]
    public void Without_an_output_a_short_clip_ends_on_the_frame_clock()
    {
        var source = MakeSource(new AudioClip("blip", new float[22050], 44100));
        source.Play();

        // Half a second is 30 frames. Checking at 29 and 31 keeps rounding in the summed frame
        // times from deciding the result.
        Step(29);
        Assert.True(source.IsPlaying);
        Step(2);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, world.Audio.ActiveSourceCount);
    }

    [Fact]
    public void The_play_log_names_clip_source_and_frame()
    {
        var source = MakeSource(Constant("theme", 0.1f, 100000));
        source.Loop = true;
        Step(3);
        source.Play();
        Step(2);
        source.Pause();
        source.UnPause();
        Step(1);
        source.Stop();
        source.PlayOneShot(Ramp("ping", 10));

        var log = world.Audio.PlayLog;
        Assert.Equal(
            ["3 Play theme on speaker", "5 Pause theme on speaker", "5 UnPause theme on speaker", "6 Stop theme on speaker", "6 PlayOneShot ping on speaker"],
            log.Select(e => e.ToString()).ToArray());
    }

    [Fact]
    public void The_play_log_keeps_the_volume_each_sound_started_at()
    {
        var source = MakeSource(Constant("theme", 0.1f, 100000));
        source.Volume = 0f;
        source.Play();
        source.Volume = 0.5f;
        source.PlayOneShot(Ramp("ping", 10), 0.5f);

        var log = world.Audio.PlayLog;
        // The log holds the volume at the moment of starting: 0 for the clip despite the later
        // change, and source volume times shot volume, 0.5 * 0.5, for the one-shot.
        Assert.Equal([0f, 0.25f], log.Select(e => e.Volume).ToArray());
    }

    [Fact]
    public void A_destroyed_source_falls_silent()
    {
        var source = MakeSource(Constant("hum", 0.5f, 100));
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Constant("hit", 0.5f, 100));

        world.Destroy(source.GameObject);
        // A step runs before the checks, so the test does not demand silence within the frame that
        // destroys the source.
        Step(1);

        Assert.Equal(0f, Mix(2)[0]);
        Assert.Equal(0, world.Audio.ActiveSourceCount);
        Assert.Equal(0, world.Audio.VoiceCount);
    }

    [Fact]
    public void A_source_on_no_object_keeps_its_settings_and_plays_nothing()
    {
        // Volume and pan are limited as they are set, here to 1 and -1, even with no object or
        // world behind the source.
        var source = new AudioSource { Clip = Constant("hum", 0.5f, 100), Volume = 2f, StereoPan = -3f };
        source.Play();
        source.PlayOneShot(Constant("hit", 0.5f, 10));

        Assert.Equal(1f, source.Volume);
        Assert.Equal(-1f, source.StereoPan);
        Assert.Equal(0, world.Audio.ActiveSourceCount);
    }

    [Fact]
    public void Mixing_and_catching_up_allocate_nothing()
    {
        var music = MakeSource(Constant("music", 0.1f, 5000));
        music.Loop = true;
        music.Play();
        var effects = MakeSource(null);
        var hit = Constant("hit", 0.1f, 300);
        var buffer = new float[2 * 512];
        // One round of the same calls runs before measuring, so that allocations made on first use
        // are not counted.
        world.Audio.Mix(buffer, 44100);
        effects.PlayOneShot(hit);
        world.Audio.Sync();
        music.Pause();
        music.UnPause();

        long allocated = Support.SteadyState.LeastAllocated(() =>
        {
            for (int i = 0; i < 200; i++)
            {
                effects.PlayOneShot(hit);
                world.Audio.Mix(buffer, 44100);
                world.Audio.Sync();
                music.Pause();
                music.UnPause();
            }
        });

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_clip_made_from_a_recipe_plays_by_its_length_without_making_its_samples_until_mixed()
    {
        int made = 0;
        var clip = new AudioClip("later", 50, () => { made++; var s = new float[50]; Array.Fill(s, 0.5f); return s; }, Rate);
        var source = MakeSource(clip);
        source.Play();

        // 50 samples at this rate last 0.05 seconds, or three frames. Two steps leave the clip
        // playing and five end it, using the declared length alone; the recipe first runs when Mix
        // needs samples.
        Step(2);
        Assert.True(source.IsPlaying);
        Step(3);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, made);

        source.Play();
        var mix = Mix(2);
        Assert.Equal(1, made);
        Assert.Equal(0.5f, mix[0], 5);
    }

    [Fact]
    public void A_recipe_that_makes_the_wrong_length_is_refused_when_read()
    {
        var clip = new AudioClip("short", 10, () => new float[9], Rate);

        // The count comes from the declared length without running the recipe, so the mismatch
        // only shows when Samples is read.
        Assert.Equal(10, clip.SampleCount);
        Assert.Throws<InvalidOperationException>(() => clip.Samples);
    }

    /// <summary>
    /// The play log test expects the object name given here. A null clip suits sources that only
    /// play one-shots.
    /// </summary>
    private AudioSource MakeSource(AudioClip? clip)
    {
        var source = world.CreateObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>
    /// Returns interleaved stereo: frame f has its left side at 2 * f and its right at 2 * f + 1.
    /// </summary>
    private Span<float> Mix(int frames, int rate = Rate)
    {
        var buffer = new float[2 * frames];
        world.Audio.Mix(buffer, rate);
        return buffer;
    }

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Step(1f / 60f);
        }
    }

    private static AudioClip Constant(string name, float value, int count)
    {
        var samples = new float[count];
        Array.Fill(samples, value);
        return new AudioClip(name, samples, Rate);
    }

    /// <summary>Samples 0, 1/count... so each value tells its index.</summary>
    private static AudioClip Ramp(string name, int count)
    {
        var samples = new float[count];
        for (int i = 0; i < count; i++)
        {
            // The cast avoids integer division, which would make every sample 0.
            samples[i] = i / (float)count;
        }
        return new AudioClip(name, samples, Rate);
    }
}
