/*
 * Passes calls from buttons and scene objects on to ADSS.Ins and keeps no ad state here; the
 * rewarded path also hands over AddCash, which pays into the store.
 */
using Quorvale.Engine;
using Quorvale.Engine.Storage;

namespace Quorvale.Game.Publisher;

/// <summary>Ad requests for scene objects and buttons; optionally a non-rewarded ad each time the object is shown.</summary>
public sealed class ShowAD : Behaviour
{
    public bool isEnableShow;

    public void ShowYS() => ADSS.Ins.ShowCustomAd();

    public void ShowCustomAd() => ADSS.Ins.ShowCustomAd();

    public void Show_JL()
    {
        var ads = ADSS.Ins;
        // Set before the request, so that the ad starts with this object's reward in place.
        ads.rewardCallback = AddCash;
        ads.ShowRewardVideoAd();
    }

    public void ShowTestJL() => ADSS.Ins.ShowTestJL();

    public void StartGame() => ADSS.Ins.StartGame();

    public void CleanPackageData() => ADSS.Ins.CleanPackageData();

    /// <summary>Home page.</summary>
    public void 首页() => SceneManager.LoadScene("Home");

    public void AddToDesk()
    {
    }

    protected override void OnEnable()
    {
        if (isEnableShow) ADSS.Ins.ShowCustomAd();
    }

    /// <summary>
    /// Reads the stored total and writes it back 500 higher, so 200 becomes 700.
    /// </summary>
    private void AddCash() => Settings.SetInt("Total_Cash", Settings.GetInt("Total_Cash") + 500);
}
