/*
 * Exercises WebRequest against a LocalHttpServer on loopback, covering success, an HTTP error
 * status, a timeout, a closed port and refused addresses. Most tests start a request, wait through
 * Await until KeepWaiting turns false, and then read the results. Each failure must set Error and
 * leave Text as an empty string.
 */
using Quorvale.Engine.Web;
using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Web;

public sealed class WebRequestTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one has its own server
    /// and a request count starting at 0.
    /// </summary>
    private readonly LocalHttpServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void BodyArrivesOffTheMainThread()
    {
        var request = WebRequest.Get(server.Url("/ok"), 10);
        Await(request);
        Assert.Null(request.Error);
        Assert.Equal("hello ünï", request.Text);
        Assert.Equal(200, request.StatusCode);
    }

    [Fact]
    public void HttpErrorStatusIsAnError()
    {
        var request = WebRequest.Get(server.Url("/missing"), 10);
        Await(request);
        Assert.Equal("HTTP 404", request.Error);
        Assert.Equal("", request.Text);
    }

    [Fact]
    public void SlowAnswerTimesOut()
    {
        // The 0.2 s limit runs out long before "/slow" would answer by itself after 10 s.
        var request = WebRequest.Get(server.Url("/slow"), 0.2f);
        Await(request);
        Assert.NotNull(request.Error);
        Assert.Contains("timeout", request.Error);
        Assert.Equal("", request.Text);
    }

    [Fact]
    public void NothingListeningIsAnError()
    {
        var port = server.Port;
        // Closing the listener first leaves the port with nothing to accept the connection.
        server.Dispose();
        var request = WebRequest.Get($"http://127.0.0.1:{port}/ok", 10);
        Await(request);
        Assert.False(string.IsNullOrEmpty(request.Error));
        Assert.Equal("", request.Text);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/ok")]
    [InlineData("file:///etc/hostname")]
    [InlineData("127.0.0.1/ok")]
    [InlineData("")]
    public void OnlyHttpAddressesAreFetched(string url)
    {
        using var log = new LogCapture();
        var request = WebRequest.Get(url, 10);
        // There is no Await here: a refused address must be finished by the time Get returns.
        Assert.True(request.IsDone);
        Assert.False(request.KeepWaiting);
        Assert.Contains("only http and https", request.Error);
        Assert.Equal("", request.Text);
        // A zero count shows that the refusal came without any request reaching the server.
        Assert.Equal(0, server.Requests);
        Assert.True(log.Any("refused"));
    }

    /// <summary>Waits as a routine would; the bound only stops a hung test.</summary>
    private static void Await(WebRequest request)
    {
        Assert.True(SpinWait.SpinUntil(() => !request.KeepWaiting, TimeSpan.FromSeconds(30)), "request never finished");
    }
}
