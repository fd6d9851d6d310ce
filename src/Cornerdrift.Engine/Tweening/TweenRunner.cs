using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Timing;

namespace Cornerdrift.Engine.Tweening;

/// <summary>Runs the world's tweens once per frame, after the late steps.</summary>
public sealed class TweenRunner
{
    private readonly GameClock clock;

    internal TweenRunner(GameClock clock) => this.clock = clock;

    internal GameClock Clock => clock;

    internal void Step()
    {
    }

    /// <summary>Stops every tween that animates this object.</summary>
    public void StopAll(GameObject target)
    {
    }
}
