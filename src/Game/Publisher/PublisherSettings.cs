namespace Quorvale.Game.Publisher;

/// <summary>
/// The publisher layer's addresses and mail domain. They are settings of the installation (the
/// desktop reads them from host.json), not scene data; an empty address means "none".
/// </summary>
public static class PublisherSettings
{
    public const string DefaultMailDomain = "quorvale.example";

    /// <summary>The privacy-policy page the consent popup's policy button opens.</summary>
    public static string PrivacyLink = "";

    /// <summary>Where the consent popup fetches its policy text from (plain text).</summary>
    public static string PrivacyTextLink = "";

    /// <summary>The privacy-policy page of the data-protection popup.</summary>
    public static string DataProtectionPage = "";

    /// <summary>The IP-location service's base address; the lookup asks its "/getIp".</summary>
    public static string IpLocationUrl = "";

    /// <summary>Appended after an at-sign to the support mailbox the host names.</summary>
    public static string MailDomain = DefaultMailDomain;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        PrivacyLink = "";
        PrivacyTextLink = "";
        DataProtectionPage = "";
        IpLocationUrl = "";
        MailDomain = DefaultMailDomain;
    }
}
