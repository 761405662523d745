using Quorvale.Engine;

namespace Quorvale.Game.Publisher;

/// <summary>The start scene's way on: to the "Policy" scene after 2 s, and from there to the menu.</summary>
public sealed class VivoStart : Behaviour
{
    public const float PolicyDelaySeconds = 2f;

    /// <summary>The menu's place in the build list.</summary>
    public const int MenuSceneIndex = 2;

    /// <summary>0 in the start scene: move on to the policy scene.</summary>
    public int m_index;

    public void OpenPolicy() => SceneManager.LoadScene("Policy");

    public void Agree()
    {
        Log.Enabled = false;
        SceneManager.LoadScene(MenuSceneIndex);
    }

    public void Refuse()
    {
    }

    protected override void Start()
    {
        if (m_index == 0) Invoke(OpenPolicy, PolicyDelaySeconds);
    }
}
