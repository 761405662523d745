using Quorvale.Engine;

namespace Quorvale.Game.Content.Menu;

/// <summary>In the first scene: once the long-lived objects have had their first frame, goes on to the main menu.</summary>
public sealed class MenuStarter : Behaviour
{
    private bool requested;

    public static void Build() => new GameObject("MenuStarter").AddComponent<MenuStarter>();

    protected override void Update()
    {
        if (requested) return;
        requested = true;
        SceneManager.LoadScene("MainMenu");
    }
}
