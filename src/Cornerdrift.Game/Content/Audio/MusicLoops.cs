/*
 * Turns a theme step into a music clip that repeats without a break. Build fixes the clip's name
 * and length and hands over a callback; Synthesise, run from it, allocates the sample ring and has
 * the layer methods write into it bar by bar through one Song. Layers count in beats, while Song
 * converts beats to seconds and sample positions and adds to what is already there, so layers mix
 * by summing. One seeded random source feeds the noise of the whole loop, so the order of the
 * layer calls is part of the result: moving a drum call changes the noise drawn after it.
 */
using Cornerdrift.Engine.Audio;
using Cornerdrift.Engine.Randomness;

namespace Cornerdrift.Game.Content.Audio;

/// <summary>
/// One music loop per theme step: the same four-bar tune in A minor, faster and with more and brighter layers as the
/// step rises. Notes are laid round a ring the loop's length, so tails past the end sound at the start and the loop
/// repeats without a seam.
/// </summary>
internal static class MusicLoops
{
    /// <summary>
    /// BassRoots, Chords and Melody are indexed by bar, so a larger value needs a further entry in
    /// each of them.
    /// </summary>
    public const int Bars = 4;
    private const int BeatsPerBar = 4;

    /// <summary>Beats per minute of each theme step.</summary>
    public static readonly float[] Tempos = [100f, 112f, 124f, 136f, 150f];

    /// <summary>
    /// Numbers are semitones. Each root plus 12 is also a tone of that bar's chord: 48 + 12 = 60 is
    /// the middle note of bar 2 in Chords.
    /// </summary>
    private static readonly int[] BassRoots = [45, 41, 48, 43];
    private static readonly int[][] Chords = [[57, 60, 64], [53, 57, 60], [55, 60, 64], [55, 59, 62]];
    private static readonly int[] ArpeggioOrder = [0, 1, 2, 1];

    /// <summary>The tune, per bar: (start in eighths, note, length in eighths).</summary>
    private static readonly (int At, int Note, int Length)[][] Melody =
    [
        [(0, 76, 2), (2, 72, 1), (3, 74, 1), (4, 76, 2), (6, 79, 2)],
        [(0, 77, 2), (2, 76, 1), (3, 74, 1), (4, 72, 3), (7, 69, 1)],
        [(0, 72, 2), (2, 76, 1), (3, 79, 1), (4, 84, 2), (6, 79, 2)],
        [(0, 79, 2), (2, 77, 1), (3, 76, 1), (4, 74, 3), (7, 71, 1)],
    ];

    /// <summary>
    /// The bank builds one loop per tempo. A sixth tempo would pass the same step tests as step 4
    /// and so get the same layers.
    /// </summary>
    public static int Count => Tempos.Length;

    public static string NameAt(int step) => $"GAME_LOOP_{step}";

    /// <summary>The loop of theme step <paramref name="step"/>; its samples are made when first played or read.</summary>
    public static AudioClip Build(int step) => new(NameAt(step), Dsp.Samples(Bars * BeatsPerBar * (60f / Tempos[step])), () => Synthesise(step));

    private static float[] Synthesise(int step)
    {
        float bpm = Tempos[step];
        float beat = 60f / bpm;
        // Must equal the sample count Build gives the clip, hence the same product: 16 beats last
        // 16 * 0.6 = 9.6 seconds at step 0 and 16 * 0.4 = 6.4 at step 4.
        var ring = new float[Dsp.Samples(Bars * BeatsPerBar * beat)];
        // The seed depends on the step alone, so a loop comes out the same on every run while
        // steps differ in their noise.
        var random = new SeededRandom(0x3A5E + step * 104729);
        var song = new Song(ring, beat, random);

        for (int bar = 0; bar < Bars; bar++)
        {
            Drums(song, step, bar);
            Bass(song, step, bar);
            Pad(song, step, bar);
            if (step >= 2)
            {
                Arpeggio(song, step, bar);
            }
            if (step >= 3)
            {
                Lead(song, step, bar);
            }
        }
        if (step >= 4)
        {
            for (int bar = 0; bar < Bars; bar++)
            {
                song.Bell(bar * BeatsPerBar, Dsp.Note(Chords[bar][0] + 24), 0.4f, 0.12f);
            }
        }
        // These passes work in place on the finished sum, so they must follow the last layer;
        // levelling comes last because saturation would change the peak again.
        Dsp.RemoveOffset(ring);
        Dsp.Saturate(ring, 1.3f);
        Dsp.Normalize(ring, 0.7f);
        return ring;
    }

