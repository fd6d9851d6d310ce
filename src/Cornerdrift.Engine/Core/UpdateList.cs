namespace Cornerdrift.Engine.Core;

/// <summary>
/// Components that take one kind of frame step, kept in execution order then creation order.
/// Additions wait until the next pass starts and removals leave a hole, so a pass is never disturbed.
/// </summary>
internal sealed class UpdateList
{
    private static readonly Comparison<Component> ByOrder = CompareOrder;

    private readonly List<Component?> items = new(64);
    private readonly List<Component> pendingAdds = new(16);
    private int holes;

    public int Count => items.Count - holes + pendingAdds.Count;

    public void Add(Component component) => pendingAdds.Add(component);

    public void Remove(Component component)
    {
        int pending = pendingAdds.IndexOf(component);
        if (pending >= 0)
        {
            pendingAdds.RemoveAt(pending);
            return;
        }
        int index = items.IndexOf(component);
        if (index >= 0)
        {
            items[index] = null;
            holes++;
        }
    }

    /// <summary>Merges pending additions and closes holes; call before each pass.</summary>
    public List<Component?> BeginPass()
    {
        if (holes > 0)
        {
            items.RemoveAll(static c => c is null);
            holes = 0;
        }
        if (pendingAdds.Count > 0)
        {
            pendingAdds.Sort(ByOrder);
            for (int i = 0; i < pendingAdds.Count; i++)
            {
                Insert(pendingAdds[i]);
            }
            pendingAdds.Clear();
        }
        return items;
    }

    internal static int CompareOrder(Component a, Component b)
    {
        int byOrder = a.Order.CompareTo(b.Order);
        return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
    }

    private void Insert(Component component)
    {
        int lo = 0;
        int hi = items.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (CompareOrder(items[mid]!, component) <= 0)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }
        items.Insert(lo, component);
    }
}
