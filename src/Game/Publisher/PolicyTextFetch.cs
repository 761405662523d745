using System.Collections;
using Quorvale.Engine;
using Quorvale.Engine.App;
using Quorvale.Engine.Web;

namespace Quorvale.Game.Publisher;

/// <summary>
/// Fetches the privacy-policy text as plain text. A failed request, or a body that looks like a web
/// page rather than text, leaves the built-in text in place.
/// </summary>
public static class PolicyTextFetch
{
    public static float TimeoutSeconds = 10f;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        TimeoutSeconds = 10f;
    }

    /// <summary>A policy is a few pages of text; a body far beyond that is not one.</summary>
    public const long MaxBytes = 64 * 1024;

    private static readonly string[] MarkupWords = ["head", "div", "element", "script"];

    /// <summary>Whether the address is set and the machine has a network to reach it on (none is needed for this machine's own).</summary>
    public static bool Reachable(string address)
    {
        if (string.IsNullOrWhiteSpace(address)) return false;
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.IsLoopback) return true;
        return AppServices.InternetReachable;
    }

    /// <summary>Whether the body holds any of the words that mark a web page (case-sensitive).</summary>
    public static bool LooksLikeMarkup(string body)
    {
        foreach (var word in MarkupWords)
        {
            if (body.Contains(word, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>A routine: GET <paramref name="address"/>, then hand <paramref name="show"/> the body, or the fallback.</summary>
    public static IEnumerator Run(string address, string fallback, Action<string> show)
    {
        using var request = WebRequest.Get(address, TimeoutSeconds, MaxBytes, secureOnly: true);
        yield return request;
        if (request.Error != null) Log.Write($"Consent: policy text not fetched ({request.Error}); showing the built-in text.");
        else if (LooksLikeMarkup(request.Text)) Log.Write("Consent: the fetched policy text looks like a web page; showing the built-in text.");
        show(request.Error == null && !LooksLikeMarkup(request.Text) ? request.Text : fallback);
    }
}
