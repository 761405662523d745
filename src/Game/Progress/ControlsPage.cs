using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Run;

namespace Quorvale.Game.Progress;

/// <summary>
/// The settings' Controls page: every action with its two key slots and two pad slots. Clicking a slot
/// waits for a key (a pad button, in a pad slot); it is bound there unless it serves another slot or
/// the game itself, which is said in the message line. Escape cancels the wait, and otherwise goes
/// back to the settings.
/// </summary>
public sealed class ControlsPage : Behaviour
{
    public const string Prompt = "Click a slot, then press a key.";

    /// <summary>The slots' labels, keys then pad buttons of each action in <see cref="KeyBindings.Actions"/> order.</summary>
    public Text?[] slotLabels = new Text?[KeyBindings.Actions.Length * KeyBindings.AllSlotsPerAction];
    public Text? message;

    private int listening = -1;

    public bool IsListening => listening >= 0;

    public void Open()
    {
        SoundManager.instance?.PlayButtonClickSound();
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        Say(Prompt);
        ShowSlots();
    }

    public void Close()
    {
        SoundManager.instance?.PlayButtonClickSound();
        GameObject.SetActive(false);
    }

    public void Listen(KeyAction action, int slot)
    {
        SoundManager.instance?.PlayButtonClickSound();
        listening = (int)action * KeyBindings.AllSlotsPerAction + slot;
        ShowSlots();
        Say($"Press {What(slot)} for {KeyNames.Show(action)} (Esc cancels).");
    }

    public void ResetToDefaults()
    {
        SoundManager.instance?.PlayButtonClickSound();
        listening = -1;
        KeyBindings.ResetToDefaults();
        ShowSlots();
        Say("The default keys are back.");
    }

    protected override void OnDisable() => listening = -1;

    protected override void Update()
    {
        if (IsListening) TakeKey();
    }

    /// <summary>The back key: cancels the wait for a key, and otherwise goes back to the settings.</summary>
    public void OnBack()
    {
        if (!IsListening)
        {
            Close();
            return;
        }
        listening = -1;
        ShowSlots();
        Say("No change.");
    }

    private void TakeKey()
    {
        var slot = listening % KeyBindings.AllSlotsPerAction;
        var key = PressedKey(KeyBindings.IsPadSlot(slot));
        if (key == Key.None) return;
        var action = KeyBindings.Actions[listening / KeyBindings.AllSlotsPerAction];
        var refusal = KeyBindings.TryBind(action, slot, key);
        if (refusal != null)
        {
            // Stay listening: the player may try another.
            Say($"{refusal}. Try another {(KeyBindings.IsPadSlot(slot) ? "button" : "key")}, or Esc.");
            return;
        }
        listening = -1;
        ShowSlots();
        Say($"{KeyNames.Show(action)}: {KeyNames.Show(key)}.");
    }

    private static string What(int slot) => KeyBindings.IsPadSlot(slot) ? "a pad button" : "a key";

    /// <summary>The first keyboard key (or pad button) pressed this frame; the other kind is not taken for this slot.</summary>
    private static Key PressedKey(bool pad)
    {
        var first = pad ? Key.GamepadSouth : Key.None + 1;
        var end = pad ? Key.GamepadSelect + 1 : Key.GamepadSouth;
        for (var k = first; k < end; k++)
        {
            if (Input.GetKeyDown(k)) return k;
        }
        return Key.None;
    }

    private void ShowSlots()
    {
        for (var i = 0; i < slotLabels.Length; i++)
        {
            var label = slotLabels[i];
            if (label == null) continue;
            var action = KeyBindings.Actions[i / KeyBindings.AllSlotsPerAction];
            var slot = i % KeyBindings.AllSlotsPerAction;
            label.Content = i == listening ? "press " + (KeyBindings.IsPadSlot(slot) ? "a button" : "a key") : KeyNames.Show(KeyBindings.Slot(action, slot));
        }
    }

    private void Say(string text)
    {
        if (message != null) message.Content = text;
        UiTrace.Message(text);
    }
}
