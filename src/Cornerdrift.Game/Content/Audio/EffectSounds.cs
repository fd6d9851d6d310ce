/*
 * Builds the effect clips from a table of recipes addressed by index. Build hands out a clip with
 * its name and length at once and leaves the samples to a callback into Synthesise. That method
 * allocates the buffer, seeds a generator from the index, runs the recipe, fades the edges unless
 * the clip loops, and scales the result to the table's peak. Recipes layer voices and SoundParts
 * calls into the one buffer, then apply echo or saturation to the finished mix. The table's order
 * fixes both the index and the seed of an effect.
 */
using Cornerdrift.Engine.Audio;
using Cornerdrift.Engine.Randomness;
using Cornerdrift.Game.Services;

namespace Cornerdrift.Game.Content.Audio;

/// <summary>The sound manager's 26 effects, each made from a recipe of its own and a fixed seed.</summary>
internal static class EffectSounds
{
    /// <summary>Seconds of the drift loop; every part of it repeats a whole number of times in this span.</summary>
    public const float DriftLoopSeconds = 2f;

    /// <summary>
    /// Fills a zeroed buffer of exactly the clip's length, in place. Overall level is free, since
    /// Synthesise rescales afterwards; only the balance between layers counts. Random draws must
    /// come from the generator passed in, or the sound stops being repeatable.
    /// </summary>
    private delegate void Recipe(float[] buffer, SeededRandom random);

    /// <summary>In the order of the sound manager's clip fields.</summary>
    private static readonly (string Name, float Seconds, float Peak, Recipe Build)[] Recipes =
    [
        (nameof(SoundManager.SOUND_BUTTON_PRESS), 0.08f, 0.7f, ButtonPress),
        (nameof(SoundManager.SOUND_CHALLENGE_COMPLETE), 1.8f, 0.85f, ChallengeComplete),
        (nameof(SoundManager.SOUND_CHALLENGE_FAIL), 2.0f, 0.8f, ChallengeFail),
        (nameof(SoundManager.SOUND_PERFECT_RIZER), 0.9f, 0.8f, PerfectRizer),
        (nameof(SoundManager.SOUND_CONTAINER_HIT), 1.1f, 0.95f, ContainerHit),
        (nameof(SoundManager.SOUND_BARREL_HIT), 0.8f, 0.9f, BarrelHit),
        (nameof(SoundManager.SOUND_BARRICATE_HIT), 0.55f, 0.9f, BarricadeHit),
        (nameof(SoundManager.SOUND_CONE_HIT), 0.35f, 0.85f, ConeHit),
        (nameof(SoundManager.SOUND_HIGHESTSCORE_STAMP), 0.5f, 0.9f, HighestScoreStamp),
        (nameof(SoundManager.SOUND_POWERCUBE_COLLECTED), 0.7f, 0.7f, PowerCubeCollected),
        (nameof(SoundManager.SOUND_POWERCUBE_HIT), 0.4f, 0.75f, PowerCubeHit),
        (nameof(SoundManager.SOUND_SCORETEXT_MOVEUP), 0.28f, 0.6f, ScoreTextMoveUp),
        (nameof(SoundManager.SOUND_THEME_INCREMENT), 0.95f, 0.75f, ThemeIncrement),
        (nameof(SoundManager.SOUND_UPGRADE_STAGE), 0.8f, 0.7f, UpgradeStage),
        (nameof(SoundManager.SOUND_KEY_PRESSED), 0.35f, 0.8f, KeyPressed),
        (nameof(SoundManager.SOUND_PLAYER_FALL_IN_WATER), 1.5f, 0.9f, PlayerFallInWater),
        (nameof(SoundManager.SOUND_UPGRADE_STAMP_EFFECT), 0.9f, 0.9f, UpgradeStampEffect),
        (nameof(SoundManager.SOUND_UPGRADE_BAR), 0.06f, 0.55f, UpgradeBar),
        (nameof(SoundManager.SOUND_POP_UP_TEXT), 0.15f, 0.7f, PopUpText),
        (nameof(SoundManager.Sound_CONE_FALL_IN_WATER), 0.8f, 0.8f, ConeFallInWater),
        (nameof(SoundManager.SOUND_DROPPING_LANE), 1.1f, 0.85f, DroppingLane),
        (nameof(SoundManager.SOUND_RIZER_START), 0.6f, 0.8f, RizerStart),
        (nameof(SoundManager.SOUND_RIZER_RELEASE), 0.5f, 0.75f, RizerRelease),
        (nameof(SoundManager.SOUND_RIZER_CONTINUE), DriftLoopSeconds, 0.9f, RizerContinue),
        (nameof(SoundManager.SOUND_NOTIFICATION), 0.7f, 0.7f, Notification),
        (nameof(SoundManager.SOUND_HIGHSCORE), 1.6f, 0.8f, HighScore),
    ];

