using Quorvale.Engine;
using Quorvale.Engine.Headless;

namespace Quorvale.Game.Content;

/// <summary>The game as hosts see it: the build list in order and the assembly holding its process state.</summary>
public static class GameContent
{
    public static readonly string[] SceneNames = ["Start", "Policy", "MainMenu", "GamePlay", "Home"];

    public static GameDefinition Definition { get; } = new(
        [
            new SceneDefinition("Start", Scenes.StartScene.Build),
            new SceneDefinition("Policy", Scenes.PolicyScene.Build),
            new SceneDefinition("MainMenu", Menu.MainMenuScene.Build),
            new SceneDefinition("GamePlay", Scenes.GamePlayScene.Build),
            new SceneDefinition("Home", Scenes.HomeScene.Build),
        ],
        [typeof(GameContent).Assembly]);
}
