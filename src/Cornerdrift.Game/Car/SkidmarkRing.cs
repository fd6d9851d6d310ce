namespace Cornerdrift.Game.Car;

/// <summary>
/// A skid ribbon's sections, newest first, held in a fixed ring: laying a section and dropping the oldest move
/// nothing, so a long ribbon costs the same each frame as a short one.
/// </summary>
public sealed class SkidmarkRing
{
    private readonly SkidmarkSection[] items;
    private int newest;

    public SkidmarkRing(int capacity)
    {
        items = new SkidmarkSection[capacity];
    }

    public int Count { get; private set; }

    public int Capacity => items.Length;

    /// <summary>Section <paramref name="index"/> counted from the newest (0) to the oldest (Count - 1).</summary>
    public ref readonly SkidmarkSection this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index));
            }
            int slot = newest - index;
            return ref items[slot < 0 ? slot + items.Length : slot];
        }
    }

    /// <summary>Lays a new newest section; a full ring lets its oldest go.</summary>
    public void AddNewest(in SkidmarkSection section)
    {
        newest = newest + 1 == items.Length ? 0 : newest + 1;
        items[newest] = section;
        if (Count < items.Length)
        {
            Count++;
        }
    }

    public void RemoveOldest()
    {
        if (Count > 0)
        {
            Count--;
        }
    }

    public void Clear() => Count = 0;
}
