namespace Cornerdrift.Engine.Physics;

/// <summary>Trigger notifications in the order they are delivered within one fixed step.</summary>
internal enum TriggerEventKind
{
    Exit = 0,
    Enter = 1,
    Stay = 2,
}
