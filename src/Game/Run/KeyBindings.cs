using System.Globalization;
using Quorvale.Engine;
using Quorvale.Engine.Storage;

namespace Quorvale.Game.Run;

/// <summary>
/// The keyboard keys of each action, two slots each, kept in the store as "Key1,Key2" under
/// "Keys" + the action's name (an empty slot is empty text). A key serves one slot only. Escape
/// stays the back key (it pauses a run and cancels a rebind), and F11 and F12 stay the window's
/// keys, so none of them can be bound. Pad and pointer controls do not go through here.
/// </summary>
public static class KeyBindings
{
    public const int SlotsPerAction = 2;
    public const string KeyPrefix = "Keys";

    public static readonly KeyAction[] Actions = Enum.GetValues<KeyAction>();

    private static readonly Key[,] DefaultMap =
    {
        { Key.Up, Key.W },
        { Key.Down, Key.S },
        { Key.Left, Key.Q },
        { Key.Right, Key.E },
        { Key.A, Key.None },
        { Key.D, Key.None },
        { Key.P, Key.None },
    };

    // Not read-only: a fresh process state starts from the defaults again.
    private static Key[,] Map = (Key[,])DefaultMap.Clone();

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        Map = (Key[,])DefaultMap.Clone();
    }

    public static Key Slot(KeyAction action, int slot) => Map[(int)action, slot];

    public static Key DefaultSlot(KeyAction action, int slot) => DefaultMap[(int)action, slot];

    public static bool Pressed(KeyAction action) => Input.GetKeyDown(Map[(int)action, 0]) || Input.GetKeyDown(Map[(int)action, 1]);

    public static bool Released(KeyAction action) => Input.GetKeyUp(Map[(int)action, 0]) || Input.GetKeyUp(Map[(int)action, 1]);

    /// <summary>Whether a key may be bound at all: a keyboard key that is not reserved.</summary>
    public static bool IsBindable(Key key) => key is > Key.None and < Key.GamepadSouth and not (Key.Escape or Key.F11 or Key.F12);

    /// <summary>Binds a key to a slot and stores the action; null, or the reason it was refused (the map is then unchanged).</summary>
    public static string? TryBind(KeyAction action, int slot, Key key)
    {
        if (!IsBindable(key)) return $"{KeyNames.Show(key)} is kept for the game itself";
        var (owner, ownerSlot) = Find(key);
        if (owner == action && ownerSlot == slot) return null;
        if (owner != null) return $"{KeyNames.Show(key)} is already bound to {KeyNames.Show(owner.Value)}";
        Map[(int)action, slot] = key;
        Store(action);
        return null;
    }

    /// <summary>Empties a slot and stores the action.</summary>
    public static void Clear(KeyAction action, int slot)
    {
        Map[(int)action, slot] = Key.None;
        Store(action);
    }

    /// <summary>The keys every new player starts with; stored, so that a later start reads them too.</summary>
    public static void ResetToDefaults()
    {
        Array.Copy(DefaultMap, Map, DefaultMap.Length);
        foreach (var action in Actions) Store(action);
    }

    /// <summary>
    /// Reads the stored map. A stored action that cannot be read (an unknown or reserved key name,
    /// too many keys) keeps its default keys with a log line; a key stored for two actions leaves
    /// the whole map at its defaults, since either could be the one the player meant.
    /// </summary>
    public static void Load()
    {
        Array.Copy(DefaultMap, Map, DefaultMap.Length);
        foreach (var action in Actions)
        {
            var key = KeyPrefix + action;
            if (!Settings.HasKey(key)) continue;
            var text = Settings.GetString(key);
            if (!TryParse(text, out var first, out var second))
            {
                Log.Write($"Controls: the stored {key} '{text}' is not two key names; the default keys are used for {KeyNames.Show(action)}.");
                continue;
            }
            Map[(int)action, 0] = first;
            Map[(int)action, 1] = second;
        }
        var clash = FirstClash();
        if (clash == Key.None) return;
        Log.Write($"Controls: the stored keys bind {KeyNames.Show(clash)} twice; the default keys are used.");
        Array.Copy(DefaultMap, Map, DefaultMap.Length);
    }

    public static string Format(KeyAction action) =>
        string.Create(CultureInfo.InvariantCulture, $"{Name(Map[(int)action, 0])},{Name(Map[(int)action, 1])}");

    private static string Name(Key key) => key == Key.None ? "" : key.ToString();

    private static void Store(KeyAction action) => Settings.SetString(KeyPrefix + action, Format(action));

    private static bool TryParse(string text, out Key first, out Key second)
    {
        first = second = Key.None;
        var parts = text.Split(',');
        return parts.Length == SlotsPerAction && TryParseKey(parts[0], out first) && TryParseKey(parts[1], out second)
            && (first == Key.None || first != second);
    }

    private static bool TryParseKey(string name, out Key key)
    {
        key = Key.None;
        var trimmed = name.Trim();
        if (trimmed.Length == 0) return true;
        // Names only: a number would parse as any enum value.
        return !char.IsAsciiDigit(trimmed[0]) && trimmed[0] != '-' && Enum.TryParse(trimmed, ignoreCase: false, out key) && IsBindable(key);
    }

    private static (KeyAction? Action, int Slot) Find(Key key)
    {
        foreach (var action in Actions)
        {
            for (var slot = 0; slot < SlotsPerAction; slot++)
            {
                if (Map[(int)action, slot] == key) return (action, slot);
            }
        }
        return (null, 0);
    }

    private static Key FirstClash()
    {
        var seen = new HashSet<Key>();
        foreach (var key in Map)
        {
            if (key != Key.None && !seen.Add(key)) return key;
        }
        return Key.None;
    }
}
