/*
 * Animates one property or value from a start to a goal by recomputing it from the clock at each
 * step. TweenRunner calls Begin on a pooled object, then sets the Transform, Material or Setter
 * that the property needs, and TweenHandle may adjust the settings. Each Advance waits for the
 * start time, captures both ends once, eases the progress, writes the value and then calls the
 * callbacks. Ending only clears Running; the runner calls Clear and pools the object after its
 * pass.
 */
using System.Numerics;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Rendering;
using Cornerdrift.Engine.Timing;
using Color = Cornerdrift.Engine.Mathematics.Color;

namespace Cornerdrift.Engine.Tweening;

/// <summary>
/// One pooled tween. Values of every kind are carried as a <see cref="Vector4"/> (a float in x, a vector in xyz, a colour
/// in rgba). Start and end are times on its clock, so progress is computed afresh each step and never drifts.
/// </summary>
internal sealed class Tween
{
    private const double Epsilon = 1e-9;

    private readonly GameClock clock;
    /// <summary>
    /// Creation is noted on both clocks, so Reschedule can still count from it after a switch to
    /// real time.
    /// </summary>
    private double createdAt;
    private double createdAtReal;
    private double startTime;
    private double pausedAt;
    private Vector4 from;
    private Vector4 to;
    /// <summary>
    /// The requested end as given; to is derived from it when the tween begins and may differ for
    /// angles.
    /// </summary>
    private Vector4 goal;
    private bool hasFrom;
    private bool begun;

    public Tween(GameClock clock) => this.clock = clock;

    /// <summary>
    /// Raised by TweenRunner before each Begin; a handle holding an older number no longer reaches
    /// this tween.
    /// </summary>
    public int Version;
    public bool Running;
    public bool Paused;
    public TweenProperty Property;
    public TweenValueKind Kind;

    /// <summary>The object whose stop ends this tween; null for a free value tween.</summary>
    public GameObject? Target;
    public Transform? Transform;
    public Material? Material;
    /// <summary>
    /// Its delegate type must match Kind, because Invoke casts by Kind alone. The same holds for
    /// StepCallback, which TweenHandle checks before storing.
    /// </summary>
    public Delegate? Setter;
    public Delegate? Getter;
    public Delegate? StepCallback;
    public Action? Completed;
    public Ease Ease;
    public float Duration;
    public float Delay;
    public bool RealTime;

    /// <summary>Legs to play (one leg is one duration, there or back); negative plays for ever.</summary>
    public int Legs;

    private double Now => RealTime ? clock.RealTime : clock.Time;

    /// <summary>
    /// Resets the settings a previous run may have changed. The clock choice, delay and creation
    /// times must be in place before Reschedule reads them.
    /// </summary>
    public void Begin(TweenProperty property, TweenValueKind kind, GameObject? target, float duration, Vector4 goalValue)
    {
        Running = true;
        Paused = false;
        Property = property;
        Kind = kind;
        Target = target;
        // Zero makes the tween finish on its first step after the delay; NaN and negative lengths
        // are treated the same way.
        Duration = float.IsNaN(duration) || duration < 0f ? 0f : duration;
        Ease = TweenRunner.DefaultEase;
        Delay = 0f;
        RealTime = false;
        Legs = 1;
        goal = goalValue;
        hasFrom = false;
        begun = false;
        createdAt = clock.Time;
        createdAtReal = clock.RealTime;
        Reschedule();
    }

    public void SetFrom(Vector4 value, bool applyNow)
    {
        from = value;
        hasFrom = true;
        // Writing now shows the start value even during a delay, and needs the Transform, Material
        // or Setter to be set already. Value tweens pass false, so their setter is first called
        // from Advance.
        if (applyNow)
        {
            Write(value);
        }
    }

    /// <summary>
    /// Counts from creation, not from the call, so delay and clock can be set in either order:
    /// created at 12 with a delay of 0.5, it starts at 12.5.
    /// </summary>
    public void Reschedule() => startTime = (RealTime ? createdAtReal : createdAt) + Delay;

    public void Pause()
    {
        // A repeated pause must not move pausedAt, or Resume would leave out the time already
        // spent paused.
        if (!Paused)
        {
            Paused = true;
            pausedAt = Now;
        }
    }

    public void Resume()
    {
        if (Paused)
        {
            Paused = false;
            // Shifting the start by the length of the pause keeps the elapsed time: started at 10,
            // paused at 10.4 and resumed at 13, it now starts at 12.6 and is still 0.4 in.
            startTime += Now - pausedAt;
        }
    }

