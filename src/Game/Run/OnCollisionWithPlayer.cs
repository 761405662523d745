using System.Globalization;
using Quorvale.Engine;
using Quorvale.Engine.Physics;
using Quorvale.Game.Progress;

namespace Quorvale.Game.Run;

/// <summary>
/// On a letter of the daily word, whose object name is the letter's index: the runner takes it in
/// every run state and it is reported to the daily challenge.
/// </summary>
public sealed class OnCollisionWithPlayer : Behaviour
{
    // Every collider of the runner reports the letter; it is taken once.
    private bool taken;

    protected override void OnTriggerEnter(Collider other)
    {
        if (taken || !other.CompareTag("Player")) return;
        if (!int.TryParse(Name, NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out var index))
        {
            return;
        }
        taken = true;
        var challenge = _DailyChallengeManager.Instance;
        if (Component.IsAlive(challenge)) challenge!.UpdateIndexValue(index);
        SoundManager.instance?.PowerUpPickFun();
        var runner = PlayerScript.instance;
        if (Component.IsAlive(runner)) runner!.ParticleFunc();
        var screen = GamePlayUI.instance;
        if (Component.IsAlive(screen)) screen!.DailyChallengePanelShow();
        GameObject.Destroy(GameObject);
    }
}
