using System.Numerics;
using Cornerdrift.Engine.Core;

namespace Cornerdrift.Engine.UI;

/// <summary>
/// A UI element's rectangle, placed inside its parent's by anchors (fractions of the parent), a pivot
/// (the point of the element that the anchored position places) and a size delta (added to the anchored size).
/// Units are canvas units; screen results are pixels with y from the bottom of the window, as the pointer reports them.
/// The anchored position is the object's local position (x, y), so tweens that move an element's local position move it
/// on screen; local scale and rotation turn and scale it about its pivot. The result is cached and recomputed only
/// after a change to this element, an ancestor, or the window size.
/// </summary>
public sealed class RectTransform : Component
{
    private const int OrphanParentVersion = -2;

    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 sizeDelta = new(100f);
    private Canvas? ownCanvas;
    private bool dirty = true;
    private int seenTransformVersion = int.MinValue;
    private int seenParentVersion = int.MinValue;
    private Transform? seenParentTransform;
    private RectTransform? parentRect;
    private int seenScreenWidth = -1;
    private int seenScreenHeight = -1;
    private float seenPixelScale = -1f;
    private Rect rect;
    private Matrix3x2 localToScreen = Matrix3x2.Identity;
    private Matrix3x2 screenToLocal = Matrix3x2.Identity;
    private bool invertible = true;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    /// <summary>The point of the rectangle, in fractions of its size, that the anchored position places and that it turns and scales about.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>Added to the size the anchors give: with equal anchors it is the element's size.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point; the same numbers as the object's local position.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            var p = Transform.LocalPosition;
            if (p.X != value.X || p.Y != value.Y)
            {
                Transform.LocalPosition = new Vector3(value.X, value.Y, p.Z);
            }
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var offset = value - OffsetMin;
            SizeDelta = sizeDelta - offset;
            AnchoredPosition += offset * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var offset = value - OffsetMax;
            SizeDelta = sizeDelta + offset;
            AnchoredPosition += offset * pivot;
        }
    }

    /// <summary>The rectangle in this element's own units, relative to its pivot.</summary>
    public Rect Rect
    {
        get
        {
            EnsureLayout();
            return rect;
        }
    }

    public Vector2 Size => Rect.Size;

    /// <summary>Maps this element's own units (relative to its pivot) to window pixels, y from the bottom.</summary>
    public Matrix3x2 LocalToScreen
    {
        get
        {
            EnsureLayout();
            return localToScreen;
        }
    }

    /// <summary>The smallest axis-aligned pixel rectangle holding the element, y from the bottom.</summary>
    public Rect ScreenRect
    {
        get
        {
            EnsureLayout();
            var a = Vector2.Transform(rect.Min, localToScreen);
            var b = Vector2.Transform(rect.Max, localToScreen);
            var c = Vector2.Transform(new Vector2(rect.XMin, rect.YMax), localToScreen);
            var d = Vector2.Transform(new Vector2(rect.XMax, rect.YMin), localToScreen);
            return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>Moves whenever the element's rectangle or placement on screen is recomputed.</summary>
    public int LayoutVersion { get; private set; }

    /// <summary>The image or text drawn by this element, if any.</summary>
    public Graphic? Graphic { get; internal set; }

    internal CanvasGroup? Group { get; set; }
    internal GridLayoutGroup? LayoutGroup { get; set; }

    internal Canvas? OwnCanvas
    {
        get => ownCanvas;
        set
        {
            ownCanvas = value;
            dirty = true;
        }
    }

    internal Rect CachedRect => rect;
    internal Matrix3x2 CachedLocalToScreen => localToScreen;

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Fills the parent, inset by the given margins in canvas units.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        SetAnchors(Vector2.Zero, Vector2.One);
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
    }

    /// <summary>
    /// Pins the element to one point of its parent (anchor and pivot both at <paramref name="anchor"/>, e.g. (1, 1) for the
    /// top-right corner), offset by <paramref name="offset"/>, at a fixed size.
    /// </summary>
    public void Place(Vector2 anchor, Vector2 offset, Vector2 size)
    {
        SetAnchors(anchor, anchor);
        Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = offset;
    }

    /// <summary>Makes the element this size with its anchors as they are, by reading the parent's size.</summary>
    public void SetSizeWithCurrentAnchors(Vector2 size)
    {
        var parentSize = ResolveParent() is { } parent ? parent.Size : Vector2.Zero;
        SizeDelta = size - (anchorMax - anchorMin) * parentSize;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        EnsureLayout();
        return ContainsCached(screenPoint);
    }

    /// <summary>A window pixel in this element's own units, relative to its pivot.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        EnsureLayout();
        return invertible ? Vector2.Transform(screenPoint, screenToLocal) : new Vector2(float.NaN);
    }

    internal bool ContainsCached(Vector2 screenPoint) =>
        invertible && rect.Contains(Vector2.Transform(screenPoint, screenToLocal));

    /// <summary>The object's layout rectangle, added if it has none yet.</summary>
    public static RectTransform Require(GameObject owner) =>
        owner.GetComponent<RectTransform>() ?? owner.AddComponent<RectTransform>();

    /// <summary>Brings this element and its ancestors up to date.</summary>
    internal void EnsureLayout()
    {
        var parent = ResolveParent();
        if (ownCanvas is not null && (parent is null || ownCanvas.IsRootCanvas))
        {
            UpdateAsCanvasRoot(ownCanvas);
            return;
        }
        if (parent is null)
        {
            UpdateAsOrphan();
            return;
        }
        parent.EnsureLayout();
        UpdateFromParent(parent);
    }

    /// <summary>One step of a top-down pass: the parent is already up to date.</summary>
    internal void UpdateUnder(RectTransform parent)
    {
        if (ResolveParent() != parent)
        {
            EnsureLayout();
            return;
        }
        if (ownCanvas is not null && ownCanvas.IsRootCanvas)
        {
            UpdateAsCanvasRoot(ownCanvas);
            return;
        }
        UpdateFromParent(parent);
    }

    private RectTransform? ResolveParent()
    {
        var parentTransform = Transform.Parent;
        if (!ReferenceEquals(parentTransform, seenParentTransform) || parentRect is null || parentRect.IsDestroyed)
        {
            seenParentTransform = parentTransform;
            var found = parentTransform?.GameObject.GetComponent<RectTransform>();
            if (!ReferenceEquals(found, parentRect))
            {
                parentRect = found;
                dirty = true;
            }
        }
        return parentRect;
    }

    private void UpdateAsCanvasRoot(Canvas canvas)
    {
        int width = Math.Max(1, World.Screen.Width);
        int height = Math.Max(1, World.Screen.Height);
        float scale = canvas.ComputePixelScale(width, height);
        if (!dirty && width == seenScreenWidth && height == seenScreenHeight && scale == seenPixelScale)
        {
            return;
        }
        dirty = false;
        seenScreenWidth = width;
        seenScreenHeight = height;
        seenPixelScale = scale;
        float w = width / scale;
        float h = height / scale;
        rect = new Rect(-w * 0.5f, -h * 0.5f, w, h);
        Commit(new Matrix3x2(scale, 0f, 0f, scale, width * 0.5f, height * 0.5f));
    }

    private void UpdateAsOrphan()
    {
        int version = Transform.Version;
        if (!dirty && version == seenTransformVersion && seenParentVersion == OrphanParentVersion)
        {
            return;
        }
        dirty = false;
        seenTransformVersion = version;
        seenParentVersion = OrphanParentVersion;
        rect = new Rect(-pivot.X * sizeDelta.X, -pivot.Y * sizeDelta.Y, sizeDelta.X, sizeDelta.Y);
        Commit(LocalMatrix(AnchoredPosition));
    }

    private void UpdateFromParent(RectTransform parent)
    {
        int version = Transform.Version;
        if (!dirty && version == seenTransformVersion && parent.LayoutVersion == seenParentVersion)
        {
            return;
        }
        dirty = false;
        seenTransformVersion = version;
        seenParentVersion = parent.LayoutVersion;
        var parentBox = parent.rect;
        var parentSize = parentBox.Size;
        var size = (anchorMax - anchorMin) * parentSize + sizeDelta;
        var anchorReference = parentBox.Min + (anchorMin + (anchorMax - anchorMin) * pivot) * parentSize;
        rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        Commit(LocalMatrix(anchorReference + AnchoredPosition) * parent.localToScreen);
    }

    private Matrix3x2 LocalMatrix(Vector2 position)
    {
        var scale = Transform.LocalScale;
        var rotation = Transform.LocalRotation;
        if (rotation == Quaternion.Identity)
        {
            return new Matrix3x2(scale.X, 0f, 0f, scale.Y, position.X, position.Y);
        }
        // The rotated element seen straight on: a turn about z stays a turn, a flip about y narrows it.
        var r = Matrix4x4.CreateFromQuaternion(rotation);
        return new Matrix3x2(r.M11 * scale.X, r.M12 * scale.X, r.M21 * scale.Y, r.M22 * scale.Y, position.X, position.Y);
    }

    private void Commit(Matrix3x2 matrix)
    {
        localToScreen = matrix;
        invertible = Matrix3x2.Invert(matrix, out screenToLocal);
        LayoutVersion++;
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            dirty = true;
        }
    }
}
