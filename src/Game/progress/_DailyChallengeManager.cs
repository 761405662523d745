using Quorvale.Engine;

namespace Quorvale.Game.Progress;

/// <summary>
/// The daily letter challenge. Only the seam the run needs is here; the daily challenge itself
/// fills this class in (word, letters, rewards, panels).
/// </summary>
public sealed class _DailyChallengeManager : Behaviour
{
    /// <summary>The manager of the loaded scene; set when it is created.</summary>
    public static _DailyChallengeManager? Instance;

    /// <summary>Letter <paramref name="i"/> of today's word was picked up.</summary>
    public void UpdateIndexValue(int i)
    {
    }

    protected override void Awake() => Instance = this;
}