    public static int Count => Recipes.Length;

    /// <summary>
    /// Reads the table only, so asking for a name synthesises nothing. Valid indices run from 0 to
    /// Count - 1; others throw.
    /// </summary>
    public static string NameAt(int index) => Recipes[index].Name;

    /// <summary>The clip of effect <paramref name="index"/>; its samples are made when first played or read.</summary>
    public static AudioClip Build(int index)
    {
        // A bad index throws here, not later inside the callback. The length is rounded by
        // Dsp.Samples, as Dsp.Buffer does in Synthesise, so the promised sample count and the
        // buffer agree.
        var (name, seconds, _, _) = Recipes[index];
        return new AudioClip(name, Dsp.Samples(seconds), () => Synthesise(index));
    }

    private static float[] Synthesise(int index)
    {
        var (name, seconds, peak, build) = Recipes[index];
        var buffer = Dsp.Buffer(seconds);
        // Each index gets its own seed: index 2 gives 20688 + 2 * 7919 = 36526. Moving a row in
        // the table therefore changes the noise of the effects that shift.
        build(buffer, new SeededRandom(0x50D0 + index * 7919));
        // The drift loop is recognised by its name. Fading its edges would put a dip to silence at
        // every repeat.
        bool loops = name == nameof(SoundManager.SOUND_RIZER_CONTINUE);
        if (!loops)
        {
            Dsp.FadeEdges(buffer);
        }
        // Scaling comes after the fade so that the peak is measured on the samples that remain;
        // fading later could leave the clip below its level. A silent buffer passes through
        // unchanged.
        Dsp.Normalize(buffer, peak);
        return buffer;
    }

    private static void ButtonPress(float[] b, SeededRandom r)
    {
        Dsp.Add(b, 0f, new Voice { Wave = Wave.Sine, Frequency = 1900f, EndFrequency = 950f, Glide = 0.02f, Duration = 0.05f, Decay = 0.012f, Release = 0.02f }, r);
        SoundParts.Noise(b, 0f, 0.004f, 0.002f, FilterMode.HighPass, 3000f, 0f, 0.6f, r);
    }

    private static void ChallengeComplete(float[] b, SeededRandom r)
    {
        // A C major arpeggio, 72 being 440 * 2^(3/12), about 523 Hz. The last note starts at 3 *
        // 0.09 = 0.27 s, ahead of the full chord at 0.4 s.
        int[] arpeggio = [72, 76, 79, 84];
        for (int i = 0; i < arpeggio.Length; i++)
        {
            SoundParts.Bell(b, i * 0.09f, Dsp.Note(arpeggio[i]), 0.45f, 0.5f, r);
        }
        foreach (int note in (int[])[72, 76, 79, 84, 88])
        {
            SoundParts.Bell(b, 0.4f, Dsp.Note(note), 0.7f, 0.3f, r);
        }
        SoundParts.Noise(b, 0.4f, 0.6f, 0.25f, FilterMode.HighPass, 7000f, 0f, 0.08f, r);
        // Echo repeats only what is already in the buffer, so it comes last. Repeats follow every
        // 0.12 s at 0.35 * 0.4 = 0.14 of the dry level, then 0.049, and so on.
        Dsp.Echo(b, 0.12f, 0.35f, 0.4f);
    }

