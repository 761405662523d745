namespace Quorvale.Game.Content.Characters;

/// <summary>The thing each runner carries, seen from the run camera behind it.</summary>
public enum Accessory
{
    Backpack,
    Scarf,
    Headphones,
    Cape,
}
