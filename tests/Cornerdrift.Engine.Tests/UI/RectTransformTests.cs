/*
 * Checks where RectTransform puts elements on screen and how a canvas turns its units into window
 * pixels. The tests share one path: open a UiScene, create a canvas, place an element under it,
 * then compare ScreenRect with numbers worked out by hand. Most use the pixel canvas, where a unit
 * is a pixel, so the arithmetic stays visible. ScreenRect is often read with no Step after a
 * change, so it has to reflect the current placement on reading; the layout test instead steps
 * frames and watches LayoutVersion.
 */
using System.Numerics;
using Cornerdrift.Engine.Mathematics;
using Cornerdrift.Engine.UI;

namespace Cornerdrift.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The expected corner is anchor * window + offset - pivot * size, with the pivot equal to the
    /// anchor. For the first row, x = 1280 - 10 - 200 = 1070 and y = 720 - 10 - 100 = 610. A
    /// centred anchor in the 540 wide window gives x = 270 - 150 = 120.
    /// </summary>
    [Theory]
    // Window, anchor (also the pivot), offset, size -> expected pixel rectangle, y from the bottom.
    [InlineData(1280, 720, 1f, 1f, -10f, -10f, 200f, 100f, 1070f, 610f)]
    [InlineData(540, 960, 1f, 1f, -10f, -10f, 200f, 100f, 330f, 850f)]
    [InlineData(1280, 720, 0.5f, 0f, 0f, 20f, 300f, 60f, 490f, 20f)]
    [InlineData(540, 960, 0.5f, 0f, 0f, 20f, 300f, 60f, 120f, 20f)]
    [InlineData(540, 960, 0f, 0.5f, 15f, 0f, 100f, 100f, 15f, 430f)]
    public void Pinned_elements_follow_their_corner_of_the_window(int width, int height, float ax, float ay, float ox, float oy, float w, float h, float ex, float ey)
    {
        var scene = new UiScene(width, height);
        var canvas = scene.PixelCanvas();
        var image = UiScene.Box(canvas.RectTransform, "Badge", 0, 0, 1, 1);
        // Place replaces anchor, pivot, offset and size together, so nothing of the 1x1 box made
        // above survives into the result.
        image.RectTransform.Place(new Vector2(ax, ay), new Vector2(ox, oy), new Vector2(w, h));

        Assert.Equal(new Rect(ex, ey, w, h), image.RectTransform.ScreenRect);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void Stretched_element_keeps_its_margins_at_any_window_size(int width, int height)
    {
        var scene = new UiScene(width, height);
        var canvas = scene.PixelCanvas();
        var panel = UIFactory.CreateRect(canvas.RectTransform, "Panel");
        panel.Stretch(left: 10f, bottom: 20f, right: 30f, top: 40f);

        // Margins come off both sides: the width loses 10 + 30 and the height 20 + 40. A 540x960
        // window leaves a 500x900 panel.
        Assert.Equal(new Rect(10f, 20f, width - 40f, height - 60f), panel.ScreenRect);
    }

    /// <summary>
    /// Match 1 scales by the height ratio and match 0 by the width ratio. For 540x960 these are
    /// 960/720 = 1.333 and 540/1280 = 0.422; Expand takes the smaller and Shrink the larger. In the
    /// two rows with match 0.5 both ratios agree, at 1 and at 3, so the blend must return that same
    /// value.
    /// </summary>
    [Theory]
    // Reference 1280x720. Mode, match, window -> pixels per canvas unit.
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 1f, 540, 960, 960f / 720f)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 0f, 540, 960, 540f / 1280f)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 0.5f, 1280, 720, 1f)]
    [InlineData(ScreenMatchMode.MatchWidthOrHeight, 0.5f, 3840, 2160, 3f)]
    [InlineData(ScreenMatchMode.Expand, 0f, 540, 960, 540f / 1280f)]
    [InlineData(ScreenMatchMode.Shrink, 0f, 540, 960, 960f / 720f)]
    public void Canvas_scales_from_its_reference_resolution(ScreenMatchMode mode, float match, int width, int height, float expected)
    {
        var scene = new UiScene(width, height);
        var canvas = UIFactory.CreateCanvas(scene.World, "Canvas", new Vector2(1280f, 720f), match);
        canvas.ScreenMatchMode = mode;

        Assert.Equal(expected, canvas.PixelScale, 4);
        // The canvas size is the window divided by the scale: at 1.333 a 540 pixel window is 405
        // units wide, at 0.422 it is the full 1280.
        Assert.Equal(width / expected, canvas.Size.X, 2);
    }

    [Fact]
    public void Expanded_canvas_keeps_the_whole_reference_area_in_a_portrait_window()
    {
        var scene = new UiScene(540, 960);
        var canvas = UIFactory.CreateCanvas(scene.World, "Canvas", new Vector2(1280f, 720f));
        canvas.ScreenMatchMode = ScreenMatchMode.Expand;
        var title = UIFactory.CreateText(canvas.RectTransform, "Title", "CORNERDRIFT", 60, Color.White);
        // The title is as wide as the reference area, so it touches both window edges exactly when
        // the scale is 540/1280.
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(1280f, 80f));

        var rect = title.RectTransform.ScreenRect;
        Assert.Equal(0f, rect.XMin, 2);
        Assert.Equal(540f, rect.XMax, 2);
        // The 20 unit gap shrinks with the canvas to 20 * 0.421875 = 8.44 pixels, which puts the
        // top edge at 951.56.
        Assert.Equal(960f - 20f * 540f / 1280f, rect.YMax, 2);
    }

    [Fact]
    public void Layout_is_recomputed_only_after_a_change()
    {
        var scene = new UiScene();
        var canvas = scene.PixelCanvas();
        var bar = UiScene.Box(canvas.RectTransform, "Bar", 10, 10, 100, 20);
        // Lets the layout settle first, so that the first pass is not mistaken for a later change.
        scene.Step(3);
        int settled = bar.RectTransform.LayoutVersion;

        scene.Step(5);
        Assert.Equal(settled, bar.RectTransform.LayoutVersion);

        // The bar hangs from the lower-left corner, so its rectangle stays the same in a wider
        // window; the version has to move all the same.
        scene.World.Screen.Width = 1920;
        scene.Step();
        Assert.NotEqual(settled, bar.RectTransform.LayoutVersion);
        // Takes a new baseline, so that the next check sees the move and not the resize.
        int resized = bar.RectTransform.LayoutVersion;

        bar.Transform.LocalPosition = new Vector3(50f, 10f, 0f);
        scene.Step();
        Assert.NotEqual(resized, bar.RectTransform.LayoutVersion);
        Assert.Equal(50f, bar.RectTransform.ScreenRect.X);
    }

    [Fact]
    public void Children_move_with_their_parent()
    {
        var scene = new UiScene();
        var canvas = scene.PixelCanvas();
        var window = UiScene.Box(canvas.RectTransform, "Window", 100, 100, 400, 300);
        var close = UiScene.Box(window.RectTransform, "Close", 0, 0, 40, 40);
        // The window's upper right corner is (500, 400). Stepping in by 5 and then back by the
        // size of 40 gives (455, 355).
        close.RectTransform.Place(Vector2.One, new Vector2(-5f, -5f), new Vector2(40f, 40f));
        Assert.Equal(new Rect(455f, 355f, 40f, 40f), close.RectTransform.ScreenRect);

        // Just the parent is touched, so the child's cached rectangle must be renewed through the
        // hierarchy: 355 - 100 = 255.
        window.RectTransform.AnchoredPosition += new Vector2(0f, -100f);

        Assert.Equal(new Rect(455f, 255f, 40f, 40f), close.RectTransform.ScreenRect);
    }

    [Fact]
    public void Anchored_position_is_the_local_position_so_moving_the_object_moves_the_element()
    {
        var scene = new UiScene();
        var canvas = scene.PixelCanvas();
        var button = UiScene.Box(canvas.RectTransform, "Button", 200, 100, 100, 50);

        var local = button.Transform.LocalPosition;
        // Writes through the Transform and reads back through the RectTransform; both must show
        // the same position, 100 - 5 = 95.
        button.Transform.LocalPosition = local + new Vector3(0f, -5f, 0f);

        Assert.Equal(new Vector2(200f, 95f), button.RectTransform.AnchoredPosition);
        Assert.Equal(95f, button.RectTransform.ScreenRect.Y);
    }

    [Fact]
    public void Scale_and_rotation_act_about_the_pivot()
    {
        var scene = new UiScene();
        var canvas = scene.PixelCanvas();
        var icon = UiScene.Box(canvas.RectTransform, "Icon", 0, 0, 100, 50);
        icon.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 50f));

        // The pivot stays at the window centre (640, 360), so doubling the size moves the
        // lower-left corner to (640 - 100, 360 - 50).
        icon.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        Assert.Equal(new Rect(540f, 310f, 200f, 100f), icon.RectTransform.ScreenRect);

        // Scale goes back to one so that the rotation is measured alone.
        icon.Transform.LocalScale = Vector3.One;
        icon.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        // ScreenRect is the box around the turned element, so a quarter turn swaps width and
        // height.
        var turned = icon.RectTransform.ScreenRect;
        Assert.Equal(50f, turned.Width, 3);
        Assert.Equal(100f, turned.Height, 3);
        // Turned, the icon covers x 615 to 665 and y 310 to 410. Unturned it would cover x 590 to
        // 690 and y 335 to 385, so both answers would flip if the hit test ignored rotation.
        Assert.True(icon.RectTransform.ContainsScreenPoint(new Vector2(640f, 400f)));
        Assert.False(icon.RectTransform.ContainsScreenPoint(new Vector2(600f, 360f)));
    }
}
