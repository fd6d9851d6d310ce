namespace Cornerdrift.Game.Tests.Services;

/// <summary>Tests that set the game's static singletons and values run alone, one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticStateCollection
{
    public const string Name = "Game statics";
}
