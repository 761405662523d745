namespace Quorvale.Game.Content.Scenes;

/// <summary>The first scene: it places the long-lived objects, then shows the engine demo.</summary>
public static class StartScene
{
    public static void Build()
    {
        PersistentObjects.Build();
        Demo.DemoScene.Build();
    }
}
