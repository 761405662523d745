using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Quorvale.Engine;
using Quorvale.Engine.Web;

namespace Quorvale.Game.Publisher;

/// <summary>
/// The facts the publisher holds ads back on: whether the player is in a restricted region (from an
/// IP-location lookup) and whether it is working time on a working day in China (Beijing time and
/// an embedded calendar of holidays and make-up working days). Nothing in the ad paths reads them.
/// </summary>
public sealed partial class AreaAdMgr : Behaviour
{
    /// <summary>A lookup that has not finished by then counts as failed.</summary>
    public static float LookupTimeoutSeconds = 10f;

    /// <summary>An address reply is a few hundred bytes; anything far larger is not one.</summary>
    public const long MaxReplyBytes = 64 * 1024;

    public const string LookupPath = "/getIp";

    public static readonly string[] RestrictedCities =
        ["北京市", "上海市", "重庆市", "南京市", "厦门市", "杭州市", "西安市", "武汉市", "合肥市", "成都市"];

    public static readonly string[] RestrictedProvinces = ["广东省", "江苏省"];

    /// <summary>The wall-clock origin of the time stamps: Unix time read on a UTC+8 clock.</summary>
    private static readonly DateTime StampOrigin = new(1970, 1, 1, 8, 0, 0);

    private static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The player is in a restricted region; false until a lookup succeeds.</summary>
    public bool 是禁区;

    /// <summary>The region lookup has been started.</summary>
    private bool 禁区判断;

    private bool gotSpecialDayInfo;

    private static SpecialDayList? specialDayList;

    /// <summary>The 2024 calendar: the month-day keyed entries the calendar load picks out.</summary>
    private const string Calendar2024 = """
        {"code":0,"holiday":{
        "01-01":{"holiday":true,"name":"元旦","wage":3,"date":"2024-01-01","rest":1},
        "02-04":{"holiday":false,"name":"春节前补班","wage":1,"after":false,"target":"春节","date":"2024-02-04","rest":29},
        "02-10":{"holiday":true,"name":"初一","wage":3,"date":"2024-02-10","rest":35},
        "02-11":{"holiday":true,"name":"初二","wage":3,"date":"2024-02-11","rest":1},
        "02-12":{"holiday":true,"name":"初三","wage":3,"date":"2024-02-12","rest":1},
        "02-13":{"holiday":true,"name":"初四","wage":2,"date":"2024-02-13","rest":1},
        "02-14":{"holiday":true,"name":"初五","wage":2,"date":"2024-02-14","rest":1},
        "02-15":{"holiday":true,"name":"初六","wage":2,"date":"2024-02-15","rest":1},
        "02-16":{"holiday":true,"name":"初七","wage":2,"date":"2024-02-16","rest":1},
        "02-17":{"holiday":true,"name":"初八","wage":2,"date":"2024-02-17","rest":1},
        "02-18":{"holiday":false,"name":"春节后补班","wage":1,"after":true,"target":"春节","date":"2024-02-18","rest":1},
        "04-04":{"holiday":true,"name":"清明节","wage":3,"date":"2024-04-04","rest":9},
        "04-05":{"holiday":true,"name":"清明节","wage":2,"date":"2024-04-05","rest":1},
        "04-06":{"holiday":true,"name":"清明节","wage":2,"date":"2024-04-06","rest":1},
        "04-07":{"holiday":false,"name":"清明节后补班","wage":1,"after":true,"target":"清明节","date":"2024-04-07","rest":1},
        "04-28":{"holiday":false,"name":"劳动节前补班","wage":1,"after":false,"target":"劳动节","date":"2024-04-28","rest":21},
        "05-01":{"holiday":true,"name":"劳动节","wage":3,"date":"2024-05-01","rest":24},
        "05-02":{"holiday":true,"name":"劳动节","wage":2,"date":"2024-05-02","rest":1},
        "05-03":{"holiday":true,"name":"劳动节","wage":3,"date":"2024-05-03","rest":1},
        "05-04":{"holiday":true,"name":"劳动节","wage":3,"date":"2024-05-04","rest":1},
        "05-05":{"holiday":true,"name":"劳动节","wage":3,"date":"2024-05-05","rest":1},
        "05-11":{"holiday":false,"name":"劳动节后补班","wage":1,"after":true,"target":"劳动节","date":"2024-05-11","rest":5},
        "06-08":{"holiday":true,"name":"端午节","wage":2,"date":"2024-06-08","rest":1},
        "06-09":{"holiday":true,"name":"端午节","wage":2,"date":"2024-06-09","rest":1},
        "06-10":{"holiday":true,"name":"端午节","wage":3,"date":"2024-06-10","rest":1},
        "09-14":{"holiday":false,"name":"中秋节前补班","wage":1,"after":false,"target":"中秋节","date":"2024-09-14","rest":90},
        "09-15":{"holiday":true,"name":"中秋节","wage":2,"date":"2024-09-15","rest":91},
        "09-16":{"holiday":true,"name":"中秋节","wage":2,"date":"2024-09-16"},
        "09-17":{"holiday":true,"name":"中秋节","wage":3,"date":"2024-09-17"},
        "09-29":{"holiday":false,"name":"国庆节前补班","wage":1,"after":false,"target":"国庆节","date":"2024-09-29","rest":11},
        "10-01":{"holiday":true,"name":"国庆节","wage":3,"date":"2024-10-01","rest":13},
        "10-02":{"holiday":true,"name":"国庆节","wage":3,"date":"2024-10-02","rest":1},
        "10-03":{"holiday":true,"name":"国庆节","wage":3,"date":"2024-10-03","rest":1},
        "10-04":{"holiday":true,"name":"国庆节","wage":2,"date":"2024-10-04"},
        "10-05":{"holiday":true,"name":"国庆节","wage":2,"date":"2024-10-05","rest":1},
        "10-06":{"holiday":true,"name":"国庆节","wage":2,"date":"2024-10-06","rest":1},
        "10-07":{"holiday":true,"name":"国庆节","wage":2,"date":"2024-10-07","rest":1},
        "10-12":{"holiday":false,"name":"国庆节后补班","wage":1,"after":true,"target":"国庆节","date":"2024-10-12"}}}
        """;

