/*
 * Lays out an element's active children as equal cells. Awake registers the group in the
 * LayoutGroup slot of the element's RectTransform, and OnDestroy frees that slot. Arrange counts
 * the cells, settles columns and rows from the constraint or the free space, aligns the block they
 * form, then walks the children in hierarchy order and hands each position to Place. CellOf
 * decides which children count, for both the counting and the placing pass.
 */
using System.Numerics;
using Cornerdrift.Engine.Core;

namespace Cornerdrift.Engine.UI;

/// <summary>
/// Places the active children of its element in a grid of equal cells, top-left anchored, each frame before
/// the children lay out. Children are moved only when their place changes, so an idle grid costs a few comparisons.
/// </summary>
public sealed class GridLayoutGroup : Component
{
    private int constraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }
    public RectOffset Padding { get; } = new();
    public GridCorner StartCorner { get; set; } = GridCorner.UpperLeft;
    public GridAxis StartAxis { get; set; } = GridAxis.Horizontal;

    /// <summary>Where the block of cells sits when it is smaller than the rectangle.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    public int ConstraintCount
    {
        get => constraintCount;
        // At least 1, because Arrange divides by this number.
        set => constraintCount = Math.Max(1, value);
    }

    /// <summary>
    /// The first group to wake keeps the slot; a later one on the same element leaves it alone.
    /// </summary>
    protected internal override void Awake() => RectTransform.Require(GameObject).LayoutGroup ??= this;

    protected internal override void OnDestroy()
    {
        var owner = GameObject.GetComponent<RectTransform>();
        if (owner is not null && owner.LayoutGroup == this)
        {
            owner.LayoutGroup = null;
        }
    }

    /// <summary>Places the children inside <paramref name="area"/>, the owner's rectangle.</summary>
    internal void Arrange(Rect area)
    {
        int count = CountCells();
        if (count == 0)
        {
            return;
        }
        var cell = CellSize;
        var spacing = Spacing;
        int columns;
        int rows;
        if (Constraint == GridConstraint.FixedColumnCount)
        {
            columns = constraintCount;
            // Division rounded up, so a part-filled last row still counts: 7 cells in 3 columns
            // give (7 + 2) / 3 = 3 rows.
            rows = (count + columns - 1) / columns;
        }
        else if (Constraint == GridConstraint.FixedRowCount)
        {
            rows = constraintCount;
            columns = (count + rows - 1) / rows;
        }
        else
        {
            columns = FitCount(area.Width - Padding.Horizontal, cell.X, spacing.X);
            rows = FitCount(area.Height - Padding.Vertical, cell.Y, spacing.Y);
        }

        int perLine = StartAxis == GridAxis.Horizontal ? columns : rows;
        int usedColumns;
        int usedRows;
        if (StartAxis == GridAxis.Horizontal)
        {
            // Aligns by the cells really occupied, not by those that would fit: with room for 5
            // columns but only 3 children, the block is 3 columns wide.
            usedColumns = Math.Clamp(columns, 1, count);
            usedRows = Math.Clamp(rows, 1, (count + perLine - 1) / perLine);
        }
        else
        {
            usedRows = Math.Clamp(rows, 1, count);
            usedColumns = Math.Clamp(columns, 1, (count + perLine - 1) / perLine);
        }
        var required = new Vector2(
            usedColumns * cell.X + (usedColumns - 1) * spacing.X,
            usedRows * cell.Y + (usedRows - 1) * spacing.Y);
        // Reads the anchor as a cell of a three by three table, so its enum order matters: the
        // remainder gives left, centre or right and the quotient top, middle or bottom, each as 0,
        // 0.5 or 1 of the spare space.
        int alignment = (int)ChildAlignment;
        float startX = Padding.Left + (area.Width - Padding.Horizontal - required.X) * (alignment % 3) * 0.5f;
        float startY = Padding.Top + (area.Height - Padding.Vertical - required.Y) * (alignment / 3) * 0.5f;

        int index = 0;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = CellOf(children[i]);
            if (child is null)
            {
                continue;
            }
            int x = StartAxis == GridAxis.Horizontal ? index % perLine : index / perLine;
            int y = StartAxis == GridAxis.Horizontal ? index / perLine : index % perLine;
            // The opposite corners mirror the index within the used block, so with 3 used columns
            // x runs 2, 1, 0.
            if (StartCorner is GridCorner.UpperRight or GridCorner.LowerRight)
            {
                x = usedColumns - 1 - x;
            }
            if (StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight)
            {
                y = usedRows - 1 - y;
            }
            Place(child, startX + (cell.X + spacing.X) * x, startY + (cell.Y + spacing.Y) * y, cell);
            index++;
        }
    }

    /// <summary>
    /// Each cell but the last needs a gap, so one extra spacing is added to the space before
    /// dividing: 320 units with cells of 100 and gaps of 10 give 330 / 110 = 3. The small 0.001
    /// keeps an exact fit from rounding down to one fewer.
    /// </summary>
    private static int FitCount(float space, float cell, float spacing) =>
        cell + spacing <= 0f ? 1 : Math.Max(1, (int)MathF.Floor((space + spacing + 0.001f) / (cell + spacing)));

    /// <summary>Puts a child's top-left corner at (left, top) measured from the owner's top-left, downwards.</summary>
    private static void Place(RectTransform child, float left, float top, Vector2 cell)
    {
        var corner = new Vector2(0f, 1f);
        child.SetAnchors(corner, corner);
        child.SizeDelta = cell;
        var pivot = child.Pivot;
        // The anchored position refers to the pivot and y grows upwards, hence the minus signs: a
        // 100 by 50 cell with a centred pivot at left 10, top 20 lands at (60, -45).
        child.AnchoredPosition = new Vector2(left + cell.X * pivot.X, -top - cell.Y * (1f - pivot.Y));
    }

    /// <summary>
    /// Inactive children and those without a RectTransform take no cell, so the others close up.
    /// </summary>
    private static RectTransform? CellOf(Transform child) =>
        child.GameObject.ActiveSelf ? child.GameObject.GetComponent<RectTransform>() : null;

    private int CountCells()
    {
        int count = 0;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (CellOf(children[i]) is not null)
            {
                count++;
            }
        }
        return count;
    }
}
