namespace Quorvale.Game.Progress;

/// <summary>
/// Store keys built from a prefix, a name and an element index, each made once: progress written
/// during play (a letter picked, a flag set) then allocates no key text.
/// </summary>
public static class StoreKeys
{
    private const int NoIndex = -1;

    private static readonly Dictionary<(string Prefix, string Name, int Index), string> Made = new();

    /// <summary><paramref name="prefix"/> + <paramref name="name"/>.</summary>
    public static string Of(string prefix, string name) => Of(prefix, name, NoIndex);

    /// <summary><paramref name="prefix"/> + <paramref name="name"/> + the decimal <paramref name="index"/>.</summary>
    public static string Of(string prefix, string name, int index)
    {
        if (Made.TryGetValue((prefix, name, index), out var key)) return key;
        key = index == NoIndex ? prefix + name : prefix + name + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Made.Add((prefix, name, index), key);
        return key;
    }
}
