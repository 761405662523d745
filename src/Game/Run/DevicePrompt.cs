using Quorvale.Engine;
using Quorvale.Engine.UI;

namespace Quorvale.Game.Run;

/// <summary>
/// A prompt that names the controls of the device the player used last: its label shows the pad's
/// text once a pad was used, and the keyboard's text after a key or the pointer.
/// </summary>
public sealed class DevicePrompt : Behaviour
{
    public string keyboardText = "";
    public string padText = "";

    private Text? label;
    private bool showsPad;

    /// <summary>Makes <paramref name="label"/> a prompt with a text for each kind of device.</summary>
    public static DevicePrompt On(Text label, string keyboardText, string padText)
    {
        var prompt = label.GameObject.AddComponent<DevicePrompt>();
        prompt.keyboardText = keyboardText;
        prompt.padText = padText;
        prompt.label = label;
        prompt.Show();
        return prompt;
    }

    protected override void Awake() => label ??= GameObject.GetComponent<Text>();

    protected override void Update()
    {
        if ((Input.LastDevice == InputDevice.Gamepad) != showsPad) Show();
    }

    private void Show()
    {
        showsPad = Input.LastDevice == InputDevice.Gamepad;
        if (label != null) label.Content = showsPad ? padText : keyboardText;
    }
}
