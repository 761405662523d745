using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quorvale.Engine.Web;

/// <summary>
/// An HTTP GET that runs off the main thread; a routine yields it and resumes when it is done.
/// Then <see cref="Error"/> is null and <see cref="Text"/> holds the body, or Error says what failed.
/// </summary>
public sealed class WebRequest : IYieldInstruction, IDisposable
{
    /// <summary>A feed or config answer is small; a runaway body must not eat the game's memory.</summary>
    public const long MaxBodyBytes = 16L * 1024 * 1024;

    /// <summary>Redirects followed at most; each must lead where the first request was allowed to go.</summary>
    public const int MaxRedirects = 5;

    // Marks a request whose plain-http connections must reach this machine only, checked at connect time.
    private static readonly HttpRequestOptionsKey<bool> LoopbackHttpOnly = new("Quorvale.LoopbackHttpOnly");

    private static readonly HttpClient Client = CreateClient();
    private static int unreleased;

    private readonly CancellationTokenSource cancel = new();
    private volatile bool isDone;
    private bool released;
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

    /// <summary>Whether <see cref="Dispose"/> has released this request.</summary>
    public bool IsReleased => released;

    /// <summary>Requests started and not yet released, over the whole program.</summary>
    public static int Unreleased => Volatile.Read(ref unreleased);

    /// <summary>
    /// Starts a GET of an http or https address; with <paramref name="secureOnly"/>, of an https
    /// address or a plain http one on this machine (loopback). Any other address fails at once
    /// without a request. A timeout of 0 or less means none; a body over
    /// <paramref name="maxBytes"/> ends the request with an error.
    /// </summary>
    public static WebRequest Get(string url, float timeoutSeconds, long maxBytes = MaxBodyBytes, bool secureOnly = false)
    {
        var request = new WebRequest(url ?? "");
        Interlocked.Increment(ref unreleased);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Write($"WebRequest: refused '{url}': only http and https addresses are fetched.");
            request.Finish(null, "unsupported address: only http and https are allowed", 0);
            return request;
        }
        if (secureOnly && !IsSecureOrLoopback(uri))
        {
            Log.Write($"WebRequest: refused '{url}': only https addresses (or http on this machine) are fetched.");
            request.Finish(null, "unsupported address: only https is allowed", 0);
            return request;
        }
        // Task.Run so that even the synchronous start of the send (DNS, connect) stays off the main thread.
        _ = Task.Run(() => request.RunAsync(uri, timeoutSeconds, Math.Max(0, maxBytes), secureOnly));
        return request;
    }

    /// <summary>An https address, or a plain http one whose host is this machine's loopback.</summary>
    public static bool IsSecureOrLoopback(Uri uri)
    {
        if (uri.Scheme == Uri.UriSchemeHttps) return true;
        if (uri.Scheme != Uri.UriSchemeHttp) return false;
        if (uri.IsLoopback && uri.HostNameType != UriHostNameType.Dns) return true;
        return string.Equals(uri.Host, "localhost", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Lets go of the request: one still running is cancelled and its answer dropped.</summary>
    public void Dispose()
    {
        if (released) return;
        released = true;
        Interlocked.Decrement(ref unreleased);
        if (!isDone) cancel.Cancel();
    }

    private async Task RunAsync(Uri uri, float timeoutSeconds, long maxBytes, bool secureOnly)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel.Token);
        if (timeoutSeconds > 0) timeout.CancelAfter(TimeSpan.FromSeconds(timeoutSeconds));
        try
        {
            using var response = await Follow(uri, secureOnly, timeout.Token).ConfigureAwait(false);
            if (response == null) return;
            var code = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                Finish(null, $"HTTP {code}", code);
                return;
            }
            var body = await ReadBounded(response.Content, maxBytes, timeout.Token).ConfigureAwait(false);
            if (body == null) Finish(null, $"reply larger than {maxBytes} bytes", code);
            else Finish(body, null, code);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            Finish(null, "released before it finished", 0);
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

    /// <summary>
    /// Sends the GET and follows redirects by hand, each one checked as the first address was, at most
    /// <see cref="MaxRedirects"/>; null after finishing with the reason when a redirect is refused.
    /// </summary>
    private async Task<HttpResponseMessage?> Follow(Uri uri, bool secureOnly, CancellationToken token)
    {
        for (var hops = 0; ; hops++)
        {
            using var message = new HttpRequestMessage(HttpMethod.Get, uri);
            message.Options.Set(LoopbackHttpOnly, secureOnly);
            var response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            if (!IsRedirect(response.StatusCode)) return response;
            var code = (int)response.StatusCode;
            var location = response.Headers.Location;
            response.Dispose();
            // new Uri(base, location) keeps an absolute location as it is and resolves a relative one.
            var next = location == null ? null : new Uri(uri, location);
            var problem = next == null ? "a redirect without a Location"
                : hops >= MaxRedirects ? $"more than {MaxRedirects} redirects"
                : !MayReach(next, secureOnly) ? $"a redirect to '{next}', which this request may not reach"
                : null;
            if (problem != null)
            {
                Log.Write($"WebRequest: refused {problem} from '{uri}'.");
                Finish(null, problem, code);
                return null;
            }
            uri = next!;
        }
    }

    private static bool MayReach(Uri uri, bool secureOnly) =>
        secureOnly ? IsSecureOrLoopback(uri) : uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;

    private static bool IsRedirect(HttpStatusCode code) => code is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    /// <summary>
    /// Opens the connection. For a plain-http request limited to this machine every address the host name
    /// resolves to must be loopback, not only the first: a name can list a far address beside its local one.
    /// </summary>
    private static async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken token)
    {
        var endPoint = context.DnsEndPoint;
        var addresses = IPAddress.TryParse(endPoint.Host, out var literal)
            ? [literal]
            : await Dns.GetHostAddressesAsync(endPoint.Host, token).ConfigureAwait(false);
        var request = context.InitialRequestMessage;
        if (request.RequestUri?.Scheme == Uri.UriSchemeHttp && request.Options.TryGetValue(LoopbackHttpOnly, out var only) && only)
        {
            foreach (var address in addresses)
            {
                if (!IPAddress.IsLoopback(address)) throw new HttpRequestException($"'{endPoint.Host}' resolves to {address}, off this machine");
            }
        }
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(addresses, endPoint.Port, token).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>The body as text, or null once it grows past <paramref name="maxBytes"/>.</summary>
    private static async Task<string?> ReadBounded(HttpContent content, long maxBytes, CancellationToken token)
    {
        if (content.Headers.ContentLength > maxBytes) return null;
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > maxBytes) return null;
            buffer.Write(chunk, 0, read);
        }
        return EncodingOf(content).GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static Encoding EncodingOf(HttpContent content)
    {
        var charset = content.Headers.ContentType?.CharSet?.Trim('"');
        if (string.IsNullOrEmpty(charset)) return Encoding.UTF8;
        try
        {
            return Encoding.GetEncoding(charset);
        }
        catch (ArgumentException)
        {
            return Encoding.UTF8;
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
            // Followed by hand, so that each hop is checked like the first address.
            AllowAutoRedirect = false,
            ConnectCallback = Connect,
        };
        return new HttpClient(handler)
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxBodyBytes,
        };
    }
}
