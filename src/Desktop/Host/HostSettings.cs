using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Quorvale.Engine;
using Quorvale.Game.Publisher;

namespace Quorvale.Desktop.Host;

/// <summary>
/// What the simulated host answers, read from a JSON file by exact field names; missing fields keep
/// their defaults, and so does a field of the wrong kind (with a log line). "-1" hides the element a
/// query is about; any other answer keeps it. The publisher's addresses live here too.
/// </summary>
public sealed record HostSettings
{
    private static readonly Dictionary<string, PropertyInfo> Fields = FieldTable();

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

    /// <summary>The consent popup's privacy-policy page.</summary>
    [JsonPropertyName("privacyLink")]
    public string PrivacyLink { get; init; } = "";

    /// <summary>Where the policy text is fetched from; empty: the built-in text, no request.</summary>
    [JsonPropertyName("privacyTextLink")]
    public string PrivacyTextLink { get; init; } = "";

    /// <summary>The data-protection popup's privacy-policy page.</summary>
    [JsonPropertyName("dataProtectionUrl")]
    public string DataProtectionUrl { get; init; } = "";

    /// <summary>The IP-location service (https); empty: no region lookup.</summary>
    [JsonPropertyName("ipLocationUrl")]
    public string IpLocationUrl { get; init; } = "";

    /// <summary>The domain after the at-sign of the support mailbox.</summary>
    [JsonPropertyName("mailDomain")]
    public string MailDomain { get; init; } = PublisherSettings.DefaultMailDomain;

    /// <summary>Hands the publisher layer its addresses and mail domain.</summary>
    public void ApplyToPublisher()
    {
        PublisherSettings.PrivacyLink = PrivacyLink;
        PublisherSettings.PrivacyTextLink = PrivacyTextLink;
        PublisherSettings.DataProtectionPage = DataProtectionUrl;
        PublisherSettings.IpLocationUrl = IpLocationUrl;
        PublisherSettings.MailDomain = MailDomain;
    }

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
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            Log.Write($"SimulatedHost: {path} is not a settings object ({e.Message}); using the defaults.");
            return new HostSettings();
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Write($"SimulatedHost: {path} is not a settings object; using the defaults.");
                return new HostSettings();
            }
            var read = new HostSettings();
            foreach (var field in document.RootElement.EnumerateObject()) read.Take(field, path);
            return read.Sane();
        }
    }

    /// <summary>One field of the file; a value of the wrong kind keeps the default, with a log line.</summary>
    private void Take(JsonProperty field, string path)
    {
        if (!Fields.TryGetValue(field.Name, out var property)) return;
        object? value = null;
        if (property.PropertyType == typeof(string))
        {
            if (field.Value.ValueKind == JsonValueKind.String) value = field.Value.GetString();
        }
        else if (field.Value.ValueKind == JsonValueKind.Number && field.Value.TryGetSingle(out var number))
        {
            value = number;
        }
        if (value == null)
        {
            var kind = property.PropertyType == typeof(string) ? "text" : "a number";
            Log.Write($"SimulatedHost: {path}: '{field.Name}' is not {kind}; using its default.");
            return;
        }
        property.SetValue(this, value);
    }

    private static Dictionary<string, PropertyInfo> FieldTable()
    {
        var table = new Dictionary<string, PropertyInfo>(StringComparer.Ordinal);
        foreach (var property in typeof(HostSettings).GetProperties())
        {
            var name = property.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name;
            if (name != null) table.Add(name, property);
        }
        return table;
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
            PrivacyLink = PrivacyLink ?? "",
            PrivacyTextLink = PrivacyTextLink ?? "",
            DataProtectionUrl = DataProtectionUrl ?? "",
            IpLocationUrl = IpLocationUrl ?? "",
            MailDomain = SaneDomain(MailDomain) ?? d.MailDomain,
        };
    }

    /// <summary>A host name's letters, digits, dots and hyphens only: anything else is not a domain.</summary>
    private static string? SaneDomain(string? domain)
    {
        if (string.IsNullOrEmpty(domain)) return null;
        foreach (var c in domain)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '.' && c != '-')
            {
                Log.Write($"SimulatedHost: mailDomain '{domain}' is not a domain name; using the default.");
                return null;
            }
        }
        return domain;
    }

    private static float Clamp(float seconds, float fallback) =>
        float.IsFinite(seconds) ? Math.Clamp(seconds, 0.5f, 60f) : fallback;
}
