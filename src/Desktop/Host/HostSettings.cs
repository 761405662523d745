using System.Text.Json.Serialization;
using Quorvale.Engine;
using Quorvale.Engine.Web;

namespace Quorvale.Desktop.Host;

/// <summary>
/// What the simulated host answers, read from a JSON file by exact field names; missing fields keep
/// their defaults. "-1" hides the element a query is about; any other answer keeps it.
/// </summary>
public sealed record HostSettings
{
    /// <summary>Answer to "SetGameName": the name the game shows.</summary>
    [JsonPropertyName("gameName")]
    public string GameName { get; init; } = "Quorvale Run";

    /// <summary>Answer to "SetEmail": the mailbox's local part (the game adds the at-sign and its domain).</summary>
    [JsonPropertyName("email")]
    public string Email { get; init; } = "support";

    /// <summary>Answers to "SetPolicy", "SetMoreGame", "SetZhuXiao": "-1" hides the button.</summary>
    [JsonPropertyName("policy")]
    public string Policy { get; init; } = "show";

    [JsonPropertyName("moreGame")]
    public string MoreGame { get; init; } = "show";

    [JsonPropertyName("zhuXiao")]
    public string ZhuXiao { get; init; } = "show";

    /// <summary>Answer to "SetBrannixEvent": "-1" fires the game's switchable events.</summary>
    [JsonPropertyName("brannixEvent")]
    public string BrannixEvent { get; init; } = "0";

    /// <summary>How long a rewarded video runs before it pays.</summary>
    [JsonPropertyName("rewardedSeconds")]
    public float RewardedSeconds { get; init; } = 5f;

    /// <summary>How long a non-rewarded ad stays up unless skipped.</summary>
    [JsonPropertyName("adSeconds")]
    public float AdSeconds { get; init; } = 3f;

    /// <summary>Opened for "Policy" and "MoreGame" when set (http or https only).</summary>
    [JsonPropertyName("policyUrl")]
    public string PolicyUrl { get; init; } = "";

    [JsonPropertyName("moreGamesUrl")]
    public string MoreGamesUrl { get; init; } = "";

    /// <summary>The settings in <paramref name="path"/>; the defaults when there is no such file or it cannot be read.</summary>
    public static HostSettings Load(string? path)
    {
        if (string.IsNullOrEmpty(path)) return new HostSettings();
        if (Directory.Exists(path))
        {
            Log.Write($"SimulatedHost: cannot read {path}: it is a folder, not a file; using the defaults.");
            return new HostSettings();
        }
        if (!File.Exists(path)) return new HostSettings();
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"SimulatedHost: cannot read {path}: {e.Message}; using the defaults.");
            return new HostSettings();
        }
        var read = JsonRecord.FromJson<HostSettings>(json);
        if (read == null)
        {
            Log.Write($"SimulatedHost: {path} is not a settings object; using the defaults.");
            return new HostSettings();
        }
        return read.Sane();
    }

    /// <summary>Nulls from the file become defaults and times are kept within reason.</summary>
    private HostSettings Sane()
    {
        var d = new HostSettings();
        return this with
        {
            GameName = GameName ?? d.GameName,
            Email = Email ?? d.Email,
            Policy = Policy ?? d.Policy,
            MoreGame = MoreGame ?? d.MoreGame,
            ZhuXiao = ZhuXiao ?? d.ZhuXiao,
            BrannixEvent = BrannixEvent ?? d.BrannixEvent,
            RewardedSeconds = Clamp(RewardedSeconds, d.RewardedSeconds),
            AdSeconds = Clamp(AdSeconds, d.AdSeconds),
            PolicyUrl = PolicyUrl ?? "",
            MoreGamesUrl = MoreGamesUrl ?? "",
        };
    }

    private static float Clamp(float seconds, float fallback) =>
        float.IsFinite(seconds) ? Math.Clamp(seconds, 0.5f, 60f) : fallback;
}
