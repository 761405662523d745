using Quorvale.Engine.UI;

namespace Quorvale.Game.Publisher;

/// <summary>
/// A host-configured button: on the first enable of the component its click is wired once to
/// <see cref="OnClicked"/>, so enabling it again adds no second listener.
/// </summary>
public abstract class HostConfiguredButton : HostConfiguredObject
{
    public bool FirstEnable;

    protected abstract void OnClicked();

    protected override void OnEnable()
    {
        if (!FirstEnable)
        {
            FirstEnable = true;
            var button = GetComponent<Button>();
            if (button != null) button.Click += OnClicked;
            else Engine.Log.Write($"{GetType().Name}: '{Name}' has no button to wire.");
        }
        base.OnEnable();
    }

    /// <summary>The answer for a button: "-1" hides it, anything else leaves it as it is.</summary>
    protected void Answer(string value)
    {
        if (IsHide(value)) Hide();
    }
}
