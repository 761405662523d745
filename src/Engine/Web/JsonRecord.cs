using System.Text.Json;

namespace Quorvale.Engine.Web;

/// <summary>Maps JSON onto records by exact, case-sensitive member names, fields included.</summary>
public static class JsonRecord
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        PropertyNamingPolicy = null,
    };

    /// <summary>The record read from <paramref name="json"/>, or default (with a log line) when it cannot be read.</summary>
    public static T? FromJson<T>(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json ?? "", Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            Log.Write($"JsonRecord: cannot read {typeof(T).Name}: {e.Message}");
            return default;
        }
    }

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Options);
}
