using Quorvale.Engine;
using Quorvale.Engine.App;
using Quorvale.Engine.Storage;
using Quorvale.Engine.UI;

namespace Quorvale.Game.Publisher;

/// <summary>
/// The consent popup: shows the policy text (fetched from the web on the first start of a program
/// run, or again for a player who declined), and stores the answer in "ConsentValue".
/// </summary>
public sealed class Consent : Behaviour
{
    public const string ConsentValueKey = "ConsentValue";
    public const int NeverAnswered = 0;
    public const int Declined = 1;
    public const int Accepted = 2;

    public const string DefaultPolicyText =
        "To make this game more fun to you we track how to play it. For example we track when you complete or Fail a specific level /tWe also want to show you some personalized Advertisements but we need yout consent for it. Please make a choice.";

    /// <summary>True when the program starts; cleared once a popup begins loading its text.</summary>
    public static bool firstRunOnly = true;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        firstRunOnly = true;
    }

    public string privacyLink = "";
    public string privacyTextLink = "";
    public GameObject? AcceptButton;
    public GameObject? DeclineButton;
    public GameObject? PrivacyPolicyButton;
    public Text? mText;
    public Text? Heading;

    private string PolicyText = DefaultPolicyText;
    private string appPackage = "";

    /// <summary>The text shown when no usable web text arrives, or the web text once it did.</summary>
    public string CurrentPolicyText => PolicyText;

    public string AppPackage => appPackage;

    public int getConsentValue() => Settings.GetInt(ConsentValueKey);

    public void setContentValue(int status) => Settings.SetInt(ConsentValueKey, status);

    public void ConsentAccepted()
    {
        setContentValue(Accepted);
        GameObject.SetActive(false);
    }

    public void ConsentDeclined()
    {
        setContentValue(Declined);
        GameObject.SetActive(false);
    }

    public void PrivacyPolicy()
    {
        if (string.IsNullOrWhiteSpace(privacyLink))
        {
            Log.Write("Consent: no privacy-policy page is configured.");
            Progress.MenuMessage.Say(GDRPPopupCallbacks.PolicyHeading, GDRPPopupCallbacks.NoPageText);
            return;
        }
        AppServices.OpenUrl(privacyLink);
    }

    public void getTextFromWeb() => StartCoroutine(PolicyTextFetch.Run(privacyTextLink, PolicyText, ShowFetched));

    public void configureConsent() => appPackage = AppServices.Identifier;

    public void enableAllButtons()
    {
        AcceptButton?.SetActive(true);
        DeclineButton?.SetActive(true);
        PrivacyPolicyButton?.SetActive(true);
    }

    /// <summary>Where other services would start once consent is given; nothing needs it here.</summary>
    public void initializeServicesAfterConsent()
    {
    }

    /// <summary>The advertising service's notice that it is ready; nothing waits for it here.</summary>
    public void onAdsReady()
    {
    }

    protected override void Awake()
    {
        AppServices.QuitCalled -= ResetFirstRun;
        AppServices.QuitCalled += ResetFirstRun;
    }

    protected override void Start()
    {
        if (Heading != null) Heading.Content = "Consent Required!";
        configureConsent();
        if (firstRunOnly || getConsentValue() == Declined)
        {
            firstRunOnly = false;
            if (PolicyTextFetch.Reachable(privacyTextLink))
            {
                getTextFromWeb();
            }
            else
            {
                Show(PolicyText);
                enableAllButtons();
            }
        }
        // Deactivating also ends a fetch still under way.
        if (getConsentValue() == Accepted) GameObject.SetActive(false);
    }

    private void ShowFetched(string text)
    {
        PolicyText = text;
        Show(text);
        enableAllButtons();
    }

    private void Show(string text)
    {
        if (mText == null) return;
        // A long text scrolls when the label has a scroller; the text itself is kept as it came.
        var scroller = mText.GetComponent<ScrollText>();
        if (scroller != null) scroller.Show(text);
        else mText.Content = text;
    }

    private static void ResetFirstRun() => firstRunOnly = true;
}
