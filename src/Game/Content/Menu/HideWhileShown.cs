using Quorvale.Engine;

namespace Quorvale.Game.Content.Menu;

/// <summary>Hides other objects while its own object is shown, and brings them back after.</summary>
public sealed class HideWhileShown : Behaviour
{
    public GameObject?[] hidden = [];

    protected override void OnEnable()
    {
        foreach (var go in hidden) go?.SetActive(false);
    }

    protected override void OnDisable()
    {
        foreach (var go in hidden)
        {
            if (go != null && !go.IsDestroyed) go.SetActive(true);
        }
    }
}
