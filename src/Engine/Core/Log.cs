namespace Quorvale.Engine;

/// <summary>The engine log: plain lines, no levels, with one switch for the whole program.</summary>
public static class Log
{
    public static bool Enabled { get; set; } = true;

    /// <summary>Every line written while the log is on.</summary>
    public static event Action<string>? Written;

    public static void Write(string text)
    {
        if (!Enabled) return;
        Written?.Invoke(text);
    }

    internal static void Reset()
    {
        Enabled = true;
        Written = null;
    }
}
