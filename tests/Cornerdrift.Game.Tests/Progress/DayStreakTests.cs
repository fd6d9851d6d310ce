/*
 * Pins down the day-streak rule and the text form in which the streak's first day is stored. One
 * theory feeds whole dates to DayStreak.Compare. The others pass text through StreakDateText,
 * whose TryRead also reports whether the text was in an older, device-dependent form.
 * DeviceCulture builds the cultures these tests need, and Day turns the theory's strings into
 * dates.
 */
using System.Globalization;
using Cornerdrift.Game.Progress;

namespace Cornerdrift.Game.Tests.Progress;

public class DayStreakTests
{
    /// <summary>
    /// The rows compare the days passed since the first day with the streak day. From March 28 on
    /// day 3, March 31 is 3 days on and counts up, while April 2 is 5 days on and restarts. Fewer
    /// days than the streak day leave it alone, and a date before the first day restarts it. Day 0
    /// with one day passed still counts up.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10", 1, "2026-03-10", DayStreakChange.None)]
    [InlineData("2026-03-10", 1, "2026-03-11", DayStreakChange.CountUp)]
    [InlineData("2026-03-10", 2, "2026-03-11", DayStreakChange.None)]
    [InlineData("2026-03-10", 2, "2026-03-12", DayStreakChange.CountUp)]
    [InlineData("2026-03-10", 3, "2026-03-14", DayStreakChange.Restart)]
    [InlineData("2026-03-28", 3, "2026-03-31", DayStreakChange.CountUp)]
    [InlineData("2026-03-28", 3, "2026-04-02", DayStreakChange.Restart)]
    [InlineData("2026-03-28", 4, "2026-04-01", DayStreakChange.CountUp)]
    [InlineData("2026-01-30", 2, "2026-02-01", DayStreakChange.CountUp)]
    [InlineData("2026-12-30", 2, "2027-01-01", DayStreakChange.CountUp)]
    [InlineData("2028-02-28", 1, "2028-02-29", DayStreakChange.CountUp)]
    [InlineData("2028-02-28", 2, "2028-03-01", DayStreakChange.CountUp)]
    [InlineData("2026-03-10", 2, "2026-03-05", DayStreakChange.Restart)]
    [InlineData("2026-03-10", 0, "2026-03-11", DayStreakChange.CountUp)]
    [InlineData("2026-03-10", int.MaxValue, "2026-03-11", DayStreakChange.None)]
    public void Whole_dates_decide_whether_the_streak_counts_up_restarts_or_stays(string first, int day, string today, DayStreakChange expected)
    {
        Assert.Equal(expected, DayStreak.Compare(Day(first), day, Day(today)));
    }

    [Fact]
    public void The_stored_first_day_is_written_the_same_in_every_culture_and_reads_back()
    {
        var moment = new DateTime(2026, 3, 31, 23, 15, 2);
        var saved = CultureInfo.CurrentCulture;
        // The current culture outlives this test's own code, so it is put back even when the
        // assertion throws.
        try
        {
            CultureInfo.CurrentCulture = DeviceCulture("de");
            Assert.Equal("2026-03-31 23:15:02", StreakDateText.Write(moment));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
        Assert.True(StreakDateText.TryRead("2026-03-31 23:15:02", DeviceCulture("de"), out var read, out bool oldForm));
        Assert.Equal(moment, read);
        Assert.False(oldForm);
    }

    /// <summary>
    /// In the last row 31 cannot be a month in the day-first "de" order, so it passes only because
    /// TryRead also accepts month-first text when the device's format fails.
    /// </summary>
    [Theory]
    [InlineData("3/31/2026 11:15:02 PM", "us")]
    [InlineData("31.03.2026 23:15:02", "de")]
    [InlineData("31/03/2026 23:15:02", "fr")]
    [InlineData("03/31/2026 23:15:02", "de")]
    public void Dates_saved_in_a_device_format_are_read_where_they_parse(string stored, string deviceCulture)
    {
        Assert.True(StreakDateText.TryRead(stored, DeviceCulture(deviceCulture), out var read, out bool oldForm));
        Assert.Equal(new DateTime(2026, 3, 31, 23, 15, 2), read);
        Assert.True(oldForm);
    }

    /// <summary>
    /// Failure must come back as false, not as an exception, even for text shaped like a date with
    /// numbers out of range.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("yesterday")]
    [InlineData("31.31.2026 99:00")]
    public void Text_that_is_no_date_is_not_read(string stored)
    {
        Assert.False(StreakDateText.TryRead(stored, CultureInfo.InvariantCulture, out _, out _));
    }

    /// <summary>A device's date format (the machine may carry no culture data, so the patterns are set by hand).</summary>
    private static CultureInfo DeviceCulture(string kind)
    {
        // InvariantCulture is read-only, so its patterns can be set only on a clone. Kinds other
        // than "us" and "de", such as "fr", fall to the day-first slash form.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        var format = culture.DateTimeFormat;
        (format.ShortDatePattern, format.LongTimePattern, format.DateSeparator) = kind switch
        {
            "us" => ("M/d/yyyy", "h:mm:ss tt", "/"),
            "de" => ("dd.MM.yyyy", "HH:mm:ss", "."),
            _ => ("dd/MM/yyyy", "HH:mm:ss", "/"),
        };
        return culture;
    }

    private static DateOnly Day(string text) => DateOnly.ParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture);
}