    private static void ChallengeFail(float[] b, SeededRandom r)
    {
        // Falling semitones, 0.32 s apart. The closing note, 64, carries on the pattern at 3 *
        // 0.32 = 0.96 s and slides two semitones down to 62.
        int[] notes = [67, 66, 65];
        for (int i = 0; i < notes.Length; i++)
        {
            SadHorn(b, i * 0.32f, Dsp.Note(notes[i]), 0.26f, 0f, r);
        }
        SadHorn(b, 0.96f, Dsp.Note(64), 0.75f, Dsp.Note(62), r);
    }

    private static void SadHorn(float[] b, float at, float frequency, float duration, float endFrequency, SeededRandom r)
    {
        // Two saws 0.8% apart beat against each other, about three times a second at note 67 (392
        // Hz). An endFrequency of 0 stays 0 when detuned and also switches the vibrato off, so
        // only the sliding last note wavers.
        foreach (float detune in (float[])[0.996f, 1.004f])
        {
            Dsp.Add(b, at, new Voice
            {
                Wave = Wave.Saw,
                Frequency = frequency * detune,
                EndFrequency = endFrequency * detune,
                Duration = duration,
                Attack = 0.04f,
                Release = 0.08f,
                Filter = FilterMode.LowPass,
                Cutoff = 1400f,
                EndCutoff = 600f,
                Resonance = 0.3f,
                VibratoRate = endFrequency > 0f ? 5f : 0f,
                VibratoDepth = endFrequency > 0f ? 0.012f : 0f,
                Amplitude = 0.5f,
            }, r);
        }
    }

    private static void PerfectRizer(float[] b, SeededRandom r)
    {
        SoundParts.Bell(b, 0f, Dsp.Note(88), 0.35f, 0.6f, r);
        SoundParts.Bell(b, 0.07f, Dsp.Note(95), 0.4f, 0.5f, r);
        for (int i = 0; i < 6; i++)
        {
            // The remainder cycles the notes 96, 100, 104 twice, with starts from 0.1 s to 0.325
            // s.
            SoundParts.Blip(b, 0.1f + i * 0.045f, Wave.Sine, Dsp.Note(96 + (i % 3) * 4), 0.03f, 0.02f, 0.15f, r);
        }
        Dsp.Echo(b, 0.09f, 0.3f, 0.35f);
    }

    private static void ContainerHit(float[] b, SeededRandom r)
    {
        SoundParts.Thud(b, 0f, 110f, 42f, 0.12f, 1f, r);
        // The partials are not whole multiples of the lowest (347 / 212 is about 1.64), which
        // makes the ring clang instead of sounding a clear pitch.
        SoundParts.Metal(b, 0.002f, [212f, 347f, 531f, 743f, 1033f, 1410f], 0.28f, 0.45f, r);
        SoundParts.Noise(b, 0f, 0.15f, 0.05f, FilterMode.LowPass, 4000f, 800f, 0.9f, r);
        SoundParts.Noise(b, 0.06f, 0.25f, 0.06f, FilterMode.BandPass, 2500f, 900f, 0.4f, r, 0.5f);
        // Saturating the sum squeezes the layers together: a sample of 0.5 becomes tanh(1.1) /
        // tanh(2.2), about 0.82, while large ones level off near 1.02. Run per layer, it would not
        // bind them into one hit.
        Dsp.Saturate(b, 2.2f);
    }

    private static void BarrelHit(float[] b, SeededRandom r)
    {
        SoundParts.Thud(b, 0f, 95f, 55f, 0.07f, 0.7f, r);
        SoundParts.Metal(b, 0f, [162f, 331f, 508f, 726f], 0.22f, 0.6f, r);
        SoundParts.Noise(b, 0f, 0.06f, 0.02f, FilterMode.BandPass, 1600f, 0f, 0.9f, r, 0.4f);
        Dsp.Saturate(b, 1.6f);
    }

