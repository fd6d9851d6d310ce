namespace Cornerdrift.Game.Car;

/// <summary>A list of transforms kept on an object, such as a car's theme trail effects in theme order.</summary>
public sealed class ArrayHolder : Component
{
    public Transform[] transformArray = [];
}