    private static void Drums(Song song, int step, int bar)
    {
        float b0 = bar * BeatsPerBar;
        for (int beat = 0; beat < BeatsPerBar; beat++)
        {
            // Step 0 kicks on beats 0 and 2 with no snare; from step 1 the kick falls on all four
            // beats and the snare on 1 and 3.
            if (step >= 1 || beat % 2 == 0)
            {
                song.Kick(b0 + beat);
            }
            if (step >= 1 && beat % 2 == 1)
            {
                song.Snare(b0 + beat, step >= 3);
            }
        }
        if (step >= 4)
        {
            for (int i = 0; i < BeatsPerBar * 4; i++)
            {
                song.Shaker(b0 + i * 0.25f + 0.125f, 0.12f);
            }
        }
        int perBeat = step >= 3 ? 4 : 2;
        for (int i = 0; i < BeatsPerBar * perBeat; i++)
        {
            float at = b0 + i / (float)perBeat;
            // Picks the half-beat at either density: i = 1, 3, 5 with two hats per beat, i = 2, 6,
            // 10 with four.
            bool offbeat = i % perBeat == perBeat / 2;
            if (step >= 1 || offbeat)
            {
                // Step 0 plays offbeats alone at 0.07. At step 1 an offbeat gets 0.2 * 1.3 = 0.26
                // and the others 0.13.
                float level = step == 0 ? 0.07f : (offbeat ? 0.2f : 0.1f) * (1f + 0.3f * step);
                song.Hat(at, level, open: step >= 2 && offbeat);
            }
        }
    }

    private static void Bass(Song song, int step, int bar)
    {
        int root = BassRoots[bar];
        int perBeat = step == 0 ? 1 : 2;
        for (int i = 0; i < BeatsPerBar * perBeat; i++)
        {
            // From step 3 the odd eighths jump up an octave: in bar 0 the line runs 45, 57, 45,
            // 57.
            int note = step >= 3 && i % 2 == 1 ? root + 12 : root;
            float length = 1f / perBeat;
            song.Note(bar * BeatsPerBar + i * length, length * 0.9f, new Voice
            {
                Wave = step >= 2 ? Wave.Saw : Wave.Triangle,
                Frequency = Dsp.Note(note),
                Decay = 0.25f,
                Release = 0.03f,
                Filter = FilterMode.LowPass,
                Cutoff = 300f + 180f * step,
                Resonance = 0.2f,
                Amplitude = 0.45f,
            });
        }
    }

    private static void Pad(Song song, int step, int bar)
    {
        foreach (int note in Chords[bar])
        {
            // Two copies 0.6 percent apart drift in and out of phase, which thickens the chord:
            // 220 Hz becomes 219.34 and 220.66, beating about 1.3 times a second.
            foreach (float detune in (float[])[0.997f, 1.003f])
            {
                // The release reaches into the next bar: at step 0, 3.8 beats are 2.28 seconds,
                // plus 0.3 gives 2.58 against a bar of 2.4. The last bar's overlap lands on the
                // loop's start.
                song.Note(bar * BeatsPerBar, BeatsPerBar * 0.95f, new Voice
                {
                    Wave = step == 0 ? Wave.Triangle : Wave.Saw,
                    Frequency = Dsp.Note(note) * detune,
                    Attack = 0.25f,
                    Release = 0.3f,
                    Filter = FilterMode.LowPass,
                    Cutoff = 700f + 550f * step,
                    Amplitude = 0.07f,
                });
            }
        }
    }

    private static void Arpeggio(Song song, int step, int bar)
    {
        var chord = Chords[bar];
        for (int i = 0; i < BeatsPerBar * 4; i++)
        {
            // The order runs up and down the chord once per beat, and every second beat sits an
            // octave higher: bar 0 gives 69, 72, 76, 72, then 81, 84, 88, 84.
            int note = chord[ArpeggioOrder[i % ArpeggioOrder.Length]] + 12 + (i % 8 >= 4 ? 12 : 0);
            song.Note(bar * BeatsPerBar + i * 0.25f, 0.2f, new Voice
            {
                Wave = Wave.Square,
                Frequency = Dsp.Note(note),
                Decay = 0.07f,
                Release = 0.02f,
                Filter = FilterMode.LowPass,
                Cutoff = 1400f + 1500f * (step - 2),
                Amplitude = 0.09f,
            });
        }
    }

