using System.Net;
using System.Net.Http;
using System.Net.Sockets;

namespace Quorvale.Engine.Web;

/// <summary>
/// An HTTP GET that runs off the main thread; a routine yields it and resumes when it is done.
/// Then <see cref="Error"/> is null and <see cref="Text"/> holds the body, or Error says what failed.
/// </summary>
public sealed class WebRequest : IYieldInstruction
{
    /// <summary>A feed or config answer is small; a runaway body must not eat the game's memory.</summary>
    private const long MaxBodyBytes = 16L * 1024 * 1024;

    private static readonly HttpClient Client = CreateClient();

    private volatile bool isDone;
    private string? error;
    private string text = "";
    private int statusCode;

    private WebRequest(string url)
    {
        Url = url;
    }

    public string Url { get; }

    public bool IsDone => isDone;

    /// <summary>Null when the request succeeded; otherwise the failure (timeout, DNS, "HTTP 404", ...).</summary>
    public string? Error => isDone ? error : null;

    /// <summary>The body once done without error; "" otherwise.</summary>
    public string Text => isDone ? text : "";

    /// <summary>The HTTP status once a response arrived; 0 when none did.</summary>
    public int StatusCode => isDone ? statusCode : 0;

    public bool KeepWaiting => !isDone;

    /// <summary>
    /// Starts a GET of an http or https address. Any other address fails at once without a
    /// request. A timeout of 0 or less means none.
    /// </summary>
    public static WebRequest Get(string url, float timeoutSeconds)
    {
        var request = new WebRequest(url ?? "");
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Write($"WebRequest: refused '{url}': only http and https addresses are fetched.");
            request.Finish(null, "unsupported address: only http and https are allowed", 0);
            return request;
        }
        // Task.Run so that even the synchronous start of the send (DNS, connect) stays off the main thread.
        _ = Task.Run(() => request.RunAsync(uri, timeoutSeconds));
        return request;
    }

    private async Task RunAsync(Uri uri, float timeoutSeconds)
    {
        using var timeout = timeoutSeconds > 0
            ? new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds))
            : new CancellationTokenSource();
        try
        {
            using var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseContentRead, timeout.Token)
                .ConfigureAwait(false);
            var code = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                Finish(null, $"HTTP {code}", code);
                return;
            }
            var body = await response.Content.ReadAsStringAsync(timeout.Token).ConfigureAwait(false);
            Finish(body, null, code);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            Finish(null, $"timeout after {timeoutSeconds:0.###} s", 0);
        }
        catch (HttpRequestException e)
        {
            Finish(null, Describe(e), (int?)e.StatusCode ?? 0);
        }
        catch (Exception e)
        {
            Finish(null, $"{e.GetType().Name}: {e.Message}", 0);
        }
    }

    private static string Describe(HttpRequestException e)
    {
        switch (e.HttpRequestError)
        {
            case HttpRequestError.NameResolutionError:
                return $"DNS: cannot resolve the host ({e.Message})";
            case HttpRequestError.ConnectionError:
                return $"cannot connect ({e.Message})";
            case HttpRequestError.SecureConnectionError:
                return $"TLS: secure connection failed ({e.Message})";
        }
        if (e.InnerException is SocketException socket && socket.SocketErrorCode == SocketError.HostNotFound)
        {
            return $"DNS: cannot resolve the host ({e.Message})";
        }
        return e.Message;
    }

    private void Finish(string? body, string? failure, int code)
    {
        text = failure == null ? body ?? "" : "";
        error = failure;
        statusCode = code;
        // Written last: the volatile store publishes the fields above to the main thread.
        isDone = true;
    }

    private static HttpClient CreateClient()
    {
        var handler = new SocketsHttpHandler
        {
            // Re-resolve DNS now and then on a client that lives as long as the game.
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
            AutomaticDecompression = DecompressionMethods.All,
        };
        return new HttpClient(handler)
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxBodyBytes,
        };
    }
}
