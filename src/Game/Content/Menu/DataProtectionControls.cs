using Quorvale.Engine;
using Quorvale.Engine.App;
using Quorvale.Engine.Storage;
using Quorvale.Game.Progress;
using Quorvale.Game.Run;

namespace Quorvale.Game.Content.Menu;

/// <summary>
/// The data-protection popup's controls: accept, then OK (which records the confirmation in
/// "GDRPEnable", the key the menu's back key waits for), and the privacy-policy page.
/// </summary>
public sealed class DataProtectionControls : Behaviour
{
    public GameObject? AccetptButton;
    public GameObject? AfterAccetpt;
    public GameObject? OkButton;
    public GameObject? AfterOk;

    public void OnPrivacyButtonClicked()
    {
        SoundManager.instance?.PlayButtonClickSound();
        AppServices.OpenUrl(Settings.GetString(MainMenu.PrivacyPolicyUrlKey, MainMenu.DefaultPrivacyPolicyUrl));
    }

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
        Settings.SetInt("GDRPEnable", 1);
    }

    protected override void Start()
    {
        if (!Settings.HasKey("GDRPEnable")) Settings.SetInt("GDRPEnable", 0);
    }
}
