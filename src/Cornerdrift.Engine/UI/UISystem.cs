/*
 * Derives drawing and pointer hits from one list, built by walking each root canvas depth first so
 * that parents come before their children. Step finishes fades, rebuilds that list, turns the
 * pointer state into events, then refreshes the selectables, and each stage relies on the one
 * before. Events go to the nearest object, from the hit graphic upwards, that has an enabled
 * handler, while hover events go to the whole chain of parents. The press, drag and click state
 * lives in one shared PointerEventData that carries over from frame to frame until the release.
 */
using System.Numerics;
using Cornerdrift.Engine.Core;

namespace Cornerdrift.Engine.UI;

/// <summary>
/// The world's UI: the live canvases, the draw list the host renders, and the primary pointer's events.
/// Each frame, right after input is read and before any component's step, it lays out the canvases,
/// finds the topmost graphic under the pointer and raises pointer enter/exit, down, up, click and drag events on
/// the element hit and its parents. Gameplay reads <see cref="IsPointerOverUI"/> and <see cref="PressStartedOverUI"/>
/// so that a tap on a button does not also steer the car.
/// </summary>
public sealed class UISystem
{
    /// <summary>
    /// Measured in unscaled time between one press and the next, so slow motion does not stretch
    /// it.
    /// </summary>
    private const double MultiClickSeconds = 0.3;

    /// <summary>
    /// Kept as a field so that the sort in every rebuild reuses one delegate.
    /// </summary>
    private static readonly Comparison<Canvas> ByDrawOrder = CompareDrawOrder;

    private readonly World world;
    private readonly List<Canvas> canvases = new(8);
    private readonly List<Canvas> drawCanvases = new(8);
    /// <summary>
    /// The order is a contract: drawing reads it forwards and HitTest backwards, so the graphic
    /// drawn last is hit first.
    /// </summary>
    private readonly List<UIDrawItem> drawItems = new(256);
    private readonly List<Selectable> selectables = new(32);
    /// <summary>
    /// Membership is mirrored by Graphic.Fading, so change the flag and the list together.
    /// </summary>
    private readonly List<Graphic> fades = new(16);
    private readonly PointerEventData pointer = new();
    /// <summary>
    /// Holds the deepest hovered object; its parents count as entered too and are found again
    /// through the hierarchy.
    /// </summary>
    private GameObject? entered;
    /// <summary>
    /// Outlives the release, unlike PointerPress, so that the next press can be recognised as a
    /// repeat.
    /// </summary>
    private GameObject? lastPressed;
    private bool hasPointerPosition;

    internal UISystem(World world) => this.world = world;

    /// <summary>The pointer is over a graphic that catches it this frame.</summary>
    public bool IsPointerOverUI { get; private set; }

    /// <summary>The press now held (or released this frame) began over the UI; gameplay should ignore all of it.</summary>
    public bool PressStartedOverUI { get; private set; }

    /// <summary>Pixels a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>
    /// The same instance goes to every handler and changes each frame, so a handler that needs a
    /// value later must copy it.
    /// </summary>
    public PointerEventData Pointer => pointer;

    /// <summary>The canvases drawn this frame, back to front; valid after <see cref="PrepareDraw"/>.</summary>
    public IReadOnlyList<Canvas> DrawCanvases => drawCanvases;

    /// <summary>Every graphic to draw, back to front, grouped by canvas; valid after <see cref="PrepareDraw"/>.</summary>
    public IReadOnlyList<UIDrawItem> DrawList => drawItems;

    /// <summary>Lays out every canvas and rebuilds the draw list; the host calls it just before drawing the UI.</summary>
    public void PrepareDraw() => Rebuild();

