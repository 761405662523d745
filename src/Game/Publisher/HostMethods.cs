namespace Quorvale.Game.Publisher;

/// <summary>
/// The names of the publisher host's methods, exactly as the host activity declares them.
/// Every argument is a string; no answer is read.
/// </summary>
public static class HostMethods
{
    /// <summary>Rewarded video; the host calls back RVCallBack on "ADSS" when it is earned.</summary>
    public const string ShowAD_JL = "ShowAD_JL";

    /// <summary>Non-rewarded ad, no callback.</summary>
    public const string ShowAD_YS = "ShowAD_YS";

    /// <summary>Test rewarded ad; no callback of its own.</summary>
    public const string ShowTestJL = "ShowTestJL";

    public const string ShowAD_Panel = "ShowAD_Panel";
    public const string StartGame = "StartGame";
    public const string GameExit = "GameExit";

    /// <summary>Clears the app's data (account deletion).</summary>
    public const string CleanPackageData = "CleanPackageData";

    public const string Policy = "Policy";
    public const string MoreGame = "MoreGame";

    // Configuration queries: (object name, callback name, test value); the host answers on that object.
    public const string SetGameName = "SetGameName";
    public const string SetEmail = "SetEmail";
    public const string SetPolicy = "SetPolicy";
    public const string SetMoreGame = "SetMoreGame";
    public const string SetZhuXiao = "SetZhuXiao";
    public const string SetBrannixEvent = "SetBrannixEvent";

    /// <summary>The object every rewarded-video callback is sent to.</summary>
    public const string RewardReceiver = "ADSS";

    public const string RewardCallback = "RVCallBack";

    /// <summary>The callback each configuration query is answered with.</summary>
    public static string CallbackOf(string query) => query switch
    {
        SetGameName or SetEmail => "setEmail",
        SetPolicy => "setPolicy",
        SetMoreGame => "setMoreGame",
        SetZhuXiao => "setZhuXiao",
        SetBrannixEvent => "brannixSetBrannixEvent",
        _ => "",
    };

    /// <summary>Whether <paramref name="method"/> is one of the six configuration queries.</summary>
    public static bool IsQuery(string method) => CallbackOf(method).Length > 0;
}
