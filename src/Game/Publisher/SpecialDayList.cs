using System.Globalization;

namespace Quorvale.Game.Publisher;

/// <summary>The parsed holiday calendar.</summary>
public sealed class SpecialDayList
{
    public List<SpecialDay> specialDays = new();

    /// <summary>The first entry for that date ("yyyy-MM-dd", the year as plain decimal), or null.</summary>
    public SpecialDay? FindInfo(DateTime date)
    {
        var key = string.Create(CultureInfo.InvariantCulture, $"{date.Year}-{date.Month:00}-{date.Day:00}");
        foreach (var day in specialDays)
        {
            if (day != null && day.date == key) return day;
        }
        return null;
    }

    public SpecialDay? FindInfo(long seconds) => FindInfo(AreaAdMgr.GetDateTime(seconds));
}
