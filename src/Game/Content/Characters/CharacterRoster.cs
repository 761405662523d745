/*
 * Holds the fixed list of looks that the rest of the game addresses by index. The store builds one
 * plate per entry and reads its price at the same index, so a new look also needs a price there.
 */
using Quorvale.Engine;

namespace Quorvale.Game.Content.Characters;

/// <summary>The four playable characters, in character-index order; each differs in build, head and accessory as well as colour.</summary>
public static class CharacterRoster
{
    /// <summary>
    /// The colours are positional: skin, hair, shirt, accent, pants, shoes. They share one type, so
    /// a swapped pair still compiles and only shows on the model.
    /// </summary>
    public static readonly IReadOnlyList<CharacterLook> Looks =
    [
        new("Kip", Color.FromHex("#F1C27D"), Color.FromHex("#3B2A1A"), Color.FromHex("#E8483B"),
            Color.FromHex("#FFD23F"), Color.FromHex("#2F4A7A"), Color.FromHex("#F5F5F5"), HeadWear.Cap, BodyShape.Average, Accessory.Backpack),
        new("Mara", Color.FromHex("#C68642"), Color.FromHex("#1E1410"), Color.FromHex("#7B4FD6"),
            Color.FromHex("#6EE7D8"), Color.FromHex("#2B2B35"), Color.FromHex("#FF6FA8"), HeadWear.Ponytail, BodyShape.Slim, Accessory.Scarf),
        new("Odo", Color.FromHex("#8D5524"), Color.FromHex("#0F0F0F"), Color.FromHex("#2FA84F"),
            Color.FromHex("#F7F7F7"), Color.FromHex("#D98E04"), Color.FromHex("#30343F"), HeadWear.Headband, BodyShape.Stocky, Accessory.Headphones),
        new("Suni", Color.FromHex("#FFDBAC"), Color.FromHex("#E07A2E"), Color.FromHex("#1FA3E0"),
            Color.FromHex("#FF8C42"), Color.FromHex("#5B5F6B"), Color.FromHex("#E8483B"), HeadWear.Beanie, BodyShape.Small, Accessory.Cape),
    ];

    public static int Count => Looks.Count;
}
