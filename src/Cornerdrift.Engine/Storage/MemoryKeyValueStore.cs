namespace Cornerdrift.Engine.Storage;

/// <summary>A store that lives only as long as the process: for tests and for runs that must not touch the player's progress.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out int value) ? value : defaultValue;

    public void SetInt(string key, int value)
    {
        texts.Remove(key);
        ints[key] = value;
    }

    public string GetString(string key, string defaultValue = "") => texts.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetString(string key, string value)
    {
        ints.Remove(key);
        texts[key] = value;
    }

    /// <summary>Every value held, as an int or a string.</summary>
    public IEnumerable<KeyValuePair<string, object>> Entries()
    {
        foreach (var (key, value) in ints)
        {
            yield return new(key, value);
        }
        foreach (var (key, value) in texts)
        {
            yield return new(key, value);
        }
    }

    public void DeleteAll()
    {
        ints.Clear();
        texts.Clear();
    }
}
