namespace Cornerdrift.Engine.UI;

/// <summary>
/// A list of listeners for a button's click and the like. Adding or removing copies the list, so raising
/// allocates nothing and a listener may remove itself (or add others) while the event is being raised.
/// </summary>
public sealed class UIEvent
{
    private Action[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(Action listener) => ListenerArray.Add(ref listeners, listener);

    public void RemoveListener(Action listener) => ListenerArray.Remove(ref listeners, listener);

    public void RemoveAllListeners() => listeners = [];

    public void Invoke()
    {
        var current = listeners;
        for (int i = 0; i < current.Length; i++)
        {
            current[i]();
        }
    }
}
