using Quorvale.Engine;
using Quorvale.Engine.Headless;
using Quorvale.Game.Content;
using Quorvale.Game.Content.Scenes;

namespace Quorvale.Tests.Publisher;

/// <summary>A headless game whose one scene holds only the long-lived objects, loaded and a frame on.</summary>
internal static class BareScene
{
    public static HeadlessHost Start()
    {
        var scene = new SceneDefinition("MainMenu", PersistentObjects.Build);
        var host = new HeadlessHost(new GameDefinition([scene], GameContent.Definition.ResetState));
        host.Load("MainMenu");
        host.Frame();
        return host;
    }
}
