using System.Collections;

namespace Cornerdrift.Engine.Audio;

/// <summary>
/// The newest <see cref="Capacity"/> play events, oldest first. Kept in a fixed ring so recording never allocates;
/// <see cref="Total"/> counts every event ever recorded, so a reader can pick up where it left off.
/// </summary>
public sealed class AudioPlayLog : IReadOnlyList<AudioEvent>
{
    public const int Capacity = 1024;

    private readonly AudioEvent[] ring = new AudioEvent[Capacity];

    /// <summary>Events recorded since the world began, including those the ring has dropped.</summary>
    public long Total { get; private set; }

    public int Count => (int)Math.Min(Total, Capacity);

    /// <summary>The sequence number (0-based, counted over <see cref="Total"/>) of the oldest kept event.</summary>
    public long FirstKept => Total - Count;

    public AudioEvent this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index));
            }
            return ring[(FirstKept + index) % Capacity];
        }
    }

    /// <summary>The event with this sequence number, if it is still kept.</summary>
    public bool TryGet(long sequence, out AudioEvent entry)
    {
        if (sequence < FirstKept || sequence >= Total)
        {
            entry = default;
            return false;
        }
        entry = ring[sequence % Capacity];
        return true;
    }

    /// <summary>Whether a kept event matches the kind and clip name (and source, if given).</summary>
    public bool Contains(AudioEventKind kind, string clipName, AudioSource? source = null)
    {
        for (int i = 0; i < Count; i++)
        {
            var e = this[i];
            if (e.Kind == kind && e.ClipName == clipName && (source is null || ReferenceEquals(e.Source, source)))
            {
                return true;
            }
        }
        return false;
    }

    public IEnumerator<AudioEvent> GetEnumerator()
    {
        for (int i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Record(in AudioEvent entry)
    {
        ring[Total % Capacity] = entry;
        Total++;
    }
}
