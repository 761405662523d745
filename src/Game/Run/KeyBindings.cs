using System.Globalization;
using Quorvale.Engine;
using Quorvale.Engine.Storage;

namespace Quorvale.Game.Run;

/// <summary>
/// The keys and pad buttons of each action: two keyboard slots, kept in the store as "Key1,Key2" under
/// "Keys" + the action's name (an empty slot is empty text), then two pad slots, kept the same way
/// under "Pad" + the action's name. A key or button serves one slot only. Escape stays the back key
/// (it pauses a run and cancels a rebind), F3, F11 and F12 stay the window's keys, and the pad's Start
/// (its pause and Escape) and East (its back button) stay theirs, so none of them can be bound. The stick and the pointer do not go through here.
/// </summary>
public static class KeyBindings
{
    /// <summary>Keyboard slots per action, slots 0 and 1.</summary>
    public const int SlotsPerAction = 2;

    /// <summary>The first of the pad slots, which follow the keyboard's.</summary>
    public const int FirstPadSlot = SlotsPerAction;

    public const int PadSlotsPerAction = 2;
    public const int AllSlotsPerAction = SlotsPerAction + PadSlotsPerAction;
    public const string KeyPrefix = "Keys";
    public const string PadPrefix = "Pad";

    public static readonly KeyAction[] Actions = Enum.GetValues<KeyAction>();

    private static readonly Key[,] DefaultMap =
    {
        { Key.Up, Key.W, Key.GamepadUp, Key.GamepadSouth },
        { Key.Down, Key.S, Key.GamepadDown, Key.None },
        { Key.Left, Key.Q, Key.GamepadLeft, Key.None },
        { Key.Right, Key.E, Key.GamepadRight, Key.None },
        { Key.A, Key.None, Key.None, Key.None },
        { Key.D, Key.None, Key.None, Key.None },
        { Key.P, Key.None, Key.None, Key.None },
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

    public static bool Pressed(KeyAction action)
    {
        for (var slot = 0; slot < AllSlotsPerAction; slot++)
        {
            if (Input.GetKeyDown(Map[(int)action, slot])) return true;
        }
        return false;
    }

    public static bool Released(KeyAction action)
    {
        for (var slot = 0; slot < AllSlotsPerAction; slot++)
        {
            if (Input.GetKeyUp(Map[(int)action, slot])) return true;
        }
        return false;
    }

    public static bool IsPadSlot(int slot) => slot >= FirstPadSlot;

    /// <summary>Whether a key may be bound at all: a keyboard key that is not reserved.</summary>
    public static bool IsBindable(Key key) => key is > Key.None and < Key.GamepadSouth and not (Key.Escape or Key.F3 or Key.F11 or Key.F12);

    /// <summary>Whether a pad button may be bound: any but Start (the pad's pause and Escape) and East (its back button).</summary>
    public static bool IsBindableButton(Key key) => Input.IsGamepadButton(key) && key is not (Key.GamepadStart or Key.GamepadEast);

    /// <summary>Binds a key (or, in a pad slot, a button) and stores the action; null, or the reason it was refused (the map is then unchanged).</summary>
    public static string? TryBind(KeyAction action, int slot, Key key)
    {
        if (IsPadSlot(slot) ? !IsBindableButton(key) : !IsBindable(key))
        {
            if (Input.IsGamepadButton(key) == IsPadSlot(slot)) return $"{KeyNames.Show(key)} is kept for the game itself";
            return IsPadSlot(slot) ? $"{KeyNames.Show(key)} is not a pad button" : $"{KeyNames.Show(key)} is not a keyboard key";
        }
        var (owner, ownerSlot) = Find(key);
        if (owner == action && ownerSlot == slot) return null;
        if (owner != null) return $"{KeyNames.Show(key)} is already bound to {KeyNames.Show(owner.Value)}";
        Map[(int)action, slot] = key;
        Store(action, slot);
        return null;
    }

    /// <summary>Empties a slot and stores the action.</summary>
    public static void Clear(KeyAction action, int slot)
    {
        Map[(int)action, slot] = Key.None;
        Store(action, slot);
    }

    /// <summary>The keys every new player starts with; stored, so that a later start reads them too.</summary>
    public static void ResetToDefaults()
    {
        Array.Copy(DefaultMap, Map, DefaultMap.Length);
        foreach (var action in Actions)
        {
            Store(action, 0);
            Store(action, FirstPadSlot);
        }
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
            LoadSlots(action, 0);
            LoadSlots(action, FirstPadSlot);
        }
        var clash = FirstClash();
        if (clash == Key.None) return;
        Log.Write($"Controls: the stored keys bind {KeyNames.Show(clash)} twice; the default keys are used.");
        Array.Copy(DefaultMap, Map, DefaultMap.Length);
    }

    /// <summary>The stored text of an action's keyboard slots.</summary>
    public static string Format(KeyAction action) => Format(action, 0);

    /// <summary>The stored text of an action's pad slots.</summary>
    public static string FormatPad(KeyAction action) => Format(action, FirstPadSlot);

    private static string Format(KeyAction action, int first) =>
        string.Create(CultureInfo.InvariantCulture, $"{Name(Map[(int)action, first])},{Name(Map[(int)action, first + 1])}");

    private static string Name(Key key) => key == Key.None ? "" : key.ToString();

    private static string StoreKey(KeyAction action, int first) => (IsPadSlot(first) ? PadPrefix : KeyPrefix) + action;

    /// <summary>Stores the keyboard or the pad slots of an action, whichever <paramref name="slot"/> is one of.</summary>
    private static void Store(KeyAction action, int slot)
    {
        var first = IsPadSlot(slot) ? FirstPadSlot : 0;
        Settings.SetString(StoreKey(action, first), Format(action, first));
    }

    private static void LoadSlots(KeyAction action, int first)
    {
        var key = StoreKey(action, first);
        if (!Settings.HasKey(key)) return;
        var text = Settings.GetString(key);
        if (!TryParse(text, IsPadSlot(first), out var one, out var two))
        {
            var what = IsPadSlot(first) ? "pad button" : "key";
            Log.Write($"Controls: the stored {key} '{text}' is not two {what} names; the default {what}s are used for {KeyNames.Show(action)}.");
            return;
        }
        Map[(int)action, first] = one;
        Map[(int)action, first + 1] = two;
    }

    private static bool TryParse(string text, bool pad, out Key first, out Key second)
    {
        first = second = Key.None;
        var parts = text.Split(',');
        return parts.Length == SlotsPerAction && TryParseKey(parts[0], pad, out first) && TryParseKey(parts[1], pad, out second)
            && (first == Key.None || first != second);
    }

    private static bool TryParseKey(string name, bool pad, out Key key)
    {
        key = Key.None;
        var trimmed = name.Trim();
        if (trimmed.Length == 0) return true;
        // Names only: a number would parse as any enum value.
        return !char.IsAsciiDigit(trimmed[0]) && trimmed[0] != '-' && Enum.TryParse(trimmed, ignoreCase: false, out key)
            && (pad ? IsBindableButton(key) : IsBindable(key));
    }

    private static (KeyAction? Action, int Slot) Find(Key key)
    {
        foreach (var action in Actions)
        {
            for (var slot = 0; slot < AllSlotsPerAction; slot++)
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