    private static void Lead(Song song, int step, int bar)
    {
        foreach (var (at, note, length) in Melody[bar])
        {
            var voice = new Voice
            {
                Wave = Wave.Saw,
                Frequency = Dsp.Note(note),
                Attack = 0.01f,
                Decay = 0.5f,
                Release = 0.06f,
                Filter = FilterMode.LowPass,
                Cutoff = 2200f + 2000f * (step - 3),
                Resonance = 0.25f,
                VibratoRate = 5.5f,
                VibratoDepth = 0.004f,
                Amplitude = 0.16f,
            };
            // Eighths become beats by halving: the last note of bar 1, at 7, starts on beat 4 +
            // 3.5 = 7.5.
            float start = bar * BeatsPerBar + at * 0.5f;
            song.Note(start, length * 0.5f * 0.9f, voice);
            if (step >= 4)
            {
                song.Note(start, length * 0.5f * 0.9f, voice with { Wave = Wave.Square, Frequency = voice.Frequency * 2f, Amplitude = 0.06f });
            }
        }
    }

    /// <summary>The loop being written: places notes by beat on the ring.</summary>
    private sealed class Song(float[] ring, float beat, SeededRandom random)
    {
        /// <summary>
        /// Overwrites whatever Duration the caller set, so note length comes from lengthBeats only;
        /// Attack, Decay, Glide and Release stay in seconds at every tempo.
        /// </summary>
        public void Note(float atBeat, float lengthBeats, Voice voice) =>
            (voice with { Duration = lengthBeats * beat }).Render(ring, Start(atBeat), random, wrap: true);

        public void Kick(float atBeat)
        {
            Note(atBeat, 0.4f, new Voice { Wave = Wave.Sine, Frequency = 160f, EndFrequency = 45f, Glide = 0.06f, Decay = 0.1f, Release = 0.05f, Amplitude = 0.9f });
            // A very short noise burst on top of the falling sine gives the kick its click.
            Note(atBeat, 0.01f, new Voice { Wave = Wave.Noise, Decay = 0.003f, Filter = FilterMode.LowPass, Cutoff = 3000f, Amplitude = 0.3f });
        }

        public void Snare(float atBeat, bool clap)
        {
            Note(atBeat, 0.3f, new Voice { Wave = Wave.Noise, Decay = 0.07f, Release = 0.03f, Filter = FilterMode.BandPass, Cutoff = 1900f, Resonance = 0.2f, Amplitude = 0.5f });
            Note(atBeat, 0.15f, new Voice { Wave = Wave.Triangle, Frequency = 200f, EndFrequency = 160f, Decay = 0.05f, Amplitude = 0.35f });
            if (clap)
            {
                for (int i = 0; i < 3; i++)
                {
                    // Dividing by beat turns seconds into beats, so the three bursts stay 0.02
                    // seconds apart at any tempo. Only the last rings on.
                    Note(atBeat + i * 0.02f / beat, 0.2f, new Voice { Wave = Wave.Noise, Decay = i == 2 ? 0.05f : 0.008f, Filter = FilterMode.BandPass, Cutoff = 1200f, Resonance = 0.4f, Amplitude = 0.3f });
                }
            }
        }

        public void Hat(float atBeat, float amplitude, bool open) =>
            Note(atBeat, open ? 0.4f : 0.1f, new Voice { Wave = Wave.Noise, Decay = open ? 0.1f : 0.02f, Release = 0.02f, Filter = FilterMode.HighPass, Cutoff = 7500f, Amplitude = amplitude });

        public void Shaker(float atBeat, float amplitude) =>
            Note(atBeat, 0.08f, new Voice { Wave = Wave.Noise, Attack = 0.01f, Decay = 0.015f, Release = 0.01f, Filter = FilterMode.BandPass, Cutoff = 9000f, Resonance = 0.3f, Amplitude = amplitude });

        public void Bell(float atBeat, float frequency, float decay, float amplitude)
        {
            // SoundParts.Bell has no wrapping, so it writes to a scratch buffer that is then added
            // round the ring. Six decays hold the longest partial: at 0.4 it needs 5 * 0.4 + 0.02
            // = 2.02 of 2.4 seconds.
            var scratch = new float[Dsp.Samples(decay * 6f)];
            SoundParts.Bell(scratch, 0f, frequency, decay, amplitude, random);
            int start = Start(atBeat);
            for (int i = 0; i < scratch.Length; i++)
            {
                ring[(start + i) % ring.Length] += scratch[i];
            }
        }

        /// <summary>
        /// The remainder brings a rounded position at or past the end back to the start. It keeps a
        /// negative sign, so atBeat must not be negative.
        /// </summary>
        private int Start(float atBeat) => (int)MathF.Round(atBeat * beat * Dsp.Rate) % ring.Length;
    }
}
