using System.Numerics;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Rendering;
using Cornerdrift.Engine.Timing;
using Color = Cornerdrift.Engine.Mathematics.Color;

namespace Cornerdrift.Engine.Tweening;

/// <summary>
/// Starts and runs the world's tweens: moves, scales, turns, colours and plain values from their current (or a given)
/// value to a target. The world steps them once per frame after the late steps, in the order they were started.
/// A tween reads its start value when it begins (after any delay), runs on scaled time unless told otherwise,
/// runs on while its object is inactive, and ends when stopped or when the object it animates is destroyed.
/// Tweens are pooled; running ones allocate nothing.
/// </summary>
public sealed class TweenRunner
{
    /// <summary>The length of a tween given no duration.</summary>
    public const float DefaultDuration = 1f;

    /// <summary>The curve of a tween given no ease.</summary>
    public const Ease DefaultEase = Ease.OutExpo;

    private readonly GameClock clock;
    private readonly List<Tween> active = new(64);
    private readonly Stack<Tween> pool = new(64);

    internal TweenRunner(GameClock clock) => this.clock = clock;

    internal GameClock Clock => clock;

    /// <summary>Tweens started and not yet finished or stopped.</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < active.Count; i++)
            {
                if (active[i].Running)
                {
                    count++;
                }
            }
            return count;
        }
    }

    /// <summary>Moves to a world position.</summary>
    public TweenHandle Move(Transform transform, Vector3 position, float duration = DefaultDuration) =>
        StartOn(transform, TweenProperty.Position, TweenValueKind.Vector3, new Vector4(position, 0f), duration);

    /// <summary>Moves to a position relative to the parent.</summary>
    public TweenHandle MoveLocal(Transform transform, Vector3 localPosition, float duration = DefaultDuration) =>
        StartOn(transform, TweenProperty.LocalPosition, TweenValueKind.Vector3, new Vector4(localPosition, 0f), duration);

    /// <summary>Moves the world height only; the other coordinates stay free for others to change.</summary>
    public TweenHandle MoveY(Transform transform, float y, float duration = DefaultDuration) =>
        StartOn(transform, TweenProperty.PositionY, TweenValueKind.Float, new Vector4(y, 0f, 0f, 0f), duration);

    /// <summary>Moves the local height only.</summary>
    public TweenHandle MoveLocalY(Transform transform, float y, float duration = DefaultDuration) =>
        StartOn(transform, TweenProperty.LocalPositionY, TweenValueKind.Float, new Vector4(y, 0f, 0f, 0f), duration);

    /// <summary>Scales to a local scale.</summary>
    public TweenHandle Scale(Transform transform, Vector3 localScale, float duration = DefaultDuration) =>
        StartOn(transform, TweenProperty.LocalScale, TweenValueKind.Vector3, new Vector4(localScale, 0f), duration);

    /// <summary>Turns to world Euler angles in degrees, the short way round on each axis.</summary>
    public TweenHandle Rotate(Transform transform, Vector3 eulerDegrees, float duration = DefaultDuration) =>
        StartOn(transform, TweenProperty.EulerAngles, TweenValueKind.Vector3, new Vector4(eulerDegrees, 0f), duration);

    /// <summary>Turns to local Euler angles in degrees, the short way round on each axis.</summary>
    public TweenHandle RotateLocal(Transform transform, Vector3 localEulerDegrees, float duration = DefaultDuration) =>
        StartOn(transform, TweenProperty.LocalEulerAngles, TweenValueKind.Vector3, new Vector4(localEulerDegrees, 0f), duration);

    /// <summary>Tweens a number from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="setter"/>.</summary>
    /// <param name="owner">The object whose stop or destruction ends the tween; null for none.</param>
    public TweenHandle Value(GameObject? owner, float from, float to, float duration, Action<float> setter) =>
        StartValue(owner, TweenValueKind.Float, new Vector4(from, 0f, 0f, 0f), new Vector4(to, 0f, 0f, 0f), duration, setter, null);

    /// <inheritdoc cref="Value(GameObject?, float, float, float, Action{float})"/>
    public TweenHandle Value(GameObject? owner, Vector3 from, Vector3 to, float duration, Action<Vector3> setter) =>
        StartValue(owner, TweenValueKind.Vector3, new Vector4(from, 0f), new Vector4(to, 0f), duration, setter, null);

    /// <inheritdoc cref="Value(GameObject?, float, float, float, Action{float})"/>
    public TweenHandle Value(GameObject? owner, Color from, Color to, float duration, Action<Color> setter) =>
        StartValue(owner, TweenValueKind.Color, Tween.FromColor(from), Tween.FromColor(to), duration, setter, null);

    /// <summary>
    /// Fades a colour reached through a getter and a setter (an image's colour, a light's) to <paramref name="to"/>.
    /// The getter is read once, when the tween begins. Keep the two delegates in fields to start it without allocating.
    /// </summary>
    public TweenHandle Tint(GameObject? owner, Func<Color> getter, Action<Color> setter, Color to, float duration = DefaultDuration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        return StartValue(owner, TweenValueKind.Color, default, Tween.FromColor(to), duration, setter, getter);
    }

    /// <summary>Fades a material's colour to <paramref name="to"/>.</summary>
    public TweenHandle Tint(GameObject? owner, Material material, Color to, float duration = DefaultDuration)
    {
        ArgumentNullException.ThrowIfNull(material);
        if (owner is { IsDestroyed: true })
        {
            return default;
        }
        var tween = Acquire(TweenProperty.MaterialColor, TweenValueKind.Color, owner, duration, Tween.FromColor(to));
        tween.Material = material;
        return new TweenHandle(tween);
    }

    /// <summary>Stops every tween that animates this object, without their completion callbacks.</summary>
    public void StopAll(GameObject target)
    {
        for (int i = 0; i < active.Count; i++)
        {
            if (active[i].Target == target)
            {
                active[i].Running = false;
            }
        }
    }

    public void PauseAll(GameObject target)
    {
        for (int i = 0; i < active.Count; i++)
        {
            if (active[i].Running && active[i].Target == target)
            {
                active[i].Pause();
            }
        }
    }

    public void ResumeAll(GameObject target)
    {
        for (int i = 0; i < active.Count; i++)
        {
            if (active[i].Running && active[i].Target == target)
            {
                active[i].Resume();
            }
        }
    }

    /// <summary>Whether any tween animates this object.</summary>
    public bool IsTweening(GameObject target)
    {
        for (int i = 0; i < active.Count; i++)
        {
            if (active[i].Running && active[i].Target == target)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Advances every tween; tweens started during this step first move in the next frame.</summary>
    internal void Step()
    {
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = active[i];
            if (tween.Running)
            {
                tween.Advance();
            }
        }
        int kept = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var tween = active[i];
            if (tween.Running)
            {
                active[kept++] = tween;
            }
            else
            {
                tween.Clear();
                pool.Push(tween);
            }
        }
        active.RemoveRange(kept, active.Count - kept);
    }

    private TweenHandle StartOn(Transform transform, TweenProperty property, TweenValueKind kind, Vector4 goal, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (transform.GameObject.IsDestroyed)
        {
            return default;
        }
        var tween = Acquire(property, kind, transform.GameObject, duration, goal);
        tween.Transform = transform;
        return new TweenHandle(tween);
    }

    private TweenHandle StartValue(GameObject? owner, TweenValueKind kind, Vector4 from, Vector4 to, float duration, Delegate setter, Delegate? getter)
    {
        ArgumentNullException.ThrowIfNull(setter);
        if (owner is { IsDestroyed: true })
        {
            return default;
        }
        var tween = Acquire(TweenProperty.Value, kind, owner, duration, to);
        tween.Setter = setter;
        tween.Getter = getter;
        if (getter is null)
        {
            tween.SetFrom(from, applyNow: false);
        }
        return new TweenHandle(tween);
    }

    private Tween Acquire(TweenProperty property, TweenValueKind kind, GameObject? target, float duration, Vector4 goal)
    {
        var tween = pool.Count > 0 ? pool.Pop() : new Tween(clock);
        tween.Version++;
        tween.Begin(property, kind, target, duration, goal);
        active.Add(tween);
        return tween;
    }
}