    public static string holidayMsg = Calendar2024;

    public static bool useRealTime = true;

    public static long cancelRestrictionTime = 863913600;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        LookupTimeoutSeconds = 10f;
        specialDayList = default;
        holidayMsg = Calendar2024;
        useRealTime = true;
        cancelRestrictionTime = 863913600;
    }

    public static AreaAdMgr Ins => MyHelper.Create<AreaAdMgr>();

    /// <summary>Seconds on the Beijing-time scale of the device's local now.</summary>
    public static long bjNow => GetTimeStamp(WallClock.Now);

    /// <summary>Outside working hours, or a weekend.</summary>
    public static bool InFreeTime
    {
        get
        {
            var now = bjNow;
            if (now == 0) return false;
            var d = GetDateTime(now);
            return IsFreeTime(d) || IsWeekendIn(d);
        }
    }

    public static bool IsWeekend
    {
        get
        {
            var now = bjNow;
            return now != 0 && IsWeekendIn(GetDateTime(now));
        }
    }

    /// <summary>Working hours of a working day: a calendar entry decides the day; otherwise the weekday does.</summary>
    public bool IsWorkDay
    {
        get
        {
            var now = bjNow;
            if (now == 0) return true;
            var d = GetDateTime(now);
            var entry = specialDayList?.FindInfo(d);
            if (entry != null) return !IsFreeTime(d) && !entry.holiday;
            return !InFreeTime;
        }
    }

    /// <summary>The calendar once loaded.</summary>
    public static SpecialDayList? SpecialDays => specialDayList;

    /// <summary>
    /// Seconds from 1970-01-01 08:00:00 to the wall-clock value, with no time-zone conversion,
    /// rounded half to even. 64-bit, so that moments after 2038-01-19 stay in range.
    /// </summary>
    public static long GetTimeStamp(DateTime time) => (long)Math.Round((time - StampOrigin).TotalSeconds, MidpointRounding.ToEven);

    /// <summary>The Unix epoch on the device's clock, plus the seconds.</summary>
    public static DateTime GetDateTime(long seconds)
    {
        var origin = TimeZoneInfo.ConvertTimeFromUtc(UnixEpoch, WallClock.Zone);
        var most = (DateTime.MaxValue - origin).TotalSeconds;
        var least = (DateTime.MinValue - origin).TotalSeconds;
        if (seconds >= most) return DateTime.MaxValue;
        if (seconds <= least) return DateTime.MinValue;
        return origin.AddSeconds(seconds);
    }

    /// <summary>The same from decimal text, read (with seven zeros appended) as 100-nanosecond ticks.</summary>
    public static DateTime GetDateTime(string seconds)
    {
        var origin = TimeZoneInfo.ConvertTimeFromUtc(UnixEpoch, WallClock.Zone);
        if (!long.TryParse(seconds + "0000000", NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var ticks))
        {
            Log.Write($"AreaAdMgr: '{seconds}' is not a time in seconds; read as 0.");
            return origin;
        }
        return GetDateTime(ticks / TimeSpan.TicksPerSecond);
    }

    public static bool IsFreeTime(DateTime time) => time.Hour < 7 || time.Hour >= 20;

    public static bool IsFreeTime(long seconds) => IsFreeTime(GetDateTime(seconds));

    public static bool IsWeekendIn(DateTime time) => time.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;

    public static bool IsWeekendIn(long seconds) => IsWeekendIn(GetDateTime(seconds));

    /// <summary>Starts the region lookup and loads the calendar, on the one manager.</summary>
    public static void CreateInstance()
    {
        var manager = Ins;
        manager.RequestAdress();
        manager.RequestSpecialDay();
    }

    public void RequestAdress()
    {
        if (!禁区判断) StartCoroutine(LookUpRegion());
        禁区判断 = true;
    }

    public void RequestSpecialDay()
    {
        if (gotSpecialDayInfo) return;
        specialDayList = ReadCalendar(holidayMsg);
        gotSpecialDayInfo = true;
    }

    /// <summary>The days a calendar text lists. Touches nothing else, so that a worker can make the first read at start-up.</summary>
    public static SpecialDayList? ReadCalendar(string calendar)
    {
        var joined = new StringBuilder("{\"specialDays\":[");
        foreach (Match entry in CalendarEntry().Matches(calendar)) joined.Append(entry.Value);
        joined.Append("]}");
        return JsonRecord.FromJson<SpecialDayList>(joined.ToString());
    }

    /// <summary>The calendar the game ships.</summary>
    public static string ShippedCalendar => Calendar2024;

    /// <summary>Whether a reply's address lies in one of the restricted cities or provinces.</summary>
    public static bool IsRestricted(AddressData address) =>
        Array.IndexOf(RestrictedCities, address.city) >= 0 || Array.IndexOf(RestrictedProvinces, address.province) >= 0;

    private IEnumerator LookUpRegion()
    {
        var address = PublisherSettings.IpLocationUrl;
        if (string.IsNullOrWhiteSpace(address))
        {
            Log.Write("AreaAdMgr: no IP-location address is configured; the region lookup is skipped.");
            Trace.Emit("region", TraceField.Of("restricted", 是禁区), TraceField.Of("error", "no address configured"));
            yield break;
        }
        using var request = WebRequest.Get(address.TrimEnd('/') + LookupPath, LookupTimeoutSeconds, MaxReplyBytes, secureOnly: true);
        yield return request;
        var failure = request.Error ?? ReadReply(request.Text);
        if (failure != null)
        {
            Log.Write("Failed to get city address: " + failure);
            Trace.Emit("region", TraceField.Of("restricted", 是禁区), TraceField.Of("error", failure));
        }
    }

    /// <summary>Sets the flag from a reply body; returns what was wrong with it, or null.</summary>
    private string? ReadReply(string body)
    {
        var reply = JsonRecord.FromJson<AddressResponseBody>(body);
        if (reply == null) return "the reply is not an address record";
        var data = reply.data;
        if (data == null) return "the reply holds no address data";
        data.city ??= "";
        data.province ??= "";
        Log.Write(data.city);
        是禁区 = IsRestricted(data);
        Trace.Emit("region", TraceField.Of("restricted", 是禁区), TraceField.Of("city", data.city), TraceField.Of("province", data.province));
        return null;
    }

    [GeneratedRegex("""{"holiday"[^}]*},?""")]
    private static partial Regex CalendarEntry();
}
