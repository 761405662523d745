using Quorvale.Engine;

namespace Quorvale.Game.Content.Overlay;

/// <summary>The back key leaves the rewards screen for the main menu.</summary>
public sealed class BackKeyToMenu : Behaviour
{
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) SceneManager.LoadScene("MainMenu");
    }
}