    private static void BarricadeHit(float[] b, SeededRandom r)
    {
        SoundParts.Thud(b, 0f, 230f, 140f, 0.04f, 0.7f, r);
        // Start times in seconds, with gaps widening from 28 to 60 ms so the splintering slows
        // down. The factor 1 - 0.15 * i below runs from 1 to 0.4, and an eighth entry would make
        // it negative.
        float[] cracks = [0f, 0.028f, 0.065f, 0.11f, 0.17f];
        for (int i = 0; i < cracks.Length; i++)
        {
            // Drawn from the effect's own generator, so the cracks come out the same on every run.
            // An extra draw placed before this one would change them.
            float centre = r.Range(900f, 2600f);
            SoundParts.Noise(b, cracks[i], 0.04f, 0.012f, FilterMode.BandPass, centre, centre * 0.7f, 1f - 0.15f * i, r, 0.6f);
        }
        Dsp.Saturate(b, 3f);
    }

    private static void ConeHit(float[] b, SeededRandom r)
    {
        Dsp.Add(b, 0f, new Voice { Wave = Wave.Triangle, Frequency = 330f, EndFrequency = 140f, Glide = 0.08f, Duration = 0.2f, Decay = 0.06f, Release = 0.03f }, r);
        SoundParts.Noise(b, 0f, 0.05f, 0.02f, FilterMode.BandPass, 1200f, 700f, 0.7f, r, 0.3f);
        Dsp.Saturate(b, 1.8f);
    }

    private static void HighestScoreStamp(float[] b, SeededRandom r)
    {
        // The layers can sum past 1 because nothing saturates them here; Normalize brings the peak
        // to the table's level.
        SoundParts.Thud(b, 0f, 150f, 48f, 0.07f, 1f, r);
        SoundParts.Noise(b, 0f, 0.03f, 0.01f, FilterMode.LowPass, 2500f, 0f, 0.8f, r);
        SoundParts.Noise(b, 0.004f, 0.008f, 0.003f, FilterMode.HighPass, 5000f, 0f, 0.5f, r);
    }

    private static void PowerCubeCollected(float[] b, SeededRandom r)
    {
        // An A major chord climbing over more than an octave; the fifth blip starts at 4 * 0.055 =
        // 0.22 s, leaving the rest of the clip to the echo.
        int[] notes = [81, 85, 88, 93, 97];
        for (int i = 0; i < notes.Length; i++)
        {
            SoundParts.Blip(b, i * 0.055f, Wave.Square, Dsp.Note(notes[i]), 0.05f, 0.04f, 0.4f, r, 5000f);
        }
        Dsp.Echo(b, 0.11f, 0.4f, 0.45f);
    }

    private static void PowerCubeHit(float[] b, SeededRandom r)
    {
        // The vibrato turns about 11 times in the 0.3 s, too fast to follow as pitch, so it
        // roughens the rising tone.
        Dsp.Add(b, 0f, new Voice
        {
            Wave = Wave.Square,
            Frequency = 280f,
            EndFrequency = 1700f,
            Glide = 0.18f,
            Duration = 0.3f,
            Decay = 0.12f,
            VibratoRate = 38f,
            VibratoDepth = 0.18f,
            Filter = FilterMode.BandPass,
            Cutoff = 900f,
            EndCutoff = 3500f,
            Resonance = 0.6f,
        }, r);
        SoundParts.Noise(b, 0f, 0.12f, 0.04f, FilterMode.HighPass, 4000f, 0f, 0.35f, r);
    }

    private static void ScoreTextMoveUp(float[] b, SeededRandom r)
    {
        SoundParts.Noise(b, 0f, 0.22f, 0f, FilterMode.BandPass, 800f, 4500f, 0.6f, r, 0.7f, attack: 0.12f);
        Dsp.Add(b, 0f, new Voice { Wave = Wave.Sine, Frequency = 660f, EndFrequency = 1320f, Duration = 0.2f, Attack = 0.05f, Decay = 0.1f, Release = 0.05f, Amplitude = 0.25f }, r);
    }

