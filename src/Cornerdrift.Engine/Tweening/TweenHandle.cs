using System.Numerics;
using Color = Cornerdrift.Engine.Mathematics.Color;

namespace Cornerdrift.Engine.Tweening;

/// <summary>
/// Names one run of a tween and configures it fluently:
/// <c>world.Tweens.Move(transform, target, 0.5f).SetEase(Ease.OutBack).SetDelay(0.2f).OnComplete(done)</c>.
/// Tweens are pooled; the version makes a call through an old handle harmless once its tween serves another run.
/// Settings take effect when given before the tween's first step (the frame it was started in).
/// </summary>
public readonly struct TweenHandle
{
    /// <summary>Ping-pong for as long as the tween lives.</summary>
    public const int Infinite = -1;

    private readonly Tween? tween;
    private readonly int version;

    internal TweenHandle(Tween tween)
    {
        this.tween = tween;
        version = tween.Version;
    }

    /// <summary>Started and not yet finished or stopped (a delayed or paused tween is active).</summary>
    public bool IsActive => Live is not null;

    public bool IsPaused => Live is { Paused: true };

    private Tween? Live => tween is not null && tween.Version == version && tween.Running ? tween : null;

    public TweenHandle SetEase(Ease ease)
    {
        if (Live is { } t)
        {
            t.Ease = ease;
        }
        return this;
    }

    /// <summary>Waits this many seconds (on the tween's clock) before moving; the start value is read when it begins.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        if (Live is { } t)
        {
            t.Delay = float.IsNaN(seconds) ? 0f : Math.Max(0f, seconds);
            t.Reschedule();
        }
        return this;
    }

    /// <summary>Goes to the target and back <paramref name="cycles"/> times, ending where it started; <see cref="Infinite"/> for ever.</summary>
    public TweenHandle SetPingPong(int cycles = Infinite)
    {
        if (Live is { } t)
        {
            t.Legs = cycles < 0 ? -1 : cycles == 0 ? 1 : 2 * cycles;
        }
        return this;
    }

    /// <summary>Runs on real seconds instead of scaled game time, so it goes on while the game is paused.</summary>
    public TweenHandle SetRealTime(bool realTime = true)
    {
        if (Live is { } t && t.RealTime != realTime)
        {
            t.RealTime = realTime;
            t.Reschedule();
        }
        return this;
    }

    /// <summary>Starts from this value instead of the current one, and puts the target there at once.</summary>
    public TweenHandle From(float value) => SetFrom(TweenValueKind.Float, new Vector4(value, 0f, 0f, 0f));

    /// <inheritdoc cref="From(float)"/>
    public TweenHandle From(Vector3 value) => SetFrom(TweenValueKind.Vector3, new Vector4(value, 0f));

    /// <inheritdoc cref="From(float)"/>
    public TweenHandle From(Color value) => SetFrom(TweenValueKind.Color, Tween.FromColor(value));

    /// <summary>Called after every step with the value just applied (for single-axis moves, that coordinate).</summary>
    public TweenHandle OnUpdate(Action<float> onStep) => SetStep(TweenValueKind.Float, onStep);

    /// <inheritdoc cref="OnUpdate(Action{float})"/>
    public TweenHandle OnUpdate(Action<Vector3> onStep) => SetStep(TweenValueKind.Vector3, onStep);

    /// <inheritdoc cref="OnUpdate(Action{float})"/>
    public TweenHandle OnUpdate(Action<Color> onStep) => SetStep(TweenValueKind.Color, onStep);

    /// <summary>Called once after the last step; never for a stopped tween or an endless ping-pong.</summary>
    public TweenHandle OnComplete(Action onComplete)
    {
        if (Live is { } t)
        {
            t.Completed = onComplete;
        }
        return this;
    }

    public TweenHandle Pause()
    {
        Live?.Pause();
        return this;
    }

    public TweenHandle Resume()
    {
        Live?.Resume();
        return this;
    }

    /// <summary>Stops where it is, without the completion callback. Harmless on a finished tween or an old handle.</summary>
    public void Stop()
    {
        if (Live is { } t)
        {
            t.Running = false;
        }
    }

    private TweenHandle SetFrom(TweenValueKind kind, Vector4 value)
    {
        if (Live is { } t)
        {
            Check(t, kind);
            t.SetFrom(value, applyNow: true);
        }
        return this;
    }

    private TweenHandle SetStep(TweenValueKind kind, Delegate onStep)
    {
        if (Live is { } t)
        {
            Check(t, kind);
            t.StepCallback = onStep;
        }
        return this;
    }

    private static void Check(Tween t, TweenValueKind kind)
    {
        if (t.Kind != kind)
        {
            throw new ArgumentException($"This tween animates {t.Kind} values, not {kind}");
        }
    }
}
