/*
 * Turns pointer events into two poses, pressed and at rest, both worked out from the scale and
 * local position captured in Start. The handlers call Press or Release, which pass a target
 * position and scale to Animate and switch the shadow. Animate uses just one of the two targets,
 * chosen by effectType; with none, only the shadow changes. isButtonClicked remembers that the
 * pointer is still down after it leaves the button.
 */
using Cornerdrift.Engine.Tweening;
using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.UI;

/// <summary>
/// A button's press feel: while the pointer holds it, it shrinks, grows, sinks or rises in 0.08 s and its drop
/// shadow goes; on release (or when the finger slides off) it comes back. A finger sliding back on while still
/// held presses it again.
/// </summary>
public sealed class ButtonEffect : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler, IPointerEnterHandler, IBeginDragHandler
{
    public enum EffectType
    {
        zoomOut = 0,
        zoomIn = 1,
        moveDown = 2,
        moveUp = 3,
        none = 4,
    }

    public const float PressSeconds = 0.08f;

    public EffectType effectType = EffectType.zoomOut;
    public Vector3 actualScale = Vector3.One;
    public Vector3 actualPos;
    public float moveValue = 5f;
    public int isButtonClicked;
    public bool isShadowEffectPresent;

    private Shadow? _shadow;
    private bool started;

    protected override void Start()
    {
        actualScale = Transform.LocalScale;
        actualPos = Transform.LocalPosition;
        // Press adds moveValue for both directions, so moveDown flips its sign here: the default 5
        // becomes -5 and Y falls.
        if (effectType == EffectType.moveDown)
        {
            moveValue = -moveValue;
        }
        _shadow = GetComponent<Shadow>();
        isShadowEffectPresent = _shadow is not null;
        started = true;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        isButtonClicked = 1;
        Press();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        isButtonClicked = 0;
        Release();
    }

    public void OnPointerClick(PointerEventData eventData) => Release();

    /// <summary>
    /// Leaves isButtonClicked at 1, so OnPointerEnter can press again until OnPointerUp clears it.
    /// </summary>
    public void OnPointerExit(PointerEventData eventData) => Release();

    public void OnBeginDrag(PointerEventData eventData) => Press();

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (isButtonClicked == 1)
        {
            Press();
        }
    }

    private void Press()
    {
        float zoom = effectType == EffectType.zoomIn ? 1.2f : 0.9f;
        Animate(new Vector3(actualPos.X, actualPos.Y + moveValue, actualPos.Z), actualScale * zoom);
        SetShadow(false);
    }

    private void Release()
    {
        Animate(actualPos, actualScale);
        SetShadow(true);
    }

    private void Animate(Vector3 position, Vector3 scale)
    {
        // Before Start the resting position and scale are not yet captured, so a tween would head
        // for the fields' initial values.
        if (!started || effectType == EffectType.none)
        {
            return;
        }
        // A release can arrive within the 0.08 s press; stopping that tween first keeps two from
        // driving the same value.
        World.Tweens.StopAll(GameObject);
        if (effectType is EffectType.moveDown or EffectType.moveUp)
        {
            World.Tweens.MoveLocal(Transform, position, PressSeconds).SetEase(Ease.Linear);
        }
        else
        {
            World.Tweens.Scale(Transform, scale, PressSeconds).SetEase(Ease.Linear);
        }
    }

    private void SetShadow(bool on)
    {
        if (_shadow is not null && !_shadow.IsDestroyed)
        {
            _shadow.Enabled = on;
        }
    }
}
