using System.Globalization;
using Quorvale.Engine;

namespace Quorvale.Tests.Publisher;

/// <summary>Puts the engine's wall clock at a moment on a device set to UTC+8 (or another offset).</summary>
internal static class BeijingClock
{
    public static void Set(string localMoment, int offsetHours = 8)
    {
        var moment = DateTime.ParseExact(localMoment, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
        WallClock.Zone = TimeZoneInfo.CreateCustomTimeZone($"UTC{offsetHours:+0;-0}", TimeSpan.FromHours(offsetHours), "test", "test");
        WallClock.Source = () => moment;
    }
}
