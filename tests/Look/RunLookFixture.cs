using Quorvale.Engine;
using Quorvale.Game.Content.Look;
using Quorvale.Game.Content.Scenes;
using Quorvale.Tests.RunFlow;

namespace Quorvale.Tests.Look;

/// <summary>The run on the flat floor with everything the look adds: stretches, shadow, lean, aura, bursts and sounds.</summary>
internal static class RunLookFixture
{
    public static RunFlowFixture Start(Action? beforeLoad = null) =>
        new(beforeLoad, obstacles: () => RunLook.Build(GamePlayScene.BuildLight()));

    public static T Find<T>() where T : class => World.FindObjectOfType<T>()!;
}
