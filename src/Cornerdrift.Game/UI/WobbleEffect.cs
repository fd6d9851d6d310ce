using Cornerdrift.Engine.Tweening;

namespace Cornerdrift.Game.UI;

/// <summary>Swells the element to <see cref="wobbleAmount"/> times its size and back, over and over, to draw the eye.</summary>
public sealed class WobbleEffect : Component
{
    /// <summary>Seconds of each half swing.</summary>
    public float dur = 0.5f;

    /// <summary>The size at the top of a swing, as a factor of the resting size.</summary>
    public float wobbleAmount = 1.2f;

    public Vector3 actualScale = Vector3.One;
    public Vector3 wobbleScale;

    private TweenHandle swing;

    protected override void Start()
    {
        actualScale = Transform.LocalScale;
        wobbleScale = actualScale * wobbleAmount;
        swing = World.Tweens.Scale(Transform, wobbleScale, dur).SetEase(Ease.InOutSine).SetPingPong();
    }

    protected override void OnDisable() => swing.Stop();

    protected override void OnDestroy()
    {
        swing.Stop();
        Transform.LocalScale = actualScale;
    }
}
