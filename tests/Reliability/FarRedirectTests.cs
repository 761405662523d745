using Quorvale.Tests.Storage;
using Xunit;

namespace Quorvale.Tests.Reliability;

/// <summary>
/// The publisher layer's requests never leave the machine over plain http, whatever a loopback server
/// or a host name says. Everything runs in a network namespace the test makes, where a "far" address
/// (198.18.0.1) lives on the namespace's own loopback device, so nothing can reach a real network.
/// </summary>
public sealed class FarRedirectTests
{
    // A near server on 127.0.0.1:8081 that redirects to the far one; the far one on 198.18.0.1:8080 notes each visit.
    private const string Servers = """
        import http.server, sys, threading
        class Near(http.server.BaseHTTPRequestHandler):
            def do_GET(self):
                self.send_response(302)
                self.send_header("Location", "http://198.18.0.1:8080/policy")
                self.send_header("Content-Length", "0")
                self.end_headers()
            def log_message(self, *args): pass
        class Far(http.server.BaseHTTPRequestHandler):
            def do_GET(self):
                with open(sys.argv[1], "a") as visits: visits.write(self.path + "\n")
                body = b"<div>far text</div>"
                self.send_response(200)
                self.send_header("Content-Length", str(len(body)))
                self.end_headers()
                self.wfile.write(body)
            def log_message(self, *args): pass
        near = http.server.HTTPServer(("127.0.0.1", 8081), Near)
        far = http.server.HTTPServer(("198.18.0.1", 8080), Far)
        threading.Thread(target=far.serve_forever, daemon=True).start()
        open(sys.argv[2], "w").close()
        near.serve_forever()
        """;

    // Sets up the namespace (and, for a given hosts file, a mount namespace that shows it), starts the servers, then the game.
    private const string Script = """
        ip link set lo up && ip addr add 198.18.0.1/32 dev lo || exit 90
        if [ -n "$HOSTS" ]; then mount --bind "$HOSTS" /etc/hosts || exit 91; fi
        python3 -c "$SERVERS" "$VISITS" "$READY" &
        until [ -e "$READY" ]; do sleep 0.05; done
        exec "$@"
        """;

    [ToolFact("sh", "-c", "unshare -n -m true && command -v python3")]
    [Trait("Category", "Process")]
    public Task ARedirectFromLoopbackToAFarAddressIsRefused() =>
        PolicyFetchStaysOnTheMachine("http://127.0.0.1:8081/policy", hosts: null, "a redirect to 'http://198.18.0.1:8080/policy'");

    [ToolFact("sh", "-c", "unshare -n -m true && command -v python3")]
    [Trait("Category", "Process")]
    public Task ANameThatAlsoResolvesToAFarAddressIsRefused() =>
        PolicyFetchStaysOnTheMachine("http://localhost:8080/policy", "127.0.0.1 localhost\n198.18.0.1 localhost\n", "resolves to 198.18.0.1, off this machine");

    private static async Task PolicyFetchStaysOnTheMachine(string link, string? hosts, string refusal)
    {
        using var dir = new TempDirectory();
        var data = dir.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "host.json"), $$"""{"privacyTextLink": "{{link}}"}""");
        if (hosts != null) File.WriteAllText(dir.File("hosts"), hosts);
        var environment = new Dictionary<string, string>
        {
            ["SERVERS"] = Servers,
            ["VISITS"] = dir.File("visits"),
            ["READY"] = dir.File("ready"),
            ["HOSTS"] = hosts == null ? "" : dir.File("hosts"),
        };
        using var game = GameProcess.Start(
            ["--headless", "--scene", "Policy", "--seconds", "100000", "--trace", "--data-dir", data],
            environment, ["unshare", "-n", "-m", "sh", "-c", Script, "sh"]);
        using var guard = new CancellationTokenSource(GameProcess.Guard);

        // The policy screen says what became of its fetch: fetched (a far page, which looks like markup) or not.
        string? outcome = null;
        while (outcome == null && await game.Process.StandardOutput.ReadLineAsync(guard.Token) is { } line)
        {
            if (line.Contains("Consent: ", StringComparison.Ordinal) && line.Contains("policy text", StringComparison.Ordinal)) outcome = line;
        }
        game.Process.Kill(entireProcessTree: true);
        await game.Process.WaitForExitAsync(guard.Token);

        Assert.True(outcome != null, $"the game never told what became of the policy fetch: {game.StandardError}");
        Assert.Contains("policy text not fetched", outcome, StringComparison.Ordinal);
        Assert.Contains(refusal, outcome, StringComparison.Ordinal);
        Assert.False(File.Exists(dir.File("visits")), "the far server was reached");
    }
}
