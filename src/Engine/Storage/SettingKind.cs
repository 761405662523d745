namespace Quorvale.Engine.Storage;

/// <summary>The type a stored key was last written with; the numbers are what the store file holds.</summary>
internal enum SettingKind
{
    Int = 1,
    Float = 2,
    String = 3,
}
