namespace Cornerdrift.Engine.Tweening;

/// <summary>The type of value a tween carries, which its setter and per-step callback take.</summary>
internal enum TweenValueKind
{
    Float,
    Vector3,
    Color,
}
