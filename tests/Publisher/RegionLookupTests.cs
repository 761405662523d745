/*
 * Checks how AreaAdMgr decides whether the player's region is restricted, using replies from a
 * local HTTP server. The constructor starts a bare scene, begins capturing the trace and points
 * the lookup at the server. A test then serves a reply or breaks the endpoint, and calls LookUp,
 * which creates the manager and steps frames until its request is released. The outcome is read
 * from the manager's flag, the host's log and the one "region" trace event.
 */
using Quorvale.Engine.Headless;
using Quorvale.Engine.Web;
using Quorvale.Game.Publisher;
using Quorvale.Tests.Web;
using Xunit;

namespace Quorvale.Tests.Publisher;

/// <summary>The region lookup against a real HTTP server on this machine.</summary>
[Collection("Process-wide state")]
public sealed class RegionLookupTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly LocalHttpServer server = new();
    private readonly TraceCapture trace;
    /// <summary>
    /// Field initializers run before the constructor body, so this count precedes anything the
    /// scene may request.
    /// </summary>
    private readonly int unreleasedBefore = WebRequest.Unreleased;

    public RegionLookupTests()
    {
        host = BareScene.Start();
        trace = new TraceCapture();
        // Just the base address: replies are served under /getIp, so the lookup adds that path
        // itself.
        PublisherSettings.IpLocationUrl = server.Url("");
    }

    public void Dispose()
    {
        trace.Dispose();
        server.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// With three dollar signs a value needs three braces, so the single and double braces of the
    /// JSON stand as they are.
    /// </summary>
    private static string Reply(string city, string province) =>
        $$$"""{"code":0,"data":{"country":"中国","province":"{{{province}}}","city":"{{{city}}}","ip":"203.0.113.9","server_time":1735689600}}""";

    /// <summary>
    /// Returns the manager once its request is released, with one more frame for it to act on the
    /// result. If no request is made, the wait ends at its first check.
    /// </summary>
    private AreaAdMgr LookUp()
    {
        AreaAdMgr.CreateInstance();
        Assert.True(WebWait.Until(host, () => WebRequest.Unreleased == unreleasedBefore), "the lookup never released its request");
        host.Frame();
        return AreaAdMgr.Ins;
    }

    /// <summary>
    /// The last row has the province of the first but a city name without its final character, and
    /// is not restricted. So names must match in full, and the first row is restricted by its city
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("成都市", "四川省", true)]
    [InlineData("深圳市", "广东省", true)]
    [InlineData("长沙市", "湖南省", false)]
    [InlineData("成都", "四川省", false)]
    public void RestrictedByCityOrProvince(string city, string province, bool restricted)
    {
        server.Serve("/getIp", Reply(city, province));
        var manager = LookUp();
        Assert.Equal(restricted, manager.是禁区);
        Assert.Contains(city, host.LogLines);
        var region = Assert.Single(trace.Events("region"));
        Assert.Equal(restricted, region.GetProperty("restricted").GetBoolean());
        Assert.Equal(city, region.GetProperty("city").GetString());
        Assert.Equal(1, server.Requests);
    }

    [Theory]
    [InlineData("malformed")]
    [InlineData("no data")]
    [InlineData("huge")]
    [InlineData("slow")]
    [InlineData("refused")]
    [InlineData("plain http to a public address")]
    public void AFailedLookupLeavesTheRegionUnrestricted(string failure)
    {
        // Matters to the slow case, whose reply is held back for five seconds.
        AreaAdMgr.LookupTimeoutSeconds = 0.5f;
        switch (failure)
        {
            // The JSON breaks off after a restricted city, so a half-read reply must not restrict
            // the player.
            case "malformed": server.Serve("/getIp", """{"code":0,"data":{"city":"成都市" """); break;
            case "no data": server.Serve("/getIp", """{"code":0}"""); break;
            // Pads the city with 71,680 spaces; a reply of this size counts as a failed lookup.
            case "huge": server.Serve("/getIp", Reply("成都市" + new string(' ', 70 * 1024), "四川省")); break;
            case "slow": server.Serve("/getIp", Reply("成都市", "四川省"), delaySeconds: 5f); break;
            case "refused":
                // The port is read before the server closes, leaving an address where nothing
                // listens. Dispose runs again at the end of the test, so the server has to accept
                // a second call.
                var port = server.Port;
                server.Dispose();
                PublisherSettings.IpLocationUrl = $"http://127.0.0.1:{port}";
                break;
            default: PublisherSettings.IpLocationUrl = "http://203.0.113.9"; break;
        }

        var manager = LookUp();

        Assert.False(manager.是禁区);
        Assert.Single(host.LogLines, l => l.StartsWith("Failed to get city address: ", StringComparison.Ordinal));
        var region = Assert.Single(trace.Events("region"));
        Assert.False(region.GetProperty("restricted").GetBoolean());
        // The error field tells a failed lookup apart from a region found to be unrestricted.
        Assert.True(region.TryGetProperty("error", out _));
    }

    [Fact]
    public void NoEndpointMeansNoRequestAndOneLine()
    {
        PublisherSettings.IpLocationUrl = "";
        var manager = LookUp();
        Assert.False(manager.是禁区);
        Assert.Single(host.LogLines, l => l.Contains("no IP-location address", StringComparison.Ordinal));
        Assert.Equal(0, server.Requests);
    }

    /// <summary>
    /// The second LookUp finds the manager already made and sends nothing, so the count stays at
    /// one and the first result stands.
    /// </summary>
    [Fact]
    public void EachManagerLooksUpOnce()
    {
        server.Serve("/getIp", Reply("北京市", "北京市"));
        LookUp();
        LookUp();
        Assert.True(AreaAdMgr.Ins.是禁区);
        Assert.Equal(1, server.Requests);
    }
}
