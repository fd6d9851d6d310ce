using Cornerdrift.Engine.Core;

namespace Cornerdrift.Engine.UI;

/// <summary>
/// The common part of buttons and toggles: whether they respond, which state they show (normal, under the pointer,
/// held, off) and the tint of their target graphic for that state, faded in real time.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool interactable = true;
    private bool pointerInside;
    private bool pointerDown;

    /// <summary>When false the control ignores the pointer and shows its disabled tint.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            RefreshState(instant: false);
        }
    }

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic that shows the state; the element's own graphic unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public SelectionState State { get; private set; }

    /// <summary>Interactable, and no canvas group above says otherwise.</summary>
    public bool IsInteractable()
    {
        if (!interactable)
        {
            return false;
        }
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is not null && group.IsActiveAndEnabled)
            {
                if (!group.Interactable)
                {
                    return false;
                }
                if (group.IgnoreParentGroups)
                {
                    return true;
                }
            }
        }
        return true;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        pointerDown = true;
        RefreshState(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pointerDown = false;
        RefreshState(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        RefreshState(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        RefreshState(instant: false);
    }

    /// <summary>Shows the state that the pointer and the interactable flags call for.</summary>
    internal void RefreshState(bool instant)
    {
        if (GameObject is null)
        {
            return;
        }
        var state = !IsInteractable() ? SelectionState.Disabled
            : pointerDown && pointerInside ? SelectionState.Pressed
            : pointerInside ? SelectionState.Highlighted
            : SelectionState.Normal;
        if (state == State && !instant)
        {
            return;
        }
        State = state;
        if (Transition == SelectableTransition.ColorTint && TargetGraphic is not null)
        {
            var colors = Colors;
            var tint = colors.For(state).Scaled(colors.ColorMultiplier);
            TargetGraphic.CrossFadeColor(tint, instant ? 0f : colors.FadeDuration, ignoreTimeScale: true, useAlpha: true);
        }
    }

    protected internal override void Awake() => TargetGraphic ??= GameObject.GetComponent<Graphic>();

    protected internal override void OnEnable()
    {
        World.UI.AddSelectable(this);
        RefreshState(instant: true);
    }

    protected internal override void OnDisable()
    {
        World.UI.RemoveSelectable(this);
        pointerInside = false;
        pointerDown = false;
        RefreshState(instant: true);
    }
}
