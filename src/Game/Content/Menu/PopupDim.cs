using Quorvale.Engine;
using Quorvale.Game.Progress;

namespace Quorvale.Game.Content.Menu;

/// <summary>
/// Dims the menu behind whichever popup is open (the popups themselves only scale in), except
/// behind those that show the 3-D scene through their middle.
/// </summary>
public sealed class PopupDim : Behaviour
{
    public GameObject? dim;
    public GameObject?[] undimmed = [];

    protected override void LateUpdate()
    {
        if (dim == null) return;
        var show = MainMenu.isPopupOpen;
        for (var i = 0; show && i < undimmed.Length; i++)
        {
            if (undimmed[i] != null && undimmed[i]!.ActiveSelf) show = false;
        }
        if (dim.ActiveSelf != show) dim.SetActive(show);
    }
}
