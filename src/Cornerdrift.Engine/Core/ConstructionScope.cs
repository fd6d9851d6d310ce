namespace Cornerdrift.Engine.Core;

/// <summary>
/// While open, components added to new objects wait to be created; closing the outermost scope creates
/// them all, so builders can wire references first, as a scene file would have them.
/// </summary>
public readonly struct ConstructionScope : IDisposable
{
    private readonly World? world;

    internal ConstructionScope(World world)
    {
        this.world = world;
        world.Lifecycle.BeginConstruction();
    }

    public void Dispose() => world?.Lifecycle.EndConstruction();
}
