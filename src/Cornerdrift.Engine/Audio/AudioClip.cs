namespace Cornerdrift.Engine.Audio;

/// <summary>
/// A named sound: mono PCM samples in [-1, 1] at a sample rate. A clip can be given its samples, or a recipe and the
/// length the recipe makes: then the samples are made the first time anything reads them (or <see cref="Prepare"/> is
/// called, for example on a worker thread ahead of need), so a run that never plays a sound never makes it.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private readonly Lazy<float[]> samples;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        this.samples = new Lazy<float[]>(samples);
        SampleCount = samples.Length;
        SampleRate = sampleRate;
    }

    /// <summary>A clip whose <paramref name="sampleCount"/> samples <paramref name="make"/> produces when first needed.</summary>
    public AudioClip(string name, int sampleCount, Func<float[]> make, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(make);
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleCount = sampleCount;
        SampleRate = sampleRate;
        this.samples = new Lazy<float[]>(() =>
        {
            var made = make();
            if (made.Length != sampleCount)
            {
                throw new InvalidOperationException($"The recipe of '{name}' made {made.Length} samples, not {sampleCount}");
            }
            return made;
        }, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }
    public float[] Samples => samples.Value;
    public int SampleRate { get; }
    public int SampleCount { get; }

    /// <summary>Whether the samples exist yet.</summary>
    public bool IsPrepared => samples.IsValueCreated;

    /// <summary>Duration in seconds.</summary>
    public float Length => SampleCount / (float)SampleRate;

    /// <summary>Makes the samples now if they were not made yet; safe from any thread.</summary>
    public void Prepare() => _ = samples.Value;

    public override string ToString() => Name;
}
