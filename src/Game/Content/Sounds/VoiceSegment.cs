namespace Quorvale.Game.Content.Sounds;

/// <summary>
/// A stretch of voice gliding between two vowels, pitches and loudnesses; <paramref name="Breath"/>
/// is the share of noise in the source (1 = whispered, as for "h" or "t").
/// </summary>
internal readonly record struct VoiceSegment(
    double Duration,
    Vowel From,
    Vowel To,
    double PitchFrom,
    double PitchTo,
    double AmpFrom,
    double AmpTo,
    double Breath = 0.06);
