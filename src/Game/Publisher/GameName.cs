using Quorvale.Engine.Bridge;
using Quorvale.Engine.UI;

namespace Quorvale.Game.Publisher;

/// <summary>The game's display name, as the host gives it.</summary>
public sealed class GameName : HostConfiguredObject
{
    /// <summary>The label filled; the text on the same object unless the scene sets another.</summary>
    public Text? EmailNum;

    protected override string Query => HostMethods.SetGameName;

    protected override string ReadyLine => "游戏名字修改";

    [HostCallback]
    public void setEmail(string value)
    {
        if (IsHide(value))
        {
            Hide();
            return;
        }
        if (EmailNum != null) EmailNum.Content = value ?? "";
    }

    protected override void Awake() => EmailNum ??= GetComponent<Text>();
}
