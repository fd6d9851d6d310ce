namespace Cornerdrift.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Destroys everything not kept across loads, then builds the scene.</summary>
    Single,

    /// <summary>Builds the scene on top of what is open.</summary>
    Additive,
}
