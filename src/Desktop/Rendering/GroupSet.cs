namespace Quorvale.Desktop.Rendering;

/// <summary>Which merged groups a draw takes: all, those kept still (in a kept backdrop) or the others.</summary>
public enum GroupSet
{
    All,
    Still,
    Moving,
}
