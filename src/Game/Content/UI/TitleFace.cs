using Quorvale.Engine;
using Quorvale.Engine.UI;

namespace Quorvale.Game.Content.UI;

/// <summary>The bright face of a title follows its shadow's text, so a title renamed at run time stays one title.</summary>
public sealed class TitleFace : Behaviour
{
    private Text? face;
    private Text? shadow;
    private int seen = -1;

    protected override void Awake()
    {
        face = GetComponent<Text>();
        shadow = Transform.Parent?.GameObject.GetComponent<Text>();
    }

    protected override void LateUpdate()
    {
        if (face == null || shadow == null || shadow.Version == seen) return;
        seen = shadow.Version;
        face.Content = shadow.Content;
    }
}
