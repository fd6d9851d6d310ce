using Cornerdrift.Engine.Timing;

namespace Cornerdrift.Engine.Services;

/// <summary>
/// Analytics kept on this machine: every event is remembered in memory and handed to an optional sink
/// (the desktop host appends them to a file in the data folder). Nothing leaves the machine. Only the newest
/// <see cref="Capacity"/> events are kept in memory, so a long session does not grow without bound.
/// </summary>
public sealed class LocalAnalytics(GameClock clock, Action<AnalyticsEvent>? sink = null) : IAnalytics
{
    public const int Capacity = 1024;

    private readonly List<AnalyticsEvent> events = new();

    public IReadOnlyList<AnalyticsEvent> Events => events;

    public void ProgressionEvent(ProgressionStatus status, string name, int? score = null)
    {
        var e = new AnalyticsEvent(status, name, score, clock.Time);
        if (events.Count == Capacity)
        {
            events.RemoveAt(0);
        }
        events.Add(e);
        sink?.Invoke(e);
    }
}
