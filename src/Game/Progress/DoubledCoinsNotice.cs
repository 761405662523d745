using System.Globalization;
using Quorvale.Engine;
using Quorvale.Engine.UI;

namespace Quorvale.Game.Progress;

/// <summary>
/// The double-coins reward pays and goes straight to the menu: the menu then says what was paid, for
/// a few seconds.
/// </summary>
public sealed class DoubledCoinsNotice : Behaviour
{
    private const float ShowSeconds = 3f;

    /// <summary>Coins the reward paid on the way to the menu, not yet told; told once.</summary>
    public static int paid;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        paid = default;
    }

    public GameObject? notice;
    public Text? detail;

    protected override void Start()
    {
        if (paid <= 0 || notice == null) return;
        if (detail != null) detail.Content = "+" + paid.ToString(CultureInfo.InvariantCulture) + " coins: this run's coins once more";
        paid = 0;
        notice.SetActive(true);
        Invoke(Hide, ShowSeconds);
    }

    public void Hide() => notice?.SetActive(false);
}
