namespace Cornerdrift.Engine.UI;

/// <summary>Which way a grid fills first: along rows, or down columns.</summary>
public enum GridAxis
{
    Horizontal,
    Vertical,
}
