using System.Globalization;

namespace Cornerdrift.Game.Progress;

/// <summary>
/// How the streak's first day is written in the store: one invariant form, whatever the device's language. Older
/// saves wrote it in the device's own date format; those are still read where they parse.
/// </summary>
public static class StreakDateText
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    public static string Write(DateTime moment) => moment.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Reads a stored first day; <paramref name="wasOldForm"/> tells that it should be written again in the invariant form.</summary>
    public static bool TryRead(string? text, CultureInfo deviceCulture, out DateTime moment, out bool wasOldForm)
    {
        wasOldForm = false;
        moment = default;
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }
        string trimmed = text.Trim();
        if (DateTime.TryParseExact(trimmed, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment))
        {
            return true;
        }
        wasOldForm = true;
        return DateTime.TryParse(trimmed, deviceCulture, DateTimeStyles.AllowWhiteSpaces, out moment) ||
            DateTime.TryParse(trimmed, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out moment);
    }
}
