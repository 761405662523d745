/*
 * Runs a popup in two stages driven by button clicks. Accepting only swaps which objects are
 * visible, while OK closes the popup and stores 1 in the settings. A scene reference or sound
 * manager that is null just skips its own step.
 */
using Quorvale.Engine;
using Quorvale.Engine.App;
using Quorvale.Engine.Storage;
using Quorvale.Game.Run;

namespace Quorvale.Game.Publisher;

/// <summary>
/// The data-protection popup: accept, then OK (which records the confirmation in "GDRPEnable", the
/// key the menu's back key waits for), and the privacy-policy page.
/// </summary>
public sealed class GDRPPopupCallbacks : Behaviour
{
    public const string GDRPEnableKey = "GDRPEnable";

    public GameObject? AccetptButton;
    public GameObject? AfterAccetpt;
    public GameObject? OkButton;
    public GameObject? AfterOk;

    public void OnPrivacyButtonClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        var page = PublisherSettings.DataProtectionPage;
        if (string.IsNullOrWhiteSpace(page))
        {
            Log.Write("GDRPPopupCallbacks: no privacy-policy page is configured.");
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

    protected override void Start()
    {
        // Seeds 0 only when the key is absent; an unconditional write would erase a 1 stored in an
        // earlier run.
        if (!Settings.HasKey(GDRPEnableKey)) Settings.SetInt(GDRPEnableKey, 0);
    }
}
