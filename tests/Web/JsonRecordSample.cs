namespace Quorvale.Tests.Web;

/// <summary>A record mixing a field and properties, as the game's feed records do.</summary>
public sealed class JsonRecordSample
{
    public int score;

    public string? name { get; set; }

    public List<int> levels { get; set; } = new();
}
