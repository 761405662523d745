using Quorvale.Engine;

namespace Quorvale.Game.Track;

/// <summary>
/// Where the track asks for the next letter of the daily word. The daily challenge manager is
/// the one in the game; tests put a counting stand-in in its place.
/// </summary>
public interface ILetterSource
{
    /// <summary>The letter object to place next, or null.</summary>
    GameObject? GetAlphabet();
}
