namespace Quorvale.Game.Publisher;

/// <summary>The game's display name, as the host gives it.</summary>
public sealed class GameName : HostConfiguredLabel
{
    protected override string Query => HostMethods.SetGameName;

    protected override string ReadyLine => "游戏名字修改";

    protected override string Format(string value) => value;

    // The text on the same object, unless the scene set another.
    protected override void Awake() => EmailNum ??= GetComponent<Engine.UI.Text>();
}
