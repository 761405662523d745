using Quorvale.Engine;
using Quorvale.Engine.App;

namespace Quorvale.Desktop.Platform;

/// <summary>Quits on Escape, Enter, Space or a click: for screens that only tell something.</summary>
public sealed class CloseOnKeyOrClick : Behaviour
{
    protected override void Update()
    {
        if (Engine.Input.PointerDown || Pressed(Key.Escape) || Pressed(Key.Enter) || Pressed(Key.Space)) AppServices.Quit();
    }

    private static bool Pressed(Key key) => Engine.Input.GetKeyDown(key);
}
