namespace Cornerdrift.Engine.Services;

/// <summary>What a watched rewarded video earns: a kind ("coins") and an amount.</summary>
public readonly record struct AdReward(string Type, double Amount);
