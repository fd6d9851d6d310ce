namespace Cornerdrift.Game.Services;

/// <summary>
/// The deployment's settings for the device services: the store links, the connectivity probe, the advertising
/// identifiers, and the developer switches. The defaults point at reserved example addresses and the simulated
/// advert network; a release build changes them here and nowhere in the game's logic.
/// </summary>
public sealed record DeviceSettings
{
    public static readonly DeviceSettings Default = new();

    /// <summary>The game's own page in the store ("Rate us").</summary>
    public string RateUsAddress { get; init; } = "https://example.com/cornerdrift/rate";

    /// <summary>The maker's page of other games ("More games").</summary>
    public string MoreAppsAddress { get; init; } = "https://example.com/cornerdrift/more-games";

    /// <summary>The page whose start the connectivity probe reads, and the text that start must contain.</summary>
    public string ProbeAddress { get; init; } = "https://example.com/";

    public string ProbeMarker { get; init; } = "Example Domain";

    /// <summary>The second probe address, for the stream check.</summary>
    public string SecondProbeAddress { get; init; } = "https://example.org/";

    public string AdvertAppId { get; init; } = "cornerdrift-desktop";

    public string RewardedVideoUnitId { get; init; } = "cornerdrift-desktop-rewarded";

    /// <summary>Show the frame-rate label.</summary>
    public bool ShowFrameRate { get; init; }

    /// <summary>Run the connectivity probe once per launch.</summary>
    public bool ProbeConnectivity { get; init; }
}
