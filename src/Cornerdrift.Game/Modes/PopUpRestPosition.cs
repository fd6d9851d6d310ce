namespace Cornerdrift.Game.Modes;

/// <summary>
/// Where a score pop-up's text rests, as its template placed it: the end of the pop-up's float; and the row it
/// floats in, so pop-ups launched together stack instead of covering each other.
/// </summary>
public sealed class PopUpRestPosition : Component
{
    public Vector3 restPosition;
    public int row;
}
