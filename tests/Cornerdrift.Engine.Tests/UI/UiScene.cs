using System.Numerics;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Input;
using Cornerdrift.Engine.Mathematics;
using Cornerdrift.Engine.UI;

namespace Cornerdrift.Engine.Tests.UI;

/// <summary>Steps for UI tests: a world of a given window size, canvases and elements placed in pixels, a finger to move.</summary>
internal sealed class UiScene
{
    public const float Frame = 1f / 60f;

    public UiScene(int width = 1280, int height = 720)
    {
        World = new World();
        World.Screen.Width = width;
        World.Screen.Height = height;
    }

    public World World { get; }

    /// <summary>A canvas where one canvas unit is one pixel, so expectations read as window pixels.</summary>
    public Canvas PixelCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = UIFactory.CreateCanvas(World, name, new Vector2(1280f, 720f), sortingOrder: sortingOrder);
        canvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        return canvas;
    }

    /// <summary>An image with its lower-left corner at (x, y) from the parent's lower-left, in canvas units.</summary>
    public static Image Box(RectTransform parent, string name, float x, float y, float width, float height)
    {
        var image = UIFactory.CreateImage(parent, name, Color.White);
        image.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return image;
    }

    public static Button ButtonAt(RectTransform parent, string name, float x, float y, float width = 100f, float height = 50f)
    {
        var image = Box(parent, name, x, y, width, height);
        return image.GameObject.AddComponent<Button>();
    }

    public void Step(bool held, float x, float y) => World.Step(Frame, new InputSample(held, new Vector2(x, y)));

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(Frame);
        }
    }

    /// <summary>Presses at one point and lifts at another, a frame each, with an idle frame first to place the pointer.</summary>
    public void Tap(float x, float y) => PressAndRelease(x, y, x, y);

    public void PressAndRelease(float downX, float downY, float upX, float upY)
    {
        Step(false, downX, downY);
        Step(true, downX, downY);
        Step(true, upX, upY);
        Step(false, upX, upY);
    }
}
