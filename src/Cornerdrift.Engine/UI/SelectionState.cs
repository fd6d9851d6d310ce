namespace Cornerdrift.Engine.UI;

/// <summary>What a button or toggle shows: idle, under the pointer, held down, or switched off.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
