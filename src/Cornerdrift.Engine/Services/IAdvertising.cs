namespace Cornerdrift.Engine.Services;

/// <summary>The advertising network the game shows rewarded videos from.</summary>
public interface IAdvertising
{
    /// <summary>Starts the network for the app known to it by this identifier.</summary>
    void Initialize(string appId);

    /// <summary>The network's one rewarded video.</summary>
    IRewardedVideo RewardedVideo { get; }
}
