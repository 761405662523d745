using Quorvale.Engine;
using Quorvale.Engine.App;
using Quorvale.Engine.UI;
using Quorvale.Game.Publisher;

namespace Quorvale.Game.Content.Scenes;

/// <summary>
/// The "Policy" scene's screen: shows the text the consent popup would show, remembers an agreement,
/// says why a refusal goes nowhere, and quits on the back key. A stored agreement passes straight on.
/// </summary>
public sealed class PolicyScreen : Behaviour
{
    public VivoStart? vivo;
    public GameObject? view;
    public ScrollText? text;
    public GameObject? scrollHint;
    public GameObject? refusalNotice;

    public void RememberAgreement() => PolicyAgreement.Remember();

    public void ExplainRefusal() => refusalNotice?.SetActive(true);

    protected override void Start()
    {
        if (PolicyAgreement.IsGiven)
        {
            vivo?.Agree();
            return;
        }
        view?.SetActive(true);
        // The built-in text stands while a fetched one is on its way.
        Show(Consent.DefaultPolicyText);
        var address = PublisherSettings.PrivacyTextLink;
        if (PolicyTextFetch.Reachable(address)) StartCoroutine(PolicyTextFetch.Run(address, Consent.DefaultPolicyText, Show));
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) AppServices.Quit();
    }

    private void Show(string policy)
    {
        text?.Show(policy);
        scrollHint?.SetActive(text != null && text.CanScroll);
    }
}
