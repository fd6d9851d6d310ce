namespace Cornerdrift.Engine.Services;

/// <summary>
/// The advertising network's rewarded video: loaded ahead, shown on request. Its notifications arrive on the frame
/// loop, in this order for one video: opened, started, rewarded (only if watched to the end), closed.
/// </summary>
public interface IRewardedVideo
{
    event Action? Loaded;

    /// <summary>With the network's message.</summary>
    event Action<string>? FailedToLoad;

    event Action? Opened;
    event Action? Started;
    event Action<AdReward>? Rewarded;
    event Action? Closed;
    event Action? LeftApplication;

    bool IsLoaded { get; }

    /// <summary>Asks for a video for this advert unit; the answer comes as <see cref="Loaded"/> or <see cref="FailedToLoad"/>.</summary>
    void Load(string unitId);

    /// <summary>Shows the loaded video, which is spent by it; does nothing when none is loaded.</summary>
    void Show();
}
