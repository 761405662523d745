namespace Quorvale.Game.Content.Characters;

/// <summary>What sits on a runner's head; the quickest way to tell the four apart from behind.</summary>
public enum HeadWear
{
    Cap,
    Ponytail,
    Headband,
    Beanie,
}
