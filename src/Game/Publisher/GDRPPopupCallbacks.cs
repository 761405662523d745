using Quorvale.Engine;
using Quorvale.Engine.App;
using Quorvale.Engine.Storage;
using Quorvale.Game.Progress;
using Quorvale.Game.Run;

namespace Quorvale.Game.Publisher;

/// <summary>
/// The data-protection popup: accept, then OK (which records the confirmation in "GDRPEnable", the
/// key the menu's back key waits for), and the privacy-policy page.
/// </summary>
public sealed class GDRPPopupCallbacks : Behaviour
{
    public const string GDRPEnableKey = "GDRPEnable";
    public const string PolicyHeading = "PRIVACY POLICY";

    /// <summary>What a policy button shows when there is no page to open: the game's own policy text.</summary>
    public const string NoPageText = "No policy web page is set up. The game's policy:\n\n" + Consent.DefaultPolicyText;

    public GameObject? AccetptButton;
    public GameObject? AfterAccetpt;
    public GameObject? OkButton;
    public GameObject? AfterOk;

    /// <summary>Shown only once the popup was confirmed before: leaving it then keeps the stored answer.</summary>
    public GameObject? CloseButton;

    private bool Confirmed => Settings.GetInt(GDRPEnableKey) == 1;

    public void OnCloseClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        GameObject.SetActive(false);
    }

    /// <summary>The back key: closes like the close control once confirmed; before that the popup waits.</summary>
    public void OnBack()
    {
        if (Confirmed) OnCloseClicked();
    }

    public void OnPrivacyButtonClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        var page = PublisherSettings.DataProtectionPage;
        if (string.IsNullOrWhiteSpace(page))
        {
            Log.Write("GDRPPopupCallbacks: no privacy-policy page is configured.");
            MenuMessage.Say(PolicyHeading, NoPageText);
            return;
        }
        AppServices.OpenUrl(page);
    }

    /// <summary>
    /// Stores nothing, so leaving the game at this point keeps the flag as it was.
    /// </summary>
    public void AcceptedButtonClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        AccetptButton?.SetActive(false);
        AfterAccetpt?.SetActive(true);
        OkButton?.SetActive(false);
        AfterOk?.SetActive(true);
    }

    public void OnOkButtonClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        GameObject.SetActive(false);
        Settings.SetInt(GDRPEnableKey, 1);
    }

    protected override void OnEnable() => CloseButton?.SetActive(Confirmed);

    protected override void Start()
    {
        // Seeds 0 only when the key is absent; an unconditional write would erase a 1 stored in an
        // earlier run.
        if (!Settings.HasKey(GDRPEnableKey)) Settings.SetInt(GDRPEnableKey, 0);
    }
}
