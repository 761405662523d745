using Quorvale.Engine.Storage;

namespace Quorvale.Game.Progress;

/// <summary>
/// Which characters the player owns, shared by reference between the menu and the store. Owned
/// flags and the chosen character are kept in the store, so coins spent on a character are never
/// lost at the next launch.
/// </summary>
public sealed class CharacterSelectionScript
{
    public const string OwnedKey = "CharacterOwned";
    public const string SelectedKey = "SelectedCharacter";

    private static CharacterSelectionScript? shared;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        shared = default;
    }

    public bool[] isCharacterBuy;

    public CharacterSelectionScript(bool[] ownedAtStart)
    {
        isCharacterBuy = (bool[])ownedAtStart.Clone();
    }

    /// <summary>The game's one record: the content's starting flags merged with what the store holds.</summary>
    public static CharacterSelectionScript Shared(bool[] ownedAtStart)
    {
        if (shared != null) return shared;
        shared = new CharacterSelectionScript(ownedAtStart);
        shared.Load();
        return shared;
    }

    public bool IsOwned(int i) => i >= 0 && i < isCharacterBuy.Length && isCharacterBuy[i];

    public void CharacterBuy(int i)
    {
        if (i < 0 || i >= isCharacterBuy.Length) return;
        isCharacterBuy[i] = true;
        StoredBoolArray.Set(OwnedKey, isCharacterBuy);
    }

    /// <summary>The stored choice when it names an owned character; otherwise <paramref name="fallback"/>.</summary>
    public int StoredSelection(int fallback)
    {
        var stored = Settings.GetInt(SelectedKey, -1);
        return IsOwned(stored) ? stored : fallback;
    }

    public static void SaveSelection(int i) => Settings.SetInt(SelectedKey, i);

    private void Load()
    {
        // Ownership only ever grows: a stored flag can add a character, never take a starting one away.
        var stored = StoredBoolArray.Get(OwnedKey);
        for (var i = 0; i < isCharacterBuy.Length && i < stored.Length; i++) isCharacterBuy[i] |= stored[i];
    }
}
