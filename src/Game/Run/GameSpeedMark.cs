using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Progress;

namespace Quorvale.Game.Run;

/// <summary>
/// On the results: a badge naming the game speed of a run played slower than full speed, so that
/// its score is not taken for one at full speed. Hidden for full-speed runs.
/// </summary>
public sealed class GameSpeedMark : Behaviour
{
    public GameObject? badge;
    public Text? label;

    protected override void OnEnable()
    {
        var reduced = ComfortSettings.IsReducedSpeed;
        badge?.SetActive(reduced);
        if (reduced && label != null) label.Content = $"SPEED {ComfortSettings.GameSpeedPercent} %";
    }
}
