namespace Cornerdrift.Engine.Tweening;

/// <summary>What a tween writes each step.</summary>
internal enum TweenProperty
{
    Position,
    LocalPosition,
    PositionY,
    LocalPositionY,
    LocalScale,
    EulerAngles,
    LocalEulerAngles,
    MaterialColor,
    Value,
}
