using System.Collections;
using Cornerdrift.Engine.Tweening;

namespace Cornerdrift.Game.UI;

/// <summary>
/// Moves the object to an offset of its place and, by default, back and forth for ever; each time it is shown it
/// starts afresh after a random moment of 0.2 to 1 s, so a row of them never moves in step.
/// </summary>
public sealed class TweenEffect : Component
{
    /// <summary>The offset to move by, in local units; the place it leads to once created.</summary>
    public Vector3 targetPos;
    public float _time = 1f;
    public Ease effect = Ease.InOutSine;
    public bool pingPongEffect = true;

    private Vector3 restPos;

    protected override void Awake()
    {
        restPos = Transform.LocalPosition;
        targetPos = restPos + targetPos;
    }

    protected override void OnEnable()
    {
        World.Tweens.StopAll(GameObject);
        Transform.LocalPosition = restPos;
        StartRoutine(MoveSoon());
    }

    private IEnumerator MoveSoon()
    {
        yield return new WaitForSeconds(World.EffectsRandom.Range(0.2f, 1f));
        var move = World.Tweens.MoveLocal(Transform, targetPos, _time).SetEase(effect);
        if (pingPongEffect)
        {
            move.SetPingPong();
        }
        World.Tweens.ResumeAll(GameObject);
    }
}
