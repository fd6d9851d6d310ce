/*
 * Runs an endless ping-pong scale tween on its own object. Start reads the resting scale and
 * begins the tween; disabling stops it and puts that scale back, so enabling again swells from the
 * same size and nothing accumulates.
 */
using Cornerdrift.Engine.Tweening;

namespace Cornerdrift.Game.UI;

/// <summary>Swells the object to <see cref="wobbleAmount"/> times its size and back, <see cref="dur"/> seconds each way, for ever.</summary>
public sealed class WobbleEffect : Component
{
    public float dur = 0.5f;
    public float wobbleAmount = 1.2f;
    public Vector3 actualScale = Vector3.One;
    public Vector3 wobbleScale;

    private bool started;

    protected override void Start()
    {
        actualScale = Transform.LocalScale;
        started = true;
        Wobble();
    }

    protected override void OnEnable()
    {
        // Until Start has read the resting scale there is nothing correct to swell from, so the
        // first tween is left to Start.
        if (started)
        {
            Wobble();
        }
    }

    protected override void OnDisable()
    {
        if (started && !GameObject.IsDestroyed)
        {
            World.Tweens.StopAll(GameObject);
            Transform.LocalScale = actualScale;
        }
    }

    protected override void OnDestroy()
    {
        if (started)
        {
            World.Tweens.StopAll(GameObject);
            Transform.LocalScale = actualScale;
        }
    }

    private void Wobble()
    {
        // A resting scale of 2 with the default 1.2 peaks at 2.4.
        wobbleScale = actualScale * wobbleAmount;
        World.Tweens.Scale(Transform, wobbleScale, dur).SetEase(Ease.InOutSine).SetPingPong();
    }
}