    private static void ThemeIncrement(float[] b, SeededRandom r)
    {
        // Three saws slightly out of tune climb two octaves together. Their 0.6 s attack matches
        // that of the noise below, so tone and hiss swell as one; change both together.
        foreach (float detune in (float[])[0.99f, 1f, 1.012f])
        {
            Dsp.Add(b, 0f, new Voice
            {
                Wave = Wave.Saw,
                Frequency = 220f * detune,
                EndFrequency = 880f * detune,
                Duration = 0.8f,
                Attack = 0.6f,
                Release = 0.12f,
                Filter = FilterMode.LowPass,
                Cutoff = 400f,
                EndCutoff = 7000f,
                Resonance = 0.5f,
                Amplitude = 0.35f,
            }, r);
        }
        SoundParts.Noise(b, 0f, 0.8f, 0f, FilterMode.HighPass, 2000f, 8000f, 0.15f, r, attack: 0.6f);
    }

    private static void UpgradeStage(float[] b, SeededRandom r)
    {
        SoundParts.Blip(b, 0f, Wave.Square, Dsp.Note(83), 0.07f, 0f, 0.4f, r, 6000f);
        // Five semitones above the first blip. The bell starts at the same 0.075 s and sits an
        // octave higher, so the two fuse.
        SoundParts.Blip(b, 0.075f, Wave.Square, Dsp.Note(88), 0.45f, 0.18f, 0.4f, r, 6000f);
        SoundParts.Bell(b, 0.075f, Dsp.Note(100), 0.2f, 0.2f, r);
        Dsp.Echo(b, 0.1f, 0.25f, 0.3f);
    }

    private static void KeyPressed(float[] b, SeededRandom r)
    {
        SoundParts.Noise(b, 0f, 0.006f, 0.002f, FilterMode.HighPass, 2500f, 0f, 1f, r);
        // The second click, 90 ms after the first. The metal and thud share its start time and
        // must move with it to be heard as one.
        SoundParts.Noise(b, 0.09f, 0.008f, 0.003f, FilterMode.HighPass, 1800f, 0f, 0.9f, r);
        SoundParts.Metal(b, 0.09f, [2400f, 3150f, 4410f], 0.05f, 0.35f, r);
        SoundParts.Thud(b, 0.09f, 400f, 200f, 0.015f, 0.4f, r);
    }

    private static void PlayerFallInWater(float[] b, SeededRandom r)
    {
        SoundParts.Thud(b, 0f, 85f, 38f, 0.1f, 0.8f, r);
        SoundParts.Noise(b, 0f, 0.9f, 0.3f, FilterMode.LowPass, 7000f, 350f, 1f, r, 0.1f, attack: 0.012f);
        SoundParts.Noise(b, 0.03f, 0.5f, 0.15f, FilterMode.BandPass, 3000f, 900f, 0.5f, r, 0.3f);
        SoundParts.Bubbles(b, 0.25f, 1.2f, 14, 0.25f, r);
    }

    private static void UpgradeStampEffect(float[] b, SeededRandom r)
    {
        SoundParts.Thud(b, 0f, 95f, 38f, 0.12f, 1f, r);
        SoundParts.Noise(b, 0f, 0.05f, 0.015f, FilterMode.LowPass, 1800f, 0f, 0.7f, r);
        SoundParts.Bell(b, 0.03f, Dsp.Note(76), 0.3f, 0.25f, r);
        SoundParts.Noise(b, 0.03f, 0.5f, 0.18f, FilterMode.HighPass, 6000f, 0f, 0.1f, r);
        Dsp.Echo(b, 0.07f, 0.3f, 0.25f);
    }

    private static void UpgradeBar(float[] b, SeededRandom r) =>
        SoundParts.Blip(b, 0f, Wave.Triangle, Dsp.Note(93), 0.03f, 0.012f, 1f, r);

    private static void PopUpText(float[] b, SeededRandom r) =>
        Dsp.Add(b, 0f, new Voice { Wave = Wave.Sine, Frequency = 380f, EndFrequency = 1250f, Glide = 0.04f, Duration = 0.1f, Decay = 0.03f, Release = 0.03f }, r);

