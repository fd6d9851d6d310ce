using System.Globalization;
using Cornerdrift.Engine.Timing;

namespace Cornerdrift.Engine.Services;

/// <summary>
/// A clock that takes a given day as today: noon of that day plus the game's unscaled seconds since the world
/// started, so a run can be replayed on any date and tests can walk a streak day by day.
/// </summary>
public sealed class FixedDayClock(DateOnly today, GameClock time, CultureInfo? culture = null) : ILocalClock
{
    public DateOnly Today { get; } = today;

    public DateTime Now => Today.ToDateTime(new TimeOnly(12, 0)).AddSeconds(time.UnscaledTime);

    public CultureInfo Culture { get; } = culture ?? CultureInfo.InvariantCulture;
}
