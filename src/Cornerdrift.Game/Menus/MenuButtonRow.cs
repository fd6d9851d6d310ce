using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.Menus;

/// <summary>
/// Lays its active children out in rows of up to a few items, each at its own width, so a screen that gains a button
/// (another screen's entry point) keeps an even row. Rows grow upward from the element's bottom edge.
/// </summary>
public sealed class MenuButtonRow : Component
{
    public float spacing = 16f;
    public int perRowLandscape = 4;
    public int perRowPortrait = 3;

    /// <summary>Start each row at the right edge and go leftward (a top-right bar).</summary>
    public bool rightToLeft;

    /// <summary>In a portrait window, centre each row in the element.</summary>
    public bool centredInPortrait;

    /// <summary>In a landscape window, a row ends this far short of the parent's right edge (room for PLAY); 0 keeps the element's width.</summary>
    public float reserveRightInLandscape;

    private int laidOutCount = -1;
    private bool laidOutPortrait;
    private float laidOutWidth = -1f;
    private float laidOutParentWidth = -1f;

    /// <summary>Makes the next layout pass run even if nothing seems to have changed.</summary>
    public void Refresh() => laidOutCount = -1;

    protected override void Start() => Layout();

    protected override void LateUpdate()
    {
        int count = ActiveCount();
        var rect = GetComponent<RectTransform>();
        float width = rect?.SizeDelta.X ?? 0f;
        if (count != laidOutCount || World.Screen.IsPortrait != laidOutPortrait || width != laidOutWidth || ParentWidth() != laidOutParentWidth)
        {
            Layout();
        }
    }

    private int ActiveCount()
    {
        int count = 0;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.ActiveSelf)
            {
                count++;
            }
        }
        return count;
    }

    private float ParentWidth() => Transform.Parent?.GameObject.GetComponent<RectTransform>()?.Size.X ?? 0f;

    /// <summary>Places every active child; returns the height the rows take.</summary>
    public float Layout()
    {
        laidOutCount = ActiveCount();
        laidOutPortrait = World.Screen.IsPortrait;
        var self = GetComponent<RectTransform>();
        laidOutWidth = self?.SizeDelta.X ?? 0f;
        laidOutParentWidth = ParentWidth();
        int perRow = Math.Max(1, laidOutPortrait ? perRowPortrait : perRowLandscape);
        float wrapWidth = !laidOutPortrait && reserveRightInLandscape > 0f && self is not null
            ? laidOutParentWidth - self.AnchoredPosition.X - reserveRightInLandscape
            : float.MaxValue;
        Rows(perRow, wrapWidth, place: false, out int rows);
        if (rows > 1)
        {
            // Share the buttons out evenly over the rows the window needs, so none is left alone on a row.
            perRow = (laidOutCount + rows - 1) / rows;
        }
        return Rows(perRow, wrapWidth, place: true, out _);
    }

    /// <summary>Fills rows of up to <paramref name="perRow"/> children that fit in the width, placing them if asked; returns the height they take.</summary>
    private float Rows(int perRow, float wrapWidth, bool place, out int rows)
    {
        var children = Transform.Children;
        float y = 0f;
        int index = 0;
        rows = 0;
        while (index < children.Count)
        {
            int rowStart = index;
            int inRow = 0;
            float rowWidth = 0f;
            float rowHeight = 0f;
            for (; index < children.Count && inRow < perRow; index++)
            {
                if (!children[index].GameObject.ActiveSelf || children[index].GameObject.GetComponent<RectTransform>() is not { } item)
                {
                    continue;
                }
                float grown = rowWidth + (inRow > 0 ? spacing : 0f) + item.SizeDelta.X;
                if (inRow > 0 && grown > wrapWidth)
                {
                    break;
                }
                rowWidth = grown;
                rowHeight = Math.Max(rowHeight, item.SizeDelta.Y);
                inRow++;
            }
            if (inRow == 0)
            {
                break;
            }
            rows++;
            if (!place)
            {
                continue;
            }
            float x = centredInPortrait && laidOutPortrait ? (laidOutWidth - rowWidth) / 2f : 0f;
            for (int i = rowStart; i < index; i++)
            {
                if (!children[i].GameObject.ActiveSelf || children[i].GameObject.GetComponent<RectTransform>() is not { } item)
                {
                    continue;
                }
                var anchor = rightToLeft ? new Vector2(1f, 0f) : Vector2.Zero;
                var offset = rightToLeft ? new Vector2(-x, y) : new Vector2(x, y);
                item.Place(anchor, offset, item.SizeDelta);
                x += item.SizeDelta.X + spacing;
            }
            y += rowHeight + spacing;
        }
        return Math.Max(0f, y - spacing);
    }
}