    private static void ConeFallInWater(float[] b, SeededRandom r)
    {
        Dsp.Add(b, 0f, new Voice { Wave = Wave.Sine, Frequency = 520f, EndFrequency = 160f, Glide = 0.06f, Duration = 0.15f, Decay = 0.05f, Release = 0.03f, Amplitude = 0.8f }, r);
        SoundParts.Noise(b, 0.01f, 0.35f, 0.1f, FilterMode.LowPass, 3500f, 600f, 0.6f, r, 0.1f, attack: 0.008f);
        SoundParts.Bubbles(b, 0.12f, 0.6f, 5, 0.3f, r);
    }

    private static void DroppingLane(float[] b, SeededRandom r)
    {
        SoundParts.Noise(b, 0f, 0.95f, 0f, FilterMode.BandPass, 3200f, 280f, 0.7f, r, 0.6f, attack: 0.05f);
        // Starts 0.1 s late and lasts 0.85 s, so it ends with the noise at 0.95 s, inside the 1.1
        // s clip.
        Dsp.Add(b, 0.1f, new Voice
        {
            Wave = Wave.Saw,
            Frequency = 62f,
            EndFrequency = 40f,
            Duration = 0.85f,
            Attack = 0.1f,
            Release = 0.1f,
            VibratoRate = 11f,
            VibratoDepth = 0.08f,
            Filter = FilterMode.LowPass,
            Cutoff = 260f,
            Amplitude = 0.8f,
        }, r);
    }

    private static void RizerStart(float[] b, SeededRandom r)
    {
        // The three layers start at 0, 0.1 and 0.05 s, with durations that bring each to 0.5 s, so
        // they stop together.
        Dsp.Add(b, 0f, new Voice { Wave = Wave.Saw, Frequency = 60f, EndFrequency = 130f, Duration = 0.5f, Attack = 0.02f, Release = 0.1f, Filter = FilterMode.LowPass, Cutoff = 500f, EndCutoff = 1500f, Amplitude = 0.7f }, r);
        Dsp.Add(b, 0.1f, new Voice { Wave = Wave.Sine, Frequency = 900f, EndFrequency = 1150f, Duration = 0.4f, Attack = 0.2f, Release = 0.1f, VibratoRate = 7f, VibratoDepth = 0.015f, Amplitude = 0.3f }, r);
        SoundParts.Noise(b, 0.05f, 0.45f, 0f, FilterMode.BandPass, 2500f, 0f, 0.3f, r, 0.4f, attack: 0.2f);
    }

    private static void RizerRelease(float[] b, SeededRandom r)
    {
        SoundParts.Noise(b, 0f, 0.22f, 0f, FilterMode.BandPass, 500f, 2600f, 0.8f, r, 0.55f, attack: 0.2f);
        // Takes over at 0.22 s, where the first sweep ends, and at the same 2600 Hz, so the two
        // sound like one rise and fall. Keep the time and frequency equal on both lines.
        SoundParts.Noise(b, 0.22f, 0.22f, 0.08f, FilterMode.BandPass, 2600f, 700f, 0.8f, r, 0.55f);
    }