    /// <summary>The topmost graphic that catches the pointer at this window pixel (y from the bottom), or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        // Rebuilt first so that the answer reflects the present layout; this also replaces the
        // contents of DrawList and DrawCanvases.
        Rebuild();
        return HitTest(screenPoint);
    }

    internal void AddCanvas(Canvas canvas)
    {
        // Registering twice is harmless; a duplicate entry would draw the canvas twice.
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    internal void AddSelectable(Selectable selectable)
    {
        if (!selectables.Contains(selectable))
        {
            selectables.Add(selectable);
        }
    }

    internal void RemoveSelectable(Selectable selectable) => selectables.Remove(selectable);

    internal void AddFade(Graphic graphic)
    {
        // The flag spares a list search and keeps a graphic from being stepped twice in one frame.
        if (!graphic.Fading)
        {
            graphic.Fading = true;
            fades.Add(graphic);
        }
    }

    internal void Step()
    {
        StepFades();
        Rebuild();
        ProcessPointer();
        // Runs after the pointer events so that the states include what those events changed this
        // frame.
        for (int i = 0; i < selectables.Count; i++)
        {
            selectables[i].RefreshState(instant: false);
        }
    }

    private void StepFades()
    {
        float scaled = world.Time.DeltaTime;
        float unscaled = world.Time.UnscaledDeltaTime;
        // Goes backwards because removal moves the last entry into the gap. With three fades, when
        // index 0 ends, the entry from index 2 moves to 0 and has already been stepped, so it is
        // neither skipped nor stepped twice.
        for (int i = fades.Count - 1; i >= 0; i--)
        {
            var graphic = fades[i];
            if (!graphic.StepFade(scaled, unscaled))
            {
                graphic.Fading = false;
                fades[i] = fades[^1];
                fades.RemoveAt(fades.Count - 1);
            }
        }
    }

    private void Rebuild()
    {
        drawCanvases.Clear();
        drawItems.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            // A nested canvas is not a starting point; Visit reaches it as a child and lists its
            // graphics under the root canvas.
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas && canvas.IsShown)
            {
                drawCanvases.Add(canvas);
            }
        }
        // List.Sort is not stable, so the comparison must settle ties itself or equal canvases
        // could swap places.
        drawCanvases.Sort(ByDrawOrder);
        for (int i = 0; i < drawCanvases.Count; i++)
        {
            var canvas = drawCanvases[i];
            var root = canvas.RectTransform;
            // The root rectangle has to be settled first, since each child's rectangle is worked
            // out from its parent's.
            root.EnsureLayout();
            Visit(root, canvas, 1f, canvas.RaycastsEnabled);
        }
    }

    /// <summary>
    /// Alpha and blocks are passed by value, so a group affects its own subtree and not its
    /// siblings.
    /// </summary>
    private void Visit(RectTransform node, Canvas canvas, float alpha, bool blocks)
    {
        var group = node.Group;
        if (group is not null && group.IsActiveAndEnabled)
        {
            // Alphas multiply downwards: a 0.5 group inside a 0.5 group gives 0.25, or 0.5 if the
            // inner one ignores its parents.
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            // Ignoring parent groups lifts a parent's block but not the canvas setting, which
            // still has to allow raycasts.
            blocks = (group.IgnoreParentGroups || blocks) && group.BlocksRaycasts && canvas.RaycastsEnabled;
        }
        var grid = node.LayoutGroup;
        if (grid is not null && grid.IsActiveAndEnabled)
        {
            // Must come before the child loop, so that what the grid changes on the children is
            // picked up by UpdateUnder in the same pass.
            grid.Arrange(node.CachedRect);
        }
        var graphic = node.Graphic;
        if (graphic is not null && graphic.IsActiveAndEnabled)
        {
            // Added ahead of the children, which places them on top of it.
            drawItems.Add(new UIDrawItem(graphic, canvas, alpha, blocks));
        }
        var children = node.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            // ActiveSelf is enough here, because an inactive parent has already ended the walk
            // above this child.
            if (!child.ActiveSelf)
            {
                continue;
            }
            var rect = child.GetComponent<RectTransform>();
            // Without a RectTransform the child is skipped with its whole subtree, even if deeper
            // objects have one.
            if (rect is null)
            {
                continue;
            }
            rect.UpdateUnder(node);
            Visit(rect, canvas, alpha, blocks);
        }
    }

    private Graphic? HitTest(Vector2 screenPoint)
    {
        for (int i = drawItems.Count - 1; i >= 0; i--)
        {
            var item = drawItems[i];
            var graphic = item.Graphic;
            // A graphic that fails any of these tests lets the search go on to what lies behind
            // it.
            if (item.BlocksRaycasts && graphic.RaycastTarget && graphic.IsActiveAndEnabled &&
                graphic.RectTransform.ContainsCached(screenPoint))
            {
                return graphic;
            }
        }
        return null;
    }

    private void ProcessPointer()
    {
        var input = world.Input;
        var position = input.PointerPosition;
        // The first step has no earlier position to compare with, so it reports no movement
        // instead of a jump.
        pointer.Delta = hasPointerPosition ? position - pointer.Position : Vector2.Zero;
        pointer.Position = position;
        hasPointerPosition = true;
        // Waits for a frame that is neither held nor released, so the flag still covers the frame
        // of the release.
        if (!input.PointerHeld && !input.PointerReleased)
        {
            PressStartedOverUI = false;
        }

        var over = HitTest(position)?.GameObject;
        IsPointerOverUI = over is not null;
        pointer.Hovered = over;
        // Hover is updated before the press, so an element gets its enter event ahead of its down
        // event.
        UpdateHover(over);

        if (input.PointerPressed)
        {
            PressStartedOverUI = over is not null;
            Press(over);
        }
        else if (input.PointerHeld)
        {
            Drag();
        }
        // Not an else branch: a press and release within one frame must still run both and give a
        // click.
        if (input.PointerReleased)
        {
            Release(over);
        }
    }

    private void Press(GameObject? over)
    {
        pointer.PressPosition = pointer.Position;
        pointer.EligibleForClick = true;
        pointer.Dragging = false;
        // Without a down handler the nearest click handler becomes the pressed object, so that
        // Release has something to match the click against.
        var pressed = ExecuteHierarchy(over, PointerEventKind.Down) ?? FindHandler(over, PointerEventKind.Click);
        double now = world.Time.UnscaledTime;
        // Each press is compared with the one before it, not with the first: presses on one object
        // at 1.0, 1.2 and 1.4 s count 1, 2 and 3. A press on nothing resets the count to 1.
        if (pressed is not null && pressed == lastPressed && now - pointer.ClickTime < MultiClickSeconds)
        {
            pointer.ClickCount++;
        }
        else
        {
            pointer.ClickCount = 1;
        }
        pointer.ClickTime = now;
        pointer.PointerPress = pressed;
        lastPressed = pressed;
        // Looked up apart from the pressed object, so a button inside a draggable panel can be
        // pressed while the panel is the one dragged.
        pointer.PointerDrag = FindHandler(over, PointerEventKind.BeginDrag) ?? FindHandler(over, PointerEventKind.Drag);
    }

    private void Drag()
    {
        var drag = pointer.PointerDrag;
        if (drag is null)
        {
            return;
        }
        if (!pointer.Dragging)
        {
            float threshold = DragThreshold;
            // Compares squares to avoid a root. At the default of 10, a move of (6, 8) gives 100,
            // which is not below 100, so the drag starts.
            if ((pointer.Position - pointer.PressPosition).LengthSquared() < threshold * threshold)
            {
                return;
            }
            pointer.Dragging = true;
            Execute(drag, PointerEventKind.BeginDrag);
            var press = pointer.PointerPress;
            // When another object takes the drag, the pressed one is let go with an up event and
            // loses its click. An object that is both pressed and dragged keeps the press and can
            // still be clicked.
            if (press != drag)
            {
                if (press is not null)
                {
                    Execute(press, PointerEventKind.Up);
                }
                pointer.EligibleForClick = false;
                pointer.PointerPress = null;
            }
        }
        // Also runs in the frame the drag begins, after BeginDrag; a pointer held still sends
        // nothing.
        if (pointer.Delta != Vector2.Zero)
        {
            Execute(drag, PointerEventKind.Drag);
        }
    }

    private void Release(GameObject? over)
    {
        var press = pointer.PointerPress;
        if (press is not null)
        {
            Execute(press, PointerEventKind.Up);
            // The release must lead to the same click handler as the press. Letting go over a
            // button's label counts, because the search climbs from the label to the button.
            if (pointer.EligibleForClick && FindHandler(over, PointerEventKind.Click) == press)
            {
                Execute(press, PointerEventKind.Click);
            }
        }
        if (pointer.Dragging && pointer.PointerDrag is not null)
        {
            Execute(pointer.PointerDrag, PointerEventKind.EndDrag);
        }
        // Cleared after the events above, so that handlers can still read the press and drag
        // state.
        pointer.PointerPress = null;
        pointer.PointerDrag = null;
        pointer.Dragging = false;
        pointer.EligibleForClick = false;
    }

    /// <summary>Exit the old element and its parents up to the one both share; enter the new one likewise.</summary>
    private void UpdateHover(GameObject? target)
    {
        if (target == entered)
        {
            return;
        }
        var shared = SharedAncestor(entered, target);
        // Moving from B to C under a common parent A sends exit to B and enter to C, and nothing
        // to A. With no shared object both walks run up to the root.
        for (var t = entered?.Transform; t is not null && t.GameObject != shared; t = t.Parent)
        {
            Execute(t.GameObject, PointerEventKind.Exit);
        }
        entered = target;
        for (var t = target?.Transform; t is not null && t.GameObject != shared; t = t.Parent)
        {
            Execute(t.GameObject, PointerEventKind.Enter);
        }
    }

    private static GameObject? SharedAncestor(GameObject? a, GameObject? b)
    {
        if (a is null || b is null)
        {
            return null;
        }
        // Climbing from a makes the first match the nearest shared object. If b is itself a parent
        // of a, the result is b, so b is not entered again.
        for (var ta = a.Transform; ta is not null; ta = ta.Parent)
        {
            for (var tb = b.Transform; tb is not null; tb = tb.Parent)
            {
                if (ta == tb)
                {
                    return ta.GameObject;
                }
            }
        }
        return null;
    }

    private GameObject? ExecuteHierarchy(GameObject? start, PointerEventKind kind)
    {
        var target = FindHandler(start, kind);
        if (target is not null)
        {
            Execute(target, kind);
        }
        return target;
    }

    /// <summary>
    /// Asks without invoking. Disabled components are passed over, so the event can fall through to
    /// a parent.
    /// </summary>
    private GameObject? FindHandler(GameObject? start, PointerEventKind kind)
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i].IsActiveAndEnabled && Dispatch(components[i], kind, invoke: false))
                {
                    return t.GameObject;
                }
            }
        }
        return null;
    }

    /// <summary>Tells every live handler of this kind on the object.</summary>
    private void Execute(GameObject target, PointerEventKind kind)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i].IsActiveAndEnabled)
            {
                Dispatch(components[i], kind, invoke: true);
            }
        }
    }

    /// <summary>Whether the component handles this kind of event; with <paramref name="invoke"/>, also tells it.</summary>
    private bool Dispatch(Component component, PointerEventKind kind, bool invoke) => kind switch
    {
        PointerEventKind.Down => Dispatch<IPointerDownHandler>(component, invoke, static (h, e) => h.OnPointerDown(e)),
        PointerEventKind.Up => Dispatch<IPointerUpHandler>(component, invoke, static (h, e) => h.OnPointerUp(e)),
        PointerEventKind.Click => Dispatch<IPointerClickHandler>(component, invoke, static (h, e) => h.OnPointerClick(e)),
        PointerEventKind.Enter => Dispatch<IPointerEnterHandler>(component, invoke, static (h, e) => h.OnPointerEnter(e)),
        PointerEventKind.Exit => Dispatch<IPointerExitHandler>(component, invoke, static (h, e) => h.OnPointerExit(e)),
        PointerEventKind.BeginDrag => Dispatch<IBeginDragHandler>(component, invoke, static (h, e) => h.OnBeginDrag(e)),
        PointerEventKind.Drag => Dispatch<IDragHandler>(component, invoke, static (h, e) => h.OnDrag(e)),
        _ => Dispatch<IEndDragHandler>(component, invoke, static (h, e) => h.OnEndDrag(e)),
    };

    private bool Dispatch<THandler>(Component component, bool invoke, Action<THandler, PointerEventData> call) where THandler : class
    {
        // The interface test alone decides whether a kind is handled; the lambdas passed in
        // capture nothing, so raising an event creates no closure.
        if (component is not THandler handler)
        {
            return false;
        }
        if (invoke)
        {
            call(handler, pointer);
        }
        return true;
    }

    private static int CompareDrawOrder(Canvas a, Canvas b)
    {
        bool aOverlay = a.DrawsAsOverlay;
        bool bOverlay = b.DrawsAsOverlay;
        if (aOverlay != bOverlay)
        {
            // Overlays sort after camera canvases, which puts them on top whatever their sorting
            // order.
            return aOverlay ? 1 : -1;
        }
        int result = 0;
        if (!aOverlay)
        {
            // Relies on a canvas that does not draw as an overlay having a camera; the lower depth
            // is drawn first.
            result = a.WorldCamera!.Depth.CompareTo(b.WorldCamera!.Depth);
        }
        if (result == 0)
        {
            result = a.SortingOrder.CompareTo(b.SortingOrder);
        }
        if (result == 0 && !aOverlay)
        {
            // The operands are swapped so that the farther plane comes first: distance 10 is drawn
            // before distance 5.
            result = b.PlaneDistance.CompareTo(a.PlaneDistance);
        }
        // The last tie-breaker keeps otherwise equal canvases in a steady order from frame to
        // frame.
        return result != 0 ? result : a.RegistrationOrder.CompareTo(b.RegistrationOrder);
    }
}
