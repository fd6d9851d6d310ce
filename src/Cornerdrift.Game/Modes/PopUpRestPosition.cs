namespace Cornerdrift.Game.Modes;

/// <summary>Where a score pop-up's text rests, as its template placed it: the end of the pop-up's float.</summary>
public sealed class PopUpRestPosition : Component
{
    public Vector3 restPosition;
}