    /// <summary>
    /// Engine and tyres for as long as a drift lasts. Every tone and wobble fits a whole number of cycles into the loop,
    /// and its noise is read from a table the loop's length, so the end runs straight into the start.
    /// </summary>
    private static void RizerContinue(float[] b, SeededRandom r)
    {
        int n = b.Length;
        // The loop's base rate, 0.5 Hz. A frequency fits if it is a whole multiple of this: 55 Hz
        // makes 110 cycles in 2 s, and 3 * cycle makes 3 wobbles.
        const float cycle = 1f / DriftLoopSeconds;
        // Two passes are rendered and only the second is kept, so the filters' settling from rest
        // falls in the discarded half.
        var twice = new float[2 * n];
        float seconds = 2f * DriftLoopSeconds;
        // Attack and Release are 0 so that no ramp reaches the kept half. The noise table has n
        // entries, so sample n + i reads the same noise as sample i; another length would break
        // the seam.
        Voice[] parts =
        [
            new() { Wave = Wave.Saw, Frequency = 55f, Duration = seconds, Attack = 0f, Release = 0f, VibratoRate = 3 * cycle, VibratoDepth = 0.03f, Filter = FilterMode.LowPass, Cutoff = 700f, Amplitude = 0.6f },
            new() { Wave = Wave.Square, Frequency = 110f, Duration = seconds, Attack = 0f, Release = 0f, VibratoRate = 3 * cycle, VibratoDepth = 0.03f, Filter = FilterMode.LowPass, Cutoff = 450f, Amplitude = 0.35f },
            new() { Wave = Wave.Sine, Frequency = 1050f, Duration = seconds, Attack = 0f, Release = 0f, VibratoRate = 12 * cycle, VibratoDepth = 0.012f, Amplitude = 0.16f },
            new() { Wave = Wave.Sine, Frequency = 2100f, Duration = seconds, Attack = 0f, Release = 0f, VibratoRate = 12 * cycle, VibratoDepth = 0.012f, Amplitude = 0.05f },
            new() { Wave = Wave.Noise, NoiseTable = Dsp.NoiseTable(n, r), Duration = seconds, Attack = 0f, Release = 0f, Filter = FilterMode.BandPass, Cutoff = 2600f, Resonance = 0.3f, Amplitude = 0.22f },
        ];
        foreach (var part in parts)
        {
            part.Render(twice, 0, r);
        }
        for (int i = 0; i < n; i++)
        {
            // Swings the level between 0.88 and 1.12 six times per loop. At i = n the angle is a
            // whole number of turns, so the gain meets its starting value.
            float wobble = 1f + 0.12f * MathF.Sin(2f * MathF.PI * 6 * cycle * i / Dsp.Rate);
            b[i] = twice[n + i] * wobble;
        }
        // Done after the wobble, which could itself shift the average, and before Normalize
        // measures the peak. Subtracting one constant leaves the seam intact.
        Dsp.RemoveOffset(b);
    }

    private static void Notification(float[] b, SeededRandom r)
    {
        SoundParts.Bell(b, 0f, Dsp.Note(81), 0.25f, 0.5f, r);
        SoundParts.Bell(b, 0.11f, Dsp.Note(88), 0.3f, 0.5f, r);
        Dsp.Echo(b, 0.13f, 0.25f, 0.3f);
    }

    private static void HighScore(float[] b, SeededRandom r)
    {
        int[] run = [67, 72, 76];
        for (int i = 0; i < run.Length; i++)
        {
            Brass(b, i * 0.11f, Dsp.Note(run[i]), 0.09f, r);
        }
        // The chord enters at 0.33 s, the next step after three notes spaced 0.11 s apart, so a
        // longer run needs a later chord and noise hit.
        foreach (int note in (int[])[72, 76, 79])
        {
            Brass(b, 0.33f, Dsp.Note(note), 0.9f, r);
        }
        SoundParts.Noise(b, 0.33f, 0.05f, 0.02f, FilterMode.LowPass, 3000f, 0f, 0.6f, r);
        Dsp.Echo(b, 0.15f, 0.25f, 0.25f);
    }

    /// <summary>
    /// Vibrato is kept for long notes: at 5.5 Hz a 0.09 s run note would cover only half a wobble
    /// and sound out of tune, while the 0.9 s chord gets about five.
    /// </summary>
    private static void Brass(float[] b, float at, float frequency, float duration, SeededRandom r) =>
        Dsp.Add(b, at, new Voice
        {
            Wave = Wave.Saw,
            Frequency = frequency,
            Duration = duration,
            Attack = 0.025f,
            Release = 0.12f,
            Filter = FilterMode.LowPass,
            Cutoff = 900f,
            EndCutoff = 3500f,
            Resonance = 0.25f,
            VibratoRate = 5.5f,
            VibratoDepth = duration > 0.5f ? 0.006f : 0f,
            Amplitude = 0.3f,
        }, r);
}
