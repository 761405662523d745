/*
 * Accepts requests in one background loop and answers each on a task of its own, so a slow reply
 * does not hold up the next request. Replies can be added while requests run, as the answering
 * tasks read them from a concurrent dictionary. Disposing cancels the shared token, which ends
 * pending delays, and then stops the listener, which ends the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quorvale.Tests.Web;

/// <summary>
/// An HTTP server on 127.0.0.1 at a free port: "/ok" answers "hello", "/slow" answers only after
/// the server is disposed (or 10 s), paths given to <see cref="Serve(string, string, float)"/> answer their body, anything
/// else is a 404.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly ConcurrentDictionary<string, (string Body, float Delay)> replies = new();
    private readonly HttpListener listener = new();
    private readonly CancellationTokenSource stop = new();
    private readonly Task loop;
    private int requests;
    private bool disposed;

    public LocalHttpServer()
    {
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        // Runs the parameterless Serve, and only after Start: accepting on a listener that is not
        // started throws InvalidOperationException, which the loop takes as its end.
        loop = Task.Run(Serve);
    }

    public int Port { get; }

    /// <summary>
    /// Counts requests as they are accepted, before they are answered, so a 404 or a request the
    /// client gave up on counts too.
    /// </summary>
    public int Requests => Volatile.Read(ref requests);

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>From now on <paramref name="path"/> answers <paramref name="body"/>, after a delay (cut short by disposing).</summary>
    public void Serve(string path, string body, float delaySeconds = 0f) => replies[path] = (body, delaySeconds);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        stop.Cancel();
        listener.Stop();
        try
        {
            // Waits for the accept loop alone, and for 5 s at most; an answer still under way ends
            // in Answer's own catch if its write fails.
            loop.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // The listener was stopped under a pending accept.
        }
        listener.Close();
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            Interlocked.Increment(ref requests);
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        try
        {
            // AbsolutePath leaves out the query, so "/a?x=1" finds the reply set for "/a". Set
            // replies come first, so one for "/ok" or "/slow" replaces the built-in answer.
            var path = context.Request.Url!.AbsolutePath;
            if (replies.TryGetValue(path, out var reply))
            {
                await Reply(context, reply.Body, reply.Delay);
                return;
            }
            if (path == "/slow")
            {
                try
                {
                    // Cancelling only cuts the wait short: the exception is swallowed and control
                    // goes on to the 200 answer.
                    await Task.Delay(TimeSpan.FromSeconds(10), stop.Token);
                }
                catch (OperationCanceledException)
                {
                }
            }
            var found = path is "/ok" or "/slow";
            context.Response.StatusCode = found ? 200 : 404;
            var body = Encoding.UTF8.GetBytes(found ? "hello ünï" : "not here");
            context.Response.ContentType = "text/plain; charset=utf-8";
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
        {
            // The client gave up (a timeout test) or the server is stopping.
        }
    }

    /// <summary>
    /// Answer awaits this, so a failed write here reaches the catch there.
    /// </summary>
    private async Task Reply(HttpListenerContext context, string text, float delaySeconds)
    {
        if (delaySeconds > 0)
        {
            try
            {
                await Task.Delay(TimeSpan.FromSeconds(delaySeconds), stop.Token);
            }
            catch (OperationCanceledException)
            {
            }
        }
        var body = Encoding.UTF8.GetBytes(text);
        context.Response.StatusCode = 200;
        context.Response.ContentType = "application/json; charset=utf-8";
        await context.Response.OutputStream.WriteAsync(body);
        context.Response.Close();
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick an unused port. The number is known only once the probe has
        // started, and the probe must stop before the listener can take the port.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
