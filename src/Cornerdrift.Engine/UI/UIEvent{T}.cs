namespace Cornerdrift.Engine.UI;

/// <summary>A list of listeners that take one value, such as a toggle's new state. Raising allocates nothing.</summary>
public sealed class UIEvent<T>
{
    private Action<T>[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(Action<T> listener) => ListenerArray.Add(ref listeners, listener);

    public void RemoveListener(Action<T> listener) => ListenerArray.Remove(ref listeners, listener);

    public void RemoveAllListeners() => listeners = [];

    public void Invoke(T value)
    {
        var current = listeners;
        for (int i = 0; i < current.Length; i++)
        {
            current[i](value);
        }
    }
}
