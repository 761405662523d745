using System.Globalization;
using Quorvale.Engine;
using Quorvale.Engine.Storage;

namespace Quorvale.Game.Publisher;

/// <summary>The publisher's start-game button: loads the scene named after the next level number.</summary>
public sealed class homeSrc : Behaviour
{
    /// <summary>Start game.</summary>
    public void 开始游戏()
    {
        var next = Settings.GetInt("Level", 0) + 1;
        SceneManager.LoadScene(next.ToString(CultureInfo.InvariantCulture));
    }
}
