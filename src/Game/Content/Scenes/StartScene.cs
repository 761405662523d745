namespace Quorvale.Game.Content.Scenes;

/// <summary>The first scene: it places the long-lived objects, then goes on to the main menu.</summary>
public static class StartScene
{
    public static void Build()
    {
        PersistentObjects.Build();
        Menu.MenuStarter.Build();
    }
}
