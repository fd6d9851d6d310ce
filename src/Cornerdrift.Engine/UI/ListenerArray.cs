/*
 * Each change stores a newly built array through the caller's ref field, while UIEvent.Invoke
 * keeps walking the one it read first.
 */
namespace Cornerdrift.Engine.UI;

/// <summary>Copy-on-write arrays of listeners: changing one never disturbs a raise in progress.</summary>
internal static class ListenerArray
{
    public static void Add<T>(ref T[] listeners, T listener) where T : Delegate
    {
        ArgumentNullException.ThrowIfNull(listener);
        var grown = new T[listeners.Length + 1];
        listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        listeners = grown;
    }

    public static void Remove<T>(ref T[] listeners, T listener) where T : Delegate
    {
        // Finds the first equal delegate, so a listener added twice needs two removals; an absent
        // one leaves the array as it is.
        int index = Array.IndexOf(listeners, listener);
        if (index < 0)
        {
            return;
        }
        var shrunk = new T[listeners.Length - 1];
        Array.Copy(listeners, 0, shrunk, 0, index);
        Array.Copy(listeners, index + 1, shrunk, index, listeners.Length - index - 1);
        listeners = shrunk;
    }
}
