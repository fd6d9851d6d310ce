/*
 * Checks which graphic the pointer hits and which events, clicks and states follow from it. A test
 * builds canvases in a UiScene, then either asks Raycast about a point or plays the pointer frame
 * by frame with Step, Tap and PressAndRelease. Step takes whether the pointer is held and where it
 * is, so the order of the calls is the gesture. PointerRecorder writes the events down in order,
 * and TapCounter stands for gameplay that must leave presses on the UI alone.
 */
using System.Numerics;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Rendering;
using Cornerdrift.Engine.UI;

namespace Cornerdrift.Engine.Tests.UI;

public class PointerEventTests
{
    [Fact]
    public void Later_sibling_is_on_top()
    {
        var scene = new UiScene();
        var canvas = scene.PixelCanvas();
        UiScene.Box(canvas.RectTransform, "Back", 100, 100, 200, 200);
        var front = UiScene.Box(canvas.RectTransform, "Front", 150, 150, 200, 200);

        // The point lies inside both boxes, so only the sibling order can decide.
        Assert.Same(front, scene.World.UI.Raycast(new Vector2(200f, 200f)));
    }

    [Fact]
    public void Higher_sorting_order_wins_whatever_the_creation_order()
    {
        var scene = new UiScene();
        // The upper canvas is created first on purpose, so creation order and sorting order
        // disagree. The draw list runs from back to front, which puts the popup last.
        var popup = scene.PixelCanvas("Popup", sortingOrder: 1);
        var hud = scene.PixelCanvas("Hud", sortingOrder: 0);
        var alert = UiScene.Box(popup.RectTransform, "Alert", 100, 100, 200, 200);
        UiScene.Box(hud.RectTransform, "Score", 100, 100, 200, 200);

        Assert.Same(alert, scene.World.UI.Raycast(new Vector2(150f, 150f)));
        Assert.Equal([hud, popup], scene.World.UI.DrawCanvases);
    }

    [Fact]
    public void Overlay_canvas_is_above_camera_canvases_and_a_hidden_camera_canvas_is_not_hit()
    {
        var scene = new UiScene();
        var camera = scene.World.CreateObject("Main Camera").AddComponent<Camera>();
        // Has the higher sorting order and must still lose to the overlay: the kind of canvas is
        // compared before the order.
        var inFront = scene.PixelCanvas("InFront", sortingOrder: 5);
        inFront.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        inFront.WorldCamera = camera;
        inFront.PlaneDistance = 30f;
        var overlay = scene.PixelCanvas("Overlay");
        var cameraBox = UiScene.Box(inFront.RectTransform, "Banner", 0, 0, 300, 300);
        var overlayBox = UiScene.Box(overlay.RectTransform, "Pause", 0, 0, 100, 100);

        Assert.Same(overlayBox, scene.World.UI.Raycast(new Vector2(50f, 50f)));
        // This point is outside the overlay's 100 pixel box, so the pointer falls through to the
        // camera canvas.
        Assert.Same(cameraBox, scene.World.UI.Raycast(new Vector2(200f, 200f)));

        // At plane distance zero the canvas is not shown, and it has to vanish from hit tests and
        // from drawing together.
        inFront.PlaneDistance = 0f;
        Assert.Null(scene.World.UI.Raycast(new Vector2(200f, 200f)));
        Assert.DoesNotContain(inFront, scene.World.UI.DrawCanvases);
    }

    [Fact]
    public void Graphics_that_are_not_targets_let_the_pointer_through()
    {
        var scene = new UiScene();
        var canvas = scene.PixelCanvas();
        var below = UiScene.Box(canvas.RectTransform, "Below", 0, 0, 200, 200);
        var glass = UiScene.Box(canvas.RectTransform, "Glass", 0, 0, 200, 200);
        // Still drawn on top, but passed over by the hit test. The text label below it is not a
        // target from the start, without being told.
        glass.RaycastTarget = false;
        var label = UIFactory.CreateText(canvas.RectTransform, "Label", "12", 40, Cornerdrift.Engine.Mathematics.Color.White);

        Assert.Same(below, scene.World.UI.Raycast(new Vector2(100f, 100f)));
        Assert.False(label.RaycastTarget);
    }

