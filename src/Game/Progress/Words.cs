using Quorvale.Engine;

namespace Quorvale.Game.Progress;

/// <summary>One word of the daily challenge: its letters, their starting picked flags and how a slot looks before and after.</summary>
public sealed class Words
{
    public List<char> Alphabets = new();
    public List<bool> IsAlphabetPicked = new();
    public List<Color> GreyAlphabet = new();
    public List<Color> GreenAlphabet = new();

    public static Words Of(string letters, Color grey, Color green)
    {
        var word = new Words();
        foreach (var c in letters)
        {
            word.Alphabets.Add(c);
            word.IsAlphabetPicked.Add(false);
            word.GreyAlphabet.Add(grey);
            word.GreenAlphabet.Add(green);
        }
        return word;
    }

    public int Length => Alphabets.Count;
}
