using Quorvale.Engine;
using Quorvale.Engine.Storage;
using Quorvale.Engine.UI;
using Quorvale.Game.Run;
using Quorvale.Game.Track;

namespace Quorvale.Game.Progress;

/// <summary>One row of the missions panel: its progress, its claim control while the reward waits, its tick once taken.</summary>
public sealed class Mission : Behaviour
{
    public int id;
    public int coinsOnCompletion;
    public GameObject? coinsBtn;
    public GameObject? tick;

    /// <summary>"value / target" of the mission.</summary>
    public Text? progressText;

    /// <summary>The claim control of the row.</summary>
    public void MissionClick(int i)
    {
        coinsBtn?.SetActive(false);
        tick?.SetActive(true);
        Settings.SetString(MissionKeys.Of(Math.Clamp(i, 0, 4)), MissionKeys.Completed);
        var stats = CoinBank.Stats;
        stats.AddCoins(coinsOnCompletion);
        MainMenu.instance?.ShowCoins();
        SoundManager.instance?.PowerUpPickFun();
        PowerUpgradeManager.Instance?.doneParticleFunc();
        if (GameManager.HasInstance) GameManager.instance.missionCompleteCheck = false;
        MainMenu.instance?.RefreshMissionAttention();
    }

    /// <summary>Claim control only while "Unlocked", tick only once "Completed", neither while locked.</summary>
    public void ShowState()
    {
        var state = Settings.GetString(MissionKeys.Of(Math.Clamp(id, 0, 4)));
        coinsBtn?.SetActive(state == MissionKeys.Unlocked);
        tick?.SetActive(state == MissionKeys.Completed);
        if (progressText == null) return;
        // Written in place: the row is shown again each time the panel opens.
        Span<char> progress = stackalloc char[25];
        progressText.SetCharacters(progress[..MissionProgress.Write(Math.Clamp(id, 0, 4), progress)]);
    }

    protected override void OnEnable() => ShowState();
}
