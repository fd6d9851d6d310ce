using System.Globalization;

namespace Cornerdrift.Engine.Services;

/// <summary>The device's local date and time and its culture, as the game's calendar features read them.</summary>
public interface ILocalClock
{
    /// <summary>The local date and time now.</summary>
    DateTime Now { get; }

    /// <summary>The culture the device formats dates in.</summary>
    CultureInfo Culture { get; }
}
