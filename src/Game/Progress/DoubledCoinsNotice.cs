using System.Collections;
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
    // Made once: a method group passed to Invoke or CancelInvoke is a new delegate on every call.
    private readonly Action hide;

    public DoubledCoinsNotice() => hide = Hide;

    private const float ShowSeconds = 3f;
    private const float CountSeconds = 1.5f;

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
        StartCoroutine(CountUp(paid));
        paid = 0;
        notice.SetActive(true);
        Invoke(hide, ShowSeconds);
    }

    /// <summary>The balance counts up by what was paid, so the player sees the coins arrive.</summary>
    private IEnumerator CountUp(int amount)
    {
        // A frame later, once the menu has shown the balance it counts from.
        yield return null;
        var label = MainMenu.instance?.currentCoinsText;
        if (label == null) yield break;
        var end = (long)CoinBank.Stats.CoinsCount;
        var from = Math.Max(0L, end - amount);
        for (var t = 0f; t < CountSeconds; t += Time.DeltaTime)
        {
            label.SetNumber(from + (long)((end - from) * (t / CountSeconds)));
            yield return null;
        }
        CoinBank.Show(label);
    }

    public void Hide() => notice?.SetActive(false);
}