    public void Advance()
    {
        if (Paused)
        {
            return;
        }
        // Ends without a write or the completion callback, as the object is gone.
        if (Target is { IsDestroyed: true })
        {
            Running = false;
            return;
        }
        double now = Now;
        if (!begun)
        {
            if (now < startTime - Epsilon)
            {
                return;
            }
            // Reading the start only now picks up changes made to the target during the delay.
            CaptureStart();
            begun = true;
        }
        double elapsed = now - startTime;
        bool finished;
        float progress;
        // Handled first because the last branch divides by Duration. A single leg lands on the
        // goal, any other leg count on the start value.
        if (Duration <= 0f)
        {
            finished = true;
            progress = Legs == 1 ? 1f : 0f;
        }
        else if (Legs >= 0 && elapsed >= Legs * (double)Duration - Epsilon)
        {
            finished = true;
            // An odd number of legs ends at the goal, an even number back at the start.
            progress = Legs % 2 == 1 ? 1f : 0f;
        }
        else
        {
            // With a duration of 0.5, an elapsed 0.7 is one leg done and 0.4 into the second, so
            // progress is 0.6 on the way back. Epsilon can let elapsed be just below zero; without
            // Max, Floor would give -1 and the first value would jump to the goal.
            double legsDone = Math.Floor(Math.Max(0.0, elapsed) / Duration);
            float within = (float)((elapsed - legsDone * Duration) / Duration);
            finished = false;
            progress = (long)legsDone % 2 == 1 ? 1f - within : within;
        }
        // The last step takes the stored end itself, so easing and rounding cannot leave it
        // slightly off.
        var value = finished
            ? (progress >= 1f ? to : from)
            : from + (to - from) * Easing.Evaluate(Ease, progress);
        Write(value);
        if (StepCallback is not null)
        {
            Invoke(StepCallback, value);
        }
        // The setter or step callback may have stopped the tween, and a stopped tween must not
        // report completion.
        if (finished && Running)
        {
            // Cleared before the callback, which therefore sees the tween as inactive. The object
            // is not pooled yet, so a tween started inside the callback gets another one.
            Running = false;
            Completed?.Invoke();
        }
    }

    /// <summary>Drops every reference so a pooled tween holds nothing alive.</summary>
    public void Clear()
    {
        // Callbacks must be dropped here, since Begin does not reset them and an old StepCallback
        // would fire in the next run.
        Running = false;
        Target = null;
        Transform = null;
        Material = null;
        Setter = null;
        Getter = null;
        StepCallback = null;
        Completed = null;
    }

    private void CaptureStart()
    {
        if (!hasFrom)
        {
            from = Read();
        }
        to = goal;
        if (Property is TweenProperty.EulerAngles or TweenProperty.LocalEulerAngles)
        {
            // Turn the short way round on each axis, so 330 to 0 is a turn of 30 degrees.
            to = from + new Vector4(ShortestTurn(goal.X - from.X), ShortestTurn(goal.Y - from.Y), ShortestTurn(goal.Z - from.Z), 0f);
        }
    }

    /// <summary>
    /// Packs components in the same layout Write unpacks; single-axis properties use x only.
    /// </summary>
    private Vector4 Read() => Property switch
    {
        TweenProperty.Position => new Vector4(Transform!.Position, 0f),
        TweenProperty.LocalPosition => new Vector4(Transform!.LocalPosition, 0f),
        TweenProperty.PositionY => new Vector4(Transform!.Position.Y, 0f, 0f, 0f),
        TweenProperty.LocalPositionY => new Vector4(Transform!.LocalPosition.Y, 0f, 0f, 0f),
        TweenProperty.LocalScale => new Vector4(Transform!.LocalScale, 0f),
        TweenProperty.EulerAngles => new Vector4(Transform!.EulerAngles, 0f),
        TweenProperty.LocalEulerAngles => new Vector4(Transform!.LocalEulerAngles, 0f),
        TweenProperty.MaterialColor => FromColor(Material!.Color),
        _ => ReadGetter(),
    };

    private Vector4 ReadGetter() => Getter switch
    {
        Func<float> f => new Vector4(f(), 0f, 0f, 0f),
        Func<Vector3> v => new Vector4(v(), 0f),
        Func<Color> c => FromColor(c()),
        _ => from,
    };

    private void Write(Vector4 value)
    {
        var transform = Transform;
        switch (Property)
        {
            case TweenProperty.Position:
                transform!.Position = AsVector3(value);
                break;
            case TweenProperty.LocalPosition:
                transform!.LocalPosition = AsVector3(value);
                break;
            case TweenProperty.PositionY:
                // Reads the position afresh, so x and z keep whatever other code gave them.
                transform!.Position = transform.Position with { Y = value.X };
                break;
            case TweenProperty.LocalPositionY:
                transform!.LocalPosition = transform.LocalPosition with { Y = value.X };
                break;
            case TweenProperty.LocalScale:
                transform!.LocalScale = AsVector3(value);
                break;
            case TweenProperty.EulerAngles:
                transform!.EulerAngles = AsVector3(value);
                break;
            case TweenProperty.LocalEulerAngles:
                transform!.LocalEulerAngles = AsVector3(value);
                break;
            case TweenProperty.MaterialColor:
                Material!.Color = AsColor(value);
                break;
            default:
                Invoke(Setter!, value);
                break;
        }
    }

    private void Invoke(Delegate callback, Vector4 value)
    {
        switch (Kind)
        {
            case TweenValueKind.Float:
                ((Action<float>)callback)(value.X);
                break;
            case TweenValueKind.Vector3:
                ((Action<Vector3>)callback)(AsVector3(value));
                break;
            default:
                ((Action<Color>)callback)(AsColor(value));
                break;
        }
    }

    internal static Vector4 FromColor(Color c) => new(c.R, c.G, c.B, c.A);

    private static Vector3 AsVector3(Vector4 v) => new(v.X, v.Y, v.Z);

    // Overshooting curves may push a channel past its range; a colour stays a colour.
    private static Color AsColor(Vector4 v) =>
        new(Math.Clamp(v.X, 0f, 1f), Math.Clamp(v.Y, 0f, 1f), Math.Clamp(v.Z, 0f, 1f), Math.Clamp(v.W, 0f, 1f));

    /// <summary>
    /// Removes whole turns, leaving -180 to 180: from 10 to 350 the difference 340 becomes -20, so
    /// the tween ends at -10, the same direction as 350.
    /// </summary>
    private static float ShortestTurn(float degrees) => degrees - 360f * MathF.Round(degrees / 360f);
}
