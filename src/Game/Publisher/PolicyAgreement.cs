using Quorvale.Engine.Storage;

namespace Quorvale.Game.Publisher;

/// <summary>
/// The player's agreement on the "Policy" scene, kept in the store so that later launches pass
/// that scene on their own.
/// </summary>
public static class PolicyAgreement
{
    public const string Key = "PolicyAgreed";

    public static bool IsGiven => Settings.GetInt(Key) == 1;

    public static void Remember() => Settings.SetInt(Key, 1);
}
