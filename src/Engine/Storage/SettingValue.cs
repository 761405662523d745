/*
 * Tags a value with its kind, which tells which of the three payload properties counts; the
 * factories set that one and leave the others at 0 or null.
 */
namespace Quorvale.Engine.Storage;

/// <summary>One stored value with its kind, kept unboxed.</summary>
internal readonly struct SettingValue
{
    private SettingValue(SettingKind kind, int intValue, float floatValue, string? text)
    {
        Kind = kind;
        IntValue = intValue;
        FloatValue = floatValue;
        Text = text;
    }

    /// <summary>
    /// A default instance has kind 0, which matches no SettingKind member.
    /// </summary>
    public SettingKind Kind { get; }

    public int IntValue { get; }

    public float FloatValue { get; }

    public string? Text { get; }

    public static SettingValue OfInt(int value) => new(SettingKind.Int, value, 0, null);

    public static SettingValue OfFloat(float value) => new(SettingKind.Float, 0, value, null);

    public static SettingValue OfString(string value) => new(SettingKind.String, 0, 0, value);
}
