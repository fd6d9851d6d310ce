using Cornerdrift.Engine.UI;

namespace Cornerdrift.Game.UI;

/// <summary>Reshapes a grid of tiles, its panel and the title above it when the window turns between landscape and portrait.</summary>
public sealed class OrientationGrid : Component
{
    /// <summary>Columns and cell size of the grid, size of its panel, height of the title above the centre.</summary>
    public readonly record struct Shape(int Columns, Vector2 Cell, Vector2 Panel, float HeadingY);

    public GridLayoutGroup? grid;
    public RectTransform? panel;
    public RectTransform? heading;
    public Shape landscape;
    public Shape portrait;

    private bool? wasPortrait;

    protected override void Awake() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        bool isPortrait = World.Screen.IsPortrait;
        if (wasPortrait == isPortrait)
        {
            return;
        }
        wasPortrait = isPortrait;
        var shape = isPortrait ? portrait : landscape;
        if (grid is not null)
        {
            grid.ConstraintCount = shape.Columns;
            grid.CellSize = shape.Cell;
        }
        if (panel is not null)
        {
            panel.SizeDelta = shape.Panel;
        }
        if (heading is not null)
        {
            heading.AnchoredPosition = new Vector2(heading.AnchoredPosition.X, shape.HeadingY);
        }
    }
}