    [Fact]
    public void Button_clicks_only_when_pressed_and_released_over_it()
    {
        var scene = new UiScene();
        var canvas = scene.PixelCanvas();
        var pause = UiScene.ButtonAt(canvas.RectTransform, "Pause", 10, 600);
        var retry = UiScene.ButtonAt(canvas.RectTransform, "Retry", 300, 600);
        int pauses = 0;
        int retries = 0;
        pause.OnClick.AddListener(() => pauses++);
        retry.OnClick.AddListener(() => retries++);

        scene.Tap(50, 620);
        Assert.Equal(1, pauses);

        // The three gestures go from one button to the other, from a button to empty space and
        // from empty space to a button. None may click, as press and release have to be on the
        // same button.
        scene.PressAndRelease(50, 620, 350, 620);
        scene.PressAndRelease(350, 620, 640, 300);
        scene.PressAndRelease(640, 300, 50, 620);

        Assert.Equal(1, pauses);
        Assert.Equal(0, retries);
    }

    [Fact]
    public void Button_that_is_not_interactable_does_not_click()
    {
        var scene = new UiScene();
        var canvas = scene.PixelCanvas();
        var next = UiScene.ButtonAt(canvas.RectTransform, "Next", 10, 10);
        int clicks = 0;
        next.OnClick.AddListener(() => clicks++);

        next.Interactable = false;
        scene.Tap(50, 30);

        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, next.State);
    }

    [Fact]
    public void Canvas_group_switches_off_its_buttons_and_its_hits()
    {
        var scene = new UiScene();
        var canvas = scene.PixelCanvas();
        var below = UiScene.Box(canvas.RectTransform, "Below", 0, 0, 300, 300);
        var window = UIFactory.CreateRect(canvas.RectTransform, "Window");
        var group = window.GameObject.AddComponent<CanvasGroup>();
        var claim = UiScene.ButtonAt(window, "Claim", 10, 10);
        int clicks = 0;
        claim.OnClick.AddListener(() => clicks++);

        group.Interactable = false;
        scene.Tap(50, 30);
        Assert.Equal(0, clicks);
        // A group that is not interactable silences its button, yet the button still catches the
        // pointer and shields what lies below. Only BlocksRaycasts opens the way to the box
        // underneath.
        Assert.Same(claim.GetComponent<Image>(), scene.World.UI.Raycast(new Vector2(50f, 30f)));

        group.BlocksRaycasts = false;
        Assert.Same(below, scene.World.UI.Raycast(new Vector2(50f, 30f)));
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree_unless_a_group_ignores_its_parents()
    {
        var scene = new UiScene();
        var canvas = scene.PixelCanvas();
        var tile = UIFactory.CreateRect(canvas.RectTransform, "Tile");
        tile.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UIFactory.CreateRect(tile, "Inner");
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var icon = UiScene.Box(inner, "Icon", 0, 0, 10, 10);
        var badge = UIFactory.CreateRect(tile, "Badge");
        var badgeGroup = badge.GameObject.AddComponent<CanvasGroup>();
        badgeGroup.Alpha = 0.8f;
        badgeGroup.IgnoreParentGroups = true;
        var star = UiScene.Box(badge, "Star", 0, 0, 10, 10);

        // Group alphas are read from the draw list, so the list has to be prepared first.
        scene.World.UI.PrepareDraw();

        // The icon gets 0.5 * 0.5 = 0.25. The star keeps 0.8 rather than 0.4, because its group
        // ignores the tile above it.
        Assert.Equal(0.25f, AlphaOf(scene, icon), 5);
        Assert.Equal(0.8f, AlphaOf(scene, star), 5);
        Assert.Equal(0.25f, icon.DrawColor(AlphaOf(scene, icon)).A, 5);
    }

    [Fact]
    public void Toggle_flips_on_click_and_announces_each_change()
    {
        var scene = new UiScene();
        var canvas = scene.PixelCanvas();
        var box = UiScene.Box(canvas.RectTransform, "Sound", 10, 10, 60, 60);
        var toggle = box.GameObject.AddComponent<Toggle>();
        var mark = UiScene.Box(box.RectTransform, "Mark", 5, 5, 50, 50);
        mark.RaycastTarget = false;
        toggle.Graphic = mark;
        var changes = new List<bool>();
        toggle.OnValueChanged.AddListener(changes.Add);

        scene.Tap(40, 40);
        Assert.True(toggle.IsOn);
        Assert.Equal(1f, mark.TintColor.A);

        scene.Tap(40, 40);
        Assert.False(toggle.IsOn);
        Assert.Equal(0f, mark.TintColor.A);

        // Neither line may add to the list: the first changes the value silently, and the second
        // sets the value it already has.
        toggle.SetIsOnWithoutNotify(true);
        toggle.IsOn = true;
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void Pointer_over_ui_is_known_before_gameplay_runs_and_a_press_on_a_button_stays_the_ui_s()
    {
        var scene = new UiScene();
        var canvas = scene.PixelCanvas();
        UiScene.ButtonAt(canvas.RectTransform, "Pause", 10, 600);
        var car = scene.World.CreateObject("Car").AddComponent<TapCounter>();

        // Hovers first, without a press, so that the pointer is known to be over the UI before it
        // goes down.
        scene.Step(false, 50, 620);
        Assert.True(scene.World.UI.IsPointerOverUI);
        scene.Step(true, 50, 620);
        Assert.True(scene.World.UI.PressStartedOverUI);
        // Slides off while held. The hover answer changes with the position, but the press belongs
        // to the UI until release, so the car must not react.
        scene.Step(true, 640, 200);
        Assert.False(scene.World.UI.IsPointerOverUI);
        Assert.True(scene.World.UI.PressStartedOverUI);
        scene.Step(false, 640, 200);
        Assert.Equal(0, car.GameplayPresses);

        scene.Step(true, 640, 200);
        Assert.False(scene.World.UI.PressStartedOverUI);
        // The press is counted within the very step that made it, so the UI has settled whose
        // press it is before the component's Update runs.
        Assert.Equal(1, car.GameplayPresses);
    }

    [Fact]
    public void Handlers_hear_down_up_and_click_through_the_element_they_sit_on()
    {
        var scene = new UiScene();
        var canvas = scene.PixelCanvas();
        var card = UiScene.Box(canvas.RectTransform, "Card", 100, 100, 200, 200);
        var recorder = card.GameObject.AddComponent<PointerRecorder>();
        // Covers the card at the point of the tap and has no handlers. The pointer hovers over the
        // picture, and the events go up to the card.
        var picture = UiScene.Box(card.RectTransform, "Picture", 10, 10, 50, 50);

        scene.Tap(130, 130);

        Assert.Same(picture.GameObject, scene.World.UI.Pointer.Hovered);
        Assert.Equal("enter down up click", recorder.Log);
    }

    [Fact]
    public void Sliding_off_a_held_element_exits_it_and_sliding_back_enters_it_again()
    {
        var scene = new UiScene();
        var canvas = scene.PixelCanvas();
        var button = UiScene.ButtonAt(canvas.RectTransform, "Retry", 100, 100, 200, 100);
        var recorder = button.GameObject.AddComponent<PointerRecorder>();

        scene.Step(false, 150, 150);
        scene.Step(true, 150, 150);
        Assert.Equal(SelectionState.Pressed, button.State);
        // The button spans Y 100 to 200, so this point is below it. The state drops to Normal
        // although the pointer is still held.
        scene.Step(true, 150, 50);
        Assert.Equal(SelectionState.Normal, button.State);
        scene.Step(true, 150, 150);
        scene.Step(false, 150, 150);

        // The slide of 100 pixels also starts a drag, which is why begin follows exit. The click
        // survives because the release is over the button again, and the drag ends last.
        Assert.Equal("enter down exit begin enter up click end", recorder.Log);
    }

    [Fact]
    public void Drag_begins_once_the_press_has_moved_past_the_threshold_and_still_allows_the_click()
    {
        var scene = new UiScene();
        var canvas = scene.PixelCanvas();
        var button = UiScene.ButtonAt(canvas.RectTransform, "Next", 100, 100, 200, 100);
        var recorder = button.GameObject.AddComponent<PointerRecorder>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        scene.Step(false, 150, 150);
        scene.Step(true, 150, 150);
        // Five pixels from the press are still within the threshold; the next move makes it 25 and
        // begins the drag.
        scene.Step(true, 155, 150);
        Assert.DoesNotContain("begin", recorder.Log);
        scene.Step(true, 175, 150);
        scene.Step(false, 175, 150);

        Assert.Equal("enter down begin up click end", recorder.Log);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Button_tint_fades_in_real_time_while_the_game_is_paused()
    {
        var scene = new UiScene();
        var canvas = scene.PixelCanvas();
        var button = UiScene.ButtonAt(canvas.RectTransform, "Continue", 100, 100);
        var image = button.GetComponent<Image>()!;
        // Stops game time, so a fade that ran on scaled time would never leave its first colour.
        scene.World.Time.TimeScale = 0f;

        scene.Step(false, 150, 120);
        scene.Step(true, 150, 120);
        // Gives the fade time to finish, since the tint is compared with the exact pressed colour.
        for (int i = 0; i < 10; i++)
        {
            scene.Step(true, 150, 120);
        }

        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.Equal(ColorBlock.Default.PressedColor, image.TintColor);
    }

    [Fact]
    public void Steady_frames_with_a_moving_pointer_allocate_nothing()
    {
        var scene = new UiScene();
        var canvas = scene.PixelCanvas();
        for (int i = 0; i < 20; i++)
        {
            var button = UiScene.ButtonAt(canvas.RectTransform, "Button" + i, 60 * i, 100, 50, 50);
            button.OnClick.AddListener(static () => { });
            UIFactory.CreateText(button.GetComponent<RectTransform>()!, "Label", "Go", 20, Cornerdrift.Engine.Mathematics.Color.Black);
        }
        // Warms up with the same path that is measured below, so one-time allocations are over by
        // then. The pointer moves 10 pixels a frame along the row of buttons, held for ten frames
        // and free for ten, which brings in hovers, presses and drags.
        for (int i = 0; i < 120; i++)
        {
            scene.Step(i % 20 < 10, i * 10 % 1200, 125);
        }

        long allocated = Support.SteadyState.LeastAllocated(() =>
        {
            for (int i = 0; i < 120; i++)
            {
                scene.Step(i % 20 < 10, i * 10 % 1200, 125);
                scene.World.UI.PrepareDraw();
            }
        });

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Finds the alpha with which a graphic was last prepared for drawing, so PrepareDraw must have
    /// run. A graphic missing from the list throws, so that it cannot pass for one with zero alpha.
    /// </summary>
    private static float AlphaOf(UiScene scene, Graphic graphic)
    {
        foreach (var item in scene.World.UI.DrawList)
        {
            if (item.Graphic == graphic)
            {
                return item.Alpha;
            }
        }
        throw new InvalidOperationException($"{graphic.Name} is not drawn");
    }

    private sealed class TapCounter : Component
    {
        public int GameplayPresses { get; private set; }

        protected internal override void Update()
        {
            // Both conditions matter: a new press counts only when it did not begin on the UI.
            if (World.Input.PointerPressed && !World.UI.PressStartedOverUI)
            {
                GameplayPresses++;
            }
        }
    }

    /// <summary>
    /// Sits on the element under test and adds one word per event, so a whole gesture can be
    /// compared as a single string with its order included.
    /// </summary>
    private sealed class PointerRecorder : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler, IBeginDragHandler, IEndDragHandler
    {
        private readonly List<string> events = [];

        public string Log => string.Join(' ', events);

        public void OnPointerEnter(PointerEventData eventData) => events.Add("enter");
        public void OnPointerExit(PointerEventData eventData) => events.Add("exit");
        public void OnPointerDown(PointerEventData eventData) => events.Add("down");
        public void OnPointerUp(PointerEventData eventData) => events.Add("up");
        public void OnPointerClick(PointerEventData eventData) => events.Add("click");
        public void OnBeginDrag(PointerEventData eventData) => events.Add("begin");
        public void OnEndDrag(PointerEventData eventData) => events.Add("end");
    }
}
