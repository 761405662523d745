using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Run;

namespace Quorvale.Game.Progress;

/// <summary>
/// A page laid over the settings (Comfort, Display): opened on top with a click, shows its stored
/// choices each time; the back key goes back to the settings (the page is a popup of its own). Choice buttons light the chosen value.
/// </summary>
public abstract class SettingsSubPage : Behaviour
{
    public Color chosenColor;
    public Color otherColor;

    public void Open()
    {
        SoundManager.instance?.PlayButtonClickSound();
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        Show();
    }

    public void Close()
    {
        SoundManager.instance?.PlayButtonClickSound();
        GameObject.SetActive(false);
    }

    /// <summary>A choice button pressed: its click, the value stored, the page lit again.</summary>
    protected void Pick(Action store)
    {
        SoundManager.instance?.PlayButtonClickSound();
        store();
        Show();
    }

    /// <summary>Puts the stored choices on the page's switches and buttons.</summary>
    protected abstract void Show();

    /// <summary>Lights the face of the chosen value among <paramref name="choices"/>.</summary>
    protected void Light(Image?[] faces, int[] choices, int chosen)
    {
        for (var i = 0; i < faces.Length; i++)
        {
            var face = faces[i];
            if (face != null) face.Color = choices[i] == chosen ? chosenColor : otherColor;
        }
    }
}
