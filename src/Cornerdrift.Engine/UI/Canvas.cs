using System.Numerics;
using Cornerdrift.Engine.Core;
using Cornerdrift.Engine.Rendering;

namespace Cornerdrift.Engine.UI;

/// <summary>
/// The root of a UI tree. Its rectangle covers the window; children lay out in canvas units, which
/// become pixels by <see cref="PixelScale"/>. Canvases draw after the 3D scene: those in front of a camera
/// first (by camera depth, then sorting order, farther planes first), then overlays by sorting order.
/// A canvas below another canvas is part of that canvas and is not drawn on its own.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 referenceResolution = new(1280f, 720f);
    private float matchWidthOrHeight;
    private float scaleFactor = 1f;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>The camera a camera-space canvas is drawn by; without one it draws as an overlay.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Distance in front of the camera. Closer than the camera's near clip plane, the canvas is not drawn.</summary>
    public float PlaneDistance { get; set; } = 100f;

    public int SortingOrder { get; set; }

    /// <summary>Whether the canvas takes pointer events; when false its graphics are drawn but never hit.</summary>
    public bool RaycastsEnabled { get; set; } = true;

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;
    public ScreenMatchMode ScreenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set => referenceResolution = new Vector2(MathF.Max(1f, value.X), MathF.Max(1f, value.Y));
    }

    /// <summary>0 keeps the reference width across the window, 1 the reference height; values between blend.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Pixels per canvas unit for <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor
    {
        get => scaleFactor;
        set => scaleFactor = MathF.Max(0.01f, value);
    }

    /// <summary>Pixels per canvas unit for the window as it is now.</summary>
    public float PixelScale => ComputePixelScale(World.Screen.Width, World.Screen.Height);

    /// <summary>The window's size in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            float scale = PixelScale;
            return new Vector2(World.Screen.Width / scale, World.Screen.Height / scale);
        }
    }

    public RectTransform RectTransform { get; private set; } = null!;

    /// <summary>True when no canvas sits above this one in the hierarchy.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var other = t.GameObject.GetComponent<Canvas>();
                if (other is not null && other.IsActiveAndEnabled)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>Whether the canvas shows this frame: a camera-space canvas needs its camera live, seeing the canvas's layer, with the plane inside its clip range.</summary>
    public bool IsShown
    {
        get
        {
            if (RenderMode == CanvasRenderMode.ScreenSpaceOverlay || WorldCamera is null)
            {
                return true;
            }
            var camera = WorldCamera;
            return camera.IsActiveAndEnabled && !camera.IsDestroyed && camera.Sees(GameObject.Layer) &&
                PlaneDistance >= camera.NearClip && PlaneDistance <= camera.FarClip;
        }
    }

    /// <summary>Drawn as an overlay: over every camera, including camera-space canvases without a camera.</summary>
    public bool DrawsAsOverlay => RenderMode == CanvasRenderMode.ScreenSpaceOverlay || WorldCamera is null;

    internal long RegistrationOrder => Sequence;

    public float ComputePixelScale(int screenWidth, int screenHeight)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize)
        {
            return scaleFactor;
        }
        float w = MathF.Max(1f, screenWidth) / referenceResolution.X;
        float h = MathF.Max(1f, screenHeight) / referenceResolution.Y;
        float scale = ScreenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(w, h),
            ScreenMatchMode.Shrink => MathF.Max(w, h),
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(w), MathF.Log2(h), matchWidthOrHeight)),
        };
        return MathF.Max(1e-4f, scale);
    }

    protected internal override void Awake()
    {
        RectTransform = RectTransform.Require(GameObject);
        RectTransform.OwnCanvas = this;
    }

    protected internal override void OnEnable() => World.UI.AddCanvas(this);

    protected internal override void OnDisable() => World.UI.RemoveCanvas(this);

    protected internal override void OnDestroy()
    {
        if (RectTransform is not null && RectTransform.OwnCanvas == this)
        {
            RectTransform.OwnCanvas = null;
        }
    }
}
