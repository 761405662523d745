/*
 * Turns a mission index into the settings key under which that mission's state string is stored.
 */
namespace Quorvale.Game.Progress;

/// <summary>The five mission flags "Mission0".."Mission4" and their values.</summary>
public static class MissionKeys
{
    public const string Locked = "locked";
    public const string Unlocked = "Unlocked";
    public const string Completed = "Completed";

    private static readonly string[] Keys = ["Mission0", "Mission1", "Mission2", "Mission3", "Mission4"];

    /// <summary>
    /// Throws for an index outside 0 to 4.
    /// </summary>
    public static string Of(int index) => Keys[index];
}
