namespace Quorvale.Game.Content.Sounds;

/// <summary>Formant-synthesized cries and cheers; each is a short script of vowel glides.</summary>
internal static class VoiceSounds
{
    private const double GirlTract = 1.18;
    private const double BoyTract = 1.0;
    private const double CheerTract = 1.08;

    /// <summary>High "aaah" that sags in pitch and closes toward "uh".</summary>
    public static float[] DeathGirl() => new FormantVoice(GirlTract, 0.012, 201).Render(
    [
        new(0.06, Vowel.Aa, Vowel.Aa, 400, 450, 0.0, 1.0, 0.15),
        new(0.30, Vowel.Aa, Vowel.Aa, 450, 380, 1.0, 0.9),
        new(0.30, Vowel.Aa, Vowel.Ao, 380, 260, 0.9, 0.5, 0.1),
        new(0.14, Vowel.Ao, Vowel.Uh, 260, 220, 0.5, 0.0, 0.3),
    ]);

    /// <summary>Low "ohh-ooh" falling away.</summary>
    public static float[] DeathBoy() => new FormantVoice(BoyTract, 0.014, 202).Render(
    [
        new(0.06, Vowel.Ao, Vowel.Ao, 180, 200, 0.0, 1.0, 0.15),
        new(0.28, Vowel.Ao, Vowel.Ah, 200, 170, 1.0, 1.0),
        new(0.30, Vowel.Ah, Vowel.Uw, 170, 120, 1.0, 0.55, 0.1),
        new(0.16, Vowel.Uw, Vowel.Uw, 120, 100, 0.55, 0.0, 0.3),
    ]);

    /// <summary>One syllable, "yeah!", pitch up then down.</summary>
    public static float[] Yeah() => new FormantVoice(CheerTract, 0.01, 203).Render(
    [
        new(0.08, Vowel.Y, Vowel.Eh, 210, 250, 0.0, 1.0),
        new(0.20, Vowel.Eh, Vowel.Ae, 250, 300, 1.0, 1.0),
        new(0.20, Vowel.Ae, Vowel.Ah, 300, 220, 1.0, 0.6),
        new(0.07, Vowel.Ah, Vowel.Ah, 220, 200, 0.6, 0.0, 0.3),
    ]);

    /// <summary>Two syllables, "woo-hoo!", the second whooping upward.</summary>
    public static float[] WooHoo() => new FormantVoice(CheerTract, 0.012, 204).Render(
    [
        new(0.07, Vowel.W, Vowel.Uw, 260, 280, 0.0, 0.9),
        new(0.20, Vowel.Uw, Vowel.Uw, 280, 310, 0.9, 0.9),
        new(0.05, Vowel.Uw, Vowel.Uw, 310, 300, 0.9, 0.0),
        new(0.05, Vowel.Uw, Vowel.Uw, 340, 350, 0.0, 0.0, 1.0),
        new(0.06, Vowel.Uh, Vowel.Uw, 350, 380, 0.0, 0.6, 0.9),
        new(0.30, Vowel.Uw, Vowel.Uw, 380, 470, 0.6, 1.0, 0.08),
        new(0.11, Vowel.Uw, Vowel.Uw, 470, 420, 1.0, 0.0, 0.2),
    ]);

    /// <summary>"Al-right!": low start, a rising "ri", the "ai" glide and a released "t".</summary>
    public static float[] Alright() => new FormantVoice(CheerTract, 0.01, 205).Render(
    [
        new(0.05, Vowel.Aa, Vowel.Aa, 190, 190, 0.0, 1.0),
        new(0.12, Vowel.Aa, Vowel.L, 190, 180, 1.0, 0.7),
        new(0.08, Vowel.L, Vowel.R, 180, 200, 0.7, 0.8),
        new(0.10, Vowel.R, Vowel.Aa, 200, 265, 0.8, 1.0),
        new(0.26, Vowel.Aa, Vowel.Iy, 265, 215, 1.0, 0.6),
        new(0.05, Vowel.Iy, Vowel.Iy, 215, 205, 0.6, 0.0),
        new(0.04, Vowel.Iy, Vowel.Iy, 205, 205, 0.0, 0.0, 1.0),
        new(0.05, Vowel.Iy, Vowel.Iy, 205, 205, 0.5, 0.0, 1.0),
    ]);
}
