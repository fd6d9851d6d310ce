/*
 * Both properties ask the platform anew at each read and keep nothing; Culture is that of the
 * calling thread.
 */
using System.Globalization;

namespace Cornerdrift.Engine.Services;

/// <summary>The machine's own clock and culture.</summary>
public sealed class SystemLocalClock : ILocalClock
{
#pragma warning disable RS0030 // This is the clock service every other reader goes through.
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030

    public CultureInfo Culture => CultureInfo.CurrentCulture;
}
