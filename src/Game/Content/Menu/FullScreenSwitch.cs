using Quorvale.Engine;
using Quorvale.Engine.UI;

namespace Quorvale.Game.Content.Menu;

/// <summary>The settings popup's fullscreen switch; shows the window's real state each time the popup opens (F11 changes it too).</summary>
public sealed class FullScreenSwitch : Behaviour
{
    public Toggle? toggle;

    protected override void Awake()
    {
        if (toggle != null) toggle.ValueChanged += Screen.SetFullScreen;
    }

    protected override void OnEnable() => toggle?.SetIsOnWithoutNotify(Screen.FullScreen);

    protected override void OnDestroy()
    {
        if (toggle != null) toggle.ValueChanged -= Screen.SetFullScreen;
    }
}
