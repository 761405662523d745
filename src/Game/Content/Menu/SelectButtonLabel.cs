using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Progress;

namespace Quorvale.Game.Content.Menu;

/// <summary>The store's select button reads "SELECTED" while the browsed character is the one that runs.</summary>
public sealed class SelectButtonLabel : Behaviour
{
    public const string Select = "SELECT";
    public const string Selected = "SELECTED";

    public MainMenu? menu;
    public Text? label;

    protected override void LateUpdate()
    {
        if (menu == null || label == null) return;
        var text = menu.BrowsedCharacter == MainMenu.ChosenCharacter ? Selected : Select;
        if (!ReferenceEquals(label.Content, text)) label.Content = text;
    }
}
