namespace Cornerdrift.Game.Car;

/// <summary>Destroys its object half a second after it is created, for one-shot effects.</summary>
public sealed class DestroyAfterSecond : Component
{
    protected override void Awake() => Destroy(GameObject, 0.5f);
}
