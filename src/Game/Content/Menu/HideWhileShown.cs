using Quorvale.Engine;

namespace Quorvale.Game.Content.Menu;

/// <summary>Hides other objects while its own object is shown, and brings back after those it hid.</summary>
public sealed class HideWhileShown : Behaviour
{
    public GameObject?[] hidden = [];

    // Which of them were shown when this opened: one that was already hidden stays so.
    private bool[] wasShown = [];

    protected override void OnEnable()
    {
        if (wasShown.Length != hidden.Length) wasShown = new bool[hidden.Length];
        for (var i = 0; i < hidden.Length; i++)
        {
            var go = hidden[i];
            wasShown[i] = go != null && go.ActiveSelf;
            go?.SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        for (var i = 0; i < hidden.Length && i < wasShown.Length; i++)
        {
            var go = hidden[i];
            if (wasShown[i] && go != null && !go.IsDestroyed) go.SetActive(true);
        }
    }
}
