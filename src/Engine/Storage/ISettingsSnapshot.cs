namespace Quorvale.Engine.Storage;

/// <summary>A backend whose keys can be listed, so that a copy of the store can be taken.</summary>
internal interface ISettingsSnapshot
{
    IEnumerable<KeyValuePair<string, SettingValue>> Entries { get; }
}
