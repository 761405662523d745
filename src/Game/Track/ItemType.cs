namespace Quorvale.Game.Track;

/// <summary>Kind of one obstacle-block cell.</summary>
public enum ItemType
{
    None = 0,
    Train = 1,
    SlantTrain = 2,
    Barigade = 3,
}
