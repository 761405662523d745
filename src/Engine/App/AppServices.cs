using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Quorvale.Engine.App;

/// <summary>What the game asks of the application around it: quitting, opening links, identity, network, screenshots.</summary>
public static class AppServices
{
    public const string DefaultProductName = "Quorvale Run";
    public const string DefaultIdentifier = "com.quorvale.run";

    /// <summary>Asking the OS on every call is slow and allocates; the answer is kept this long.</summary>
    private const long ReachabilityCacheMs = 2000;

    private static long reachabilityCheckedAt = long.MinValue;
    private static bool reachabilityCached;

    public static string ProductName { get; set; } = DefaultProductName;

    public static string Identifier { get; set; } = DefaultIdentifier;

    /// <summary>Set once the game asked to quit; the frame loop ends the program.</summary>
    public static bool QuitRequested { get; private set; }

    public static event Action? QuitCalled;

    /// <summary>When set, receives each accepted address instead of a browser being started; returns whether it was opened.</summary>
    public static Func<string, bool>? OpenUrlHandler { get; set; }

    /// <summary>When set, decides <see cref="InternetReachable"/> instead of the network interfaces.</summary>
    public static bool? ReachabilityOverride { get; set; }

    /// <summary>Takes a screenshot to a path at a size multiple; none when there is no screen.</summary>
    public static Action<string, int>? ScreenshotHandler { get; set; }

    /// <summary>
    /// Puts back what the launch set up (host, options) after the game's own state was reset to that of a
    /// fresh process; the program sets it, the game calls it after such a reset.
    /// </summary>
    public static Action? RestoreLaunch { get; set; }

    /// <summary>Whether some network interface other than loopback is up.</summary>
    public static bool InternetReachable
    {
        get
        {
            if (ReachabilityOverride is bool forced) return forced;
            // A real-time cache of a network query, never part of a seeded run's state.
#pragma warning disable RS0030
            var now = Environment.TickCount64;
#pragma warning restore RS0030
            if (now - reachabilityCheckedAt >= ReachabilityCacheMs)
            {
                reachabilityCached = AskNetwork();
                reachabilityCheckedAt = now;
            }
            return reachabilityCached;
        }
    }

    public static void Quit()
    {
        QuitRequested = true;
        QuitCalled?.Invoke();
    }

    /// <summary>
    /// Opens an absolute http or https address in the user's browser, without a shell in between.
    /// Anything else is refused. Returns whether the address was handed on.
    /// </summary>
    public static bool OpenUrl(string address)
    {
        if (!IsWebAddress(address))
        {
            Log.Write($"AppServices: refused to open '{address}': only absolute http and https addresses are opened.");
            return false;
        }

        var handler = OpenUrlHandler;
        if (handler != null) return handler(address);

        var start = new ProcessStartInfo(Opener())
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        // One argument entry: the address is never parsed by a shell or split on spaces.
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
            if (process != null) return true;
            Log.Write($"AppServices: could not open '{address}': {start.FileName} did not start.");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Write($"AppServices: could not open '{address}' with {start.FileName}: {e.Message}");
        }
        return false;
    }

    public static void CaptureScreenshot(string path, int superSize)
    {
        var handler = ScreenshotHandler;
        if (handler == null)
        {
            Log.Write($"AppServices: no screen is available; screenshot {path} not taken.");
            return;
        }
        try
        {
            handler(path, superSize < 1 ? 1 : superSize);
        }
        catch (Exception e)
        {
            Log.Write($"AppServices: screenshot {path} failed: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>Back to the values at program start.</summary>
    public static void Reset()
    {
        ProductName = DefaultProductName;
        Identifier = DefaultIdentifier;
        QuitRequested = false;
        QuitCalled = null;
        OpenUrlHandler = null;
        ReachabilityOverride = null;
        ScreenshotHandler = null;
        RestoreLaunch = null;
        reachabilityCheckedAt = long.MinValue;
        reachabilityCached = false;
    }

    private static bool IsWebAddress(string? address)
    {
        if (string.IsNullOrEmpty(address)) return false;
        // Spaces and control characters have no place in an address handed to another program.
        foreach (var c in address)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c)) return false;
        }
        return Uri.TryCreate(address, UriKind.Absolute, out var uri) &&
               (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) &&
               uri.Host.Length > 0;
    }

    private static string Opener()
    {
        if (OperatingSystem.IsWindows()) return "explorer";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }

    private static bool AskNetwork()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
