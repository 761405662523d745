namespace Quorvale.Game.Content.Sounds;

/// <summary>First three formant frequencies (Hz, adult-male reference values) of a vowel or glide.</summary>
internal readonly record struct Vowel(double F1, double F2, double F3)
{
    public static Vowel Aa => new(730, 1090, 2440);   // "father"
    public static Vowel Ah => new(640, 1190, 2390);   // "but"
    public static Vowel Ae => new(660, 1720, 2410);   // "cat"
    public static Vowel Ao => new(570, 840, 2410);    // "bought"
    public static Vowel Eh => new(530, 1840, 2480);   // "bed"
    public static Vowel Iy => new(270, 2290, 3010);   // "beet"
    public static Vowel Uh => new(440, 1020, 2240);   // "book"
    public static Vowel Uw => new(300, 870, 2240);    // "boot"
    public static Vowel W => new(290, 610, 2150);
    public static Vowel Y => new(260, 2200, 3000);
    public static Vowel L => new(360, 1050, 2800);
    public static Vowel R => new(420, 1250, 1650);    // the low third formant is what makes it an "r"

    public static Vowel Lerp(Vowel a, Vowel b, double t) =>
        new(a.F1 + (b.F1 - a.F1) * t, a.F2 + (b.F2 - a.F2) * t, a.F3 + (b.F3 - a.F3) * t);
}
