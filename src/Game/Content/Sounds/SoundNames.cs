/*
 * Constants that key each sound: SoundSynthesizer switches on them to pick a renderer, and checks
 * All before it defers one.
 */
namespace Quorvale.Game.Content.Sounds;

/// <summary>The clip names the game refers to sounds by.</summary>
public static class SoundNames
{
    /// <summary>
    /// Serves as a switch pattern in SoundSynthesizer.Render, so these must stay compile-time
    /// constants with distinct values; matching is case-sensitive.
    /// </summary>
    public const string BgmMain = "BGM_MAIN";
    public const string BgmGameOver = "BGM_GAMEOVER";
    public const string Foot = "footSound";
    public const string Swipe = "swipeSound";
    public const string Jump = "jumpSound";
    public const string Slide = "slideSound";
    public const string Coins = "coinsSound";
    public const string Hit = "hitSound";
    public const string ButtonClick = "buttonClick";
    public const string CastleGate = "castleGate";
    public const string DeathGirl = "DeathGirl";
    public const string DeathBoy = "DeathBoy";
    public const string PowerUpPick = "PowerUpPick";
    public const string CheerVoice1 = "cheerVoice1";
    public const string CheerVoice2 = "cheerVoice2";
    public const string CheerVoice3 = "cheerVoice3";
    public const string Land = "landSound";
    public const string TurnWhoosh = "turnWhoosh";
    public const string RunLayer = "BGM_RUNLAYER";

    /// <summary>
    /// Kept in step by hand with the constants and Render's arms: a name missing here is refused by
    /// Deferred though Build renders it, while one without an arm passes Deferred and throws only
    /// when its samples are first needed.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        BgmMain, BgmGameOver, Foot, Swipe, Jump, Slide, Coins, Hit, ButtonClick, CastleGate,
        DeathGirl, DeathBoy, PowerUpPick, CheerVoice1, CheerVoice2, CheerVoice3, Land, TurnWhoosh, RunLayer,
    ];
}
