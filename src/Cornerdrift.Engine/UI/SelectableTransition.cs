namespace Cornerdrift.Engine.UI;

/// <summary>How a button or toggle shows its state.</summary>
public enum SelectableTransition
{
    None,

    /// <summary>Tints its target graphic with the colour of the state.</summary>
    ColorTint,
}
