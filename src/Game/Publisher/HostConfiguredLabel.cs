using Quorvale.Engine.Bridge;
using Quorvale.Engine.UI;

namespace Quorvale.Game.Publisher;

/// <summary>A host-configured label: the host's answer fills <see cref="EmailNum"/>, and "-1" hides it.</summary>
public abstract class HostConfiguredLabel : HostConfiguredObject
{
    /// <summary>The label filled.</summary>
    public Text? EmailNum;

    /// <summary>What the label shows for the host's answer.</summary>
    protected abstract string Format(string value);

    [HostCallback]
    public void setEmail(string value)
    {
        if (IsHide(value))
        {
            Hide();
            return;
        }
        if (EmailNum != null) EmailNum.Content = Format(value ?? "");
    }
}
