using Quorvale.Engine;
using Quorvale.Game.Track;

namespace Quorvale.Tests.Track;

/// <summary>
/// Stands in for the daily challenge: hands out its letters in turn and notes, for each request,
/// which segment the track was building at the time.
/// </summary>
internal sealed class LetterDesk : Behaviour, ILetterSource
{
    public List<GameObject> Letters { get; } = new();

    public List<string> SegmentsInHand { get; } = new();

    public int Requests => SegmentsInHand.Count;

    /// <summary>The letter handed out by the latest request.</summary>
    public GameObject LastHandedOut => Letters[(Requests - 1) % Letters.Count];

    public GameObject? GetAlphabet()
    {
        SegmentsInHand.Add(PlatformManager.instance?.temp?.Name ?? "");
        return Letters.Count == 0 ? null : LastHandedOut;
    }
}
