using Cornerdrift.Engine.Core;

namespace Cornerdrift.Engine.Scenes;

/// <summary>
/// A template: a builder that makes a fresh object tree. The builder receives the new root (already
/// named and parented) and adds components and children; copies remember the template they came from.
/// </summary>
public sealed class Prefab(string name, Action<GameObject> build)
{
    public string Name { get; } = name;

    internal GameObject Build(World world, Transform? parent)
    {
        var root = new GameObject(world, Name, parent);
        build(root);
        root.SourcePrefab = this;
        return root;
    }

    public override string ToString() => Name;
}
