namespace Quorvale.Game.Publisher;

/// <summary>Where the service places the player's address.</summary>
public sealed class AddressData
{
    public string country = "";
    public string province = "";
    public string city = "";
    public string ip = "";

    /// <summary>64-bit, so that a reply after 2038 still reads; nothing uses it.</summary>
    public long server_time;
}
