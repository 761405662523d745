using Quorvale.Engine;
using Quorvale.Engine.UI;

namespace Quorvale.Game.Content.Menu;

/// <summary>The settings popup's fullscreen switch; shows the window's real state, which F11 changes too, also while the popup is open.</summary>
public sealed class FullScreenSwitch : Behaviour
{
    public Toggle? toggle;

    protected override void Awake()
    {
        if (toggle != null) toggle.ValueChanged += Screen.SetFullScreen;
    }

    protected override void OnEnable() => toggle?.SetIsOnWithoutNotify(Screen.FullScreen);

    protected override void Update()
    {
        if (toggle != null && toggle.IsOn != Screen.FullScreen) toggle.SetIsOnWithoutNotify(Screen.FullScreen);
    }

    protected override void OnDestroy()
    {
        if (toggle != null) toggle.ValueChanged -= Screen.SetFullScreen;
    }
}
