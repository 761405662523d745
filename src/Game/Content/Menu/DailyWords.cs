using Quorvale.Engine;
using Quorvale.Game.Progress;

namespace Quorvale.Game.Content.Menu;

/// <summary>The daily challenge's word list, one word a day in this order, and how a letter slot looks.</summary>
public static class DailyWords
{
    public const int MaxLetters = 8;

    public static readonly string[] List =
    [
        "RUN", "COINS", "JUMP", "MAGNET", "DASH", "SHIELD", "BOOST", "SPRINT", "QUORVALE", "TURBO", "SLIDE", "SPEED", "LEAP", "RACER",
    ];

    public static readonly Color Grey = Color.FromHex("#5A5480");
    public static readonly Color Green = Color.FromHex("#2ECC40");

    public static List<Words> Build()
    {
        var words = new List<Words>(List.Length);
        foreach (var w in List) words.Add(Words.Of(w, Grey, Green));
        return words;
    }
}
