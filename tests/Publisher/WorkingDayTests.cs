/*
 * Checks the clock and calendar queries of AreaAdMgr: free time, weekend, working day, time stamps
 * and the list of special days. The constructor starts a bare scene and requests the calendar,
 * which the working-day and calendar tests depend on. BeijingClock then fixes the wall clock and
 * its zone, and must do so before a query, since the queries read the clock when called.
 */
using Quorvale.Engine.Headless;
using Quorvale.Game.Publisher;
using Xunit;

namespace Quorvale.Tests.Publisher;

[Collection("Process-wide state")]
public sealed class WorkingDayTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly AreaAdMgr manager;

    public WorkingDayTests()
    {
        host = BareScene.Start();
        manager = AreaAdMgr.Ins;
        // Without the calendar the 2024 rows could not differ from what their weekday alone gives.
        manager.RequestSpecialDay();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Free time and weekend go by weekday and hour, while the working-day answer also consults the
    /// calendar. So National Day, a Wednesday, is neither free time nor a working day. On a plain
    /// weekday the working hours run from 07:00 up to but not including 20:00, and a made-up
    /// working day ends at 20:00 as well.
    /// </summary>
    [Theory]
    // 2024-02-04 is a Sunday made a working day (still a weekend to InFreeTime); 2024-10-02 is National Day.
    [InlineData("2024-02-04 10:00", true, true, true)]
    [InlineData("2024-02-04 20:00", true, true, false)]
    [InlineData("2024-10-02 10:00", false, false, false)]
    // 2025-01-06 is a Monday with no calendar entry.
    [InlineData("2025-01-06 06:59", true, false, false)]
    [InlineData("2025-01-06 07:00", false, false, true)]
    [InlineData("2025-01-06 19:59", false, false, true)]
    [InlineData("2025-01-06 20:00", true, false, false)]
    // A Saturday not in the calendar.
    [InlineData("2025-01-11 12:00", true, true, false)]
    // Past 2038-01-19 03:14:07 UTC, where 32-bit seconds run out: a Monday morning.
    [InlineData("2040-01-02 10:00", false, false, true)]
    public void TimeQueriesFollowBeijingTimeAndTheCalendar(string moment, bool freeTime, bool weekend, bool workDay)
    {
        BeijingClock.Set(moment);
        Assert.Equal(freeTime, AreaAdMgr.InFreeTime);
        Assert.Equal(weekend, AreaAdMgr.IsWeekend);
        Assert.Equal(workDay, manager.IsWorkDay);
    }

    [Fact]
    public void TimeStampsKeepTheirWidthAfter2038()
    {
        BeijingClock.Set("2040-01-02 10:00");
        var now = AreaAdMgr.bjNow;
        // At UTC+8 this moment is 02:00 UTC, or 2,209,082,400 seconds, above the 2,147,483,647 an
        // int can hold.
        Assert.True(now > int.MaxValue);
        Assert.Equal(new DateTime(2040, 1, 2, 10, 0, 0), AreaAdMgr.GetDateTime(now));
        Assert.Equal(AreaAdMgr.GetDateTime(now), AreaAdMgr.GetDateTime(now.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // Halves round to even.
        Assert.Equal(0, AreaAdMgr.GetTimeStamp(new DateTime(1970, 1, 1, 8, 0, 0).AddMilliseconds(500)));
        // Stamp zero is 08:00 at this offset, so this is 1.5 seconds and the line above 0.5, which
        // rounding half up would turn into 1.
        Assert.Equal(2, AreaAdMgr.GetTimeStamp(new DateTime(1970, 1, 1, 8, 0, 1).AddMilliseconds(500)));
    }

    [Fact]
    public void OnAnotherZoneTheSameArithmeticRuns()
    {
        // On a UTC device the stamps lag Beijing's wall clock by eight hours: 07:30 reads as 23:30 the day before.
        BeijingClock.Set("2025-01-07 07:30", offsetHours: 0);
        Assert.Equal(new DateTime(2025, 1, 6, 23, 30, 0), AreaAdMgr.GetDateTime(AreaAdMgr.bjNow));
        // 07:30 on a Tuesday would not be free time; the shifted reading, 23:30 on Monday, is.
        Assert.True(AreaAdMgr.InFreeTime);
    }

    [Fact]
    public void TheCalendarHoldsThe2024SpecialDaysInOrder()
    {
        var days = AreaAdMgr.SpecialDays!.specialDays;
        Assert.Equal(38, days.Count);
        Assert.Equal("2024-01-01", days[0].date);
        Assert.Equal("2024-10-12", days[^1].date);
        // The other eight of the 38 entries are make-up working days, each of which must fall on a
        // weekend.
        Assert.Equal(30, days.FindAll(d => d.holiday).Count);
        var makeUps = days.FindAll(d => !d.holiday);
        Assert.All(makeUps, d => Assert.True(AreaAdMgr.IsWeekendIn(DateTime.Parse(d.date, System.Globalization.CultureInfo.InvariantCulture))));
        // Four of the eight make-up days are marked as coming after their holiday.
        Assert.Equal(["2024-02-18", "2024-04-07", "2024-05-11", "2024-10-12"], makeUps.FindAll(d => d.after).ConvertAll(d => d.date));
        // Zero-padded year-month-day text sorts by character in date order, so ordinal sorting is
        // enough.
        var sorted = days.ConvertAll(d => d.date);
        sorted.Sort(StringComparer.Ordinal);
        Assert.Equal(sorted, days.ConvertAll(d => d.date));
        // Keys absent from an entry keep their defaults.
        Assert.Equal(0, days.Find(d => d.date == "2024-09-16")!.rest);
        Assert.Equal(91, days.Find(d => d.date == "2024-09-15")!.rest);
    }

    /// <summary>
    /// The time of day, 09:30, plays no part in the key, and month 5 becomes "05". A date without
    /// an entry gives null.
    /// </summary>
    [Theory]
    [InlineData(2024, 5, 1, "2024-05-01", "劳动节")]
    [InlineData(2024, 2, 4, "2024-02-04", "春节前补班")]
    [InlineData(2024, 3, 1, null, null)]
    public void FindInfoFormsAZeroPaddedKey(int year, int month, int day, string? date, string? name)
    {
        var entry = AreaAdMgr.SpecialDays!.FindInfo(new DateTime(year, month, day, 9, 30, 0));
        Assert.Equal(date, entry?.date);
        Assert.Equal(name, entry?.name);
    }
}
