using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Publisher;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Scenes;

/// <summary>
/// The first scene: the long-lived objects, the publisher's splash with its "policy" child, and
/// the start script that moves on to the "Policy" scene. The region and calendar checks start here.
/// </summary>
public static class StartScene
{
    public const string SplashPolicyText = "By playing you accept the privacy policy shown next.";

    public static void Build()
    {
        PersistentObjects.Build();
        BuildSplash();
        new GameObject("VivoStart").AddComponent<VivoStart>().m_index = 0;
        new GameObject("PublisherChecks").AddComponent<PublisherChecks>();
    }

    private static void BuildSplash()
    {
        var root = new GameObject("Splansh2024");
        root.AddComponent<Canvas>();
        root.AddComponent<Splansh2024>();
        Blocker(root.Transform, "Backdrop", UiPalette.Panel);
        Title(root.Transform, "Title", Center, new Vector2(0f, -60f), new Vector2(1600f, 180f), "QUORVALE RUN", 140f, UiPalette.Yellow);
        Label(root.Transform, "Publisher", Center, new Vector2(0f, 80f), new Vector2(1200f, 60f), "a Vennacraft game", 44f, UiPalette.TextSoft);

        var policy = Centred(root.Transform, "policy", Bottom, new Vector2(0f, -120f), new Vector2(1300f, 110f));
        Paint(policy, UiPalette.PanelInner, ImageShape.Rounded, 0.4f).Outline = UiPalette.PanelEdge;
        Label(policy.Transform, "Text", Center, new Vector2(0f, 2f), new Vector2(1240f, 100f), SplashPolicyText, 38f, UiPalette.Text);
        policy.SetActive(false);
    }
}
