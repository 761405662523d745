using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.UI;
using Quorvale.Game.Content.UI;
using Quorvale.Game.Progress;
using static Quorvale.Game.Content.UI.UiKit;

namespace Quorvale.Game.Content.Menu;

/// <summary>Settings: the sound switch, the fullscreen switch, the privacy settings, the volume sliders, the controls and the comfort page.</summary>
public static class SettingsPopupBuilder
{
    /// <summary>The privacy row, which the publisher's policy and delete buttons share.</summary>
    public const float PrivacyRowY = 360f;

    public static GameObject Build(Transform canvas, MainMenu menu)
    {
        var popup = PopupFrame.Build(canvas, "SettingsPopup", new Vector2(1300f, 900f), "SETTINGS", UiPalette.Grey, UiPalette.GreyShadow,
            menu.OnSettingsCrossClicked, out var body);

        RowLabel(body, "SoundLabel", 130f, "SOUND");
        var sound = Centred(body, "SoundButton", TopRight, new Vector2(-230f, 130f), new Vector2(240f, 100f));
        sound.AddComponent<Button>().Click += menu.OnSoundButtonClicked;
        menu.SoundOn = SwitchFace(sound.Transform, "SoundOn", true);
        menu.SoundOff = SwitchFace(sound.Transform, "SoundOff", false);
        menu.SoundOff.SetActive(false);
        menu.soundButton = sound;

        RowLabel(body, "FullScreenLabel", 245f, "FULLSCREEN");
        var toggle = SwitchRow(body, "FullScreenToggle", 245f);
        toggle.SetIsOnWithoutNotify(Screen.FullScreen);
        var watcher = toggle.GameObject.AddComponent<FullScreenSwitch>();
        watcher.toggle = toggle;
        DisplayPageBuilder.Build(body, new Vector2(-520f, 245f));

        RowLabel(body, "PrivacyLabel", PrivacyRowY, "PRIVACY");
        Button(body, "PrivacyButton", TopRight, new Vector2(-230f, PrivacyRowY), new Vector2(360f, 96f), UiPalette.Blue, UiPalette.BlueShadow,
            "SETTINGS", 38f, menu.OnGDRPClicked).Silent = true;

        DailyReminderSetup.BuildSwitch(body, 475f);

        var box = Rect(body, "Controls", Bottom, new Vector2(0f, -40f), new Vector2(1180f, 320f));
        Paint(box, UiPalette.PanelInner, ImageShape.Rounded, 0.12f);
        VolumeSlidersBuilder.Build(box.Transform, 20f, 140f, 100f);
        Label(box.Transform, "Heading", TopRight, new Vector2(-200f, 50f), new Vector2(400f, 50f), "CONTROLS", 38f, UiPalette.Yellow);
        ControlsPageBuilder.Build(body, box.Transform, TopRight, new Vector2(-300f, 140f), new Vector2(180f, 72f));
        ComfortPageBuilder.Build(body, box.Transform, TopRight, new Vector2(-105f, 140f), new Vector2(180f, 72f));
        LessonReplayButton.Build(box.Transform, TopRight, new Vector2(-200f, 240f), menu);

        menu.SettingsPopup = popup;
        return popup;
    }

    /// <summary>
    /// A centre at 330 and a width of 520 put the left-aligned text at x = 70 in each row.
    /// </summary>
    public static void RowLabel(Transform body, string name, float y, string text) =>
        Label(body, name, TopLeft, new Vector2(330f, y), new Vector2(520f, 80f), text, 48f, UiPalette.Text, TextAlign.Left);

    /// <summary>A page laid over the popup's body (Controls, Comfort), with its heading; built active.</summary>
    public static GameObject SubPage(Transform body, string name, string heading)
    {
        var page = Stretch(body, name);
        Paint(page, UiPalette.Panel, ImageShape.Rounded, 0.08f, raycast: true).Outline = UiPalette.PanelEdge.WithAlpha(0.9f);
        Label(page.Transform, "Heading", Top, new Vector2(0f, 120f), new Vector2(1200f, 50f), heading, 40f, UiPalette.Yellow);
        return page;
    }

    /// <summary>A page of choices over the settings (Comfort, Display); the back key on it goes back to the settings.</summary>
    public static T ChoicePage<T>(Transform body, string name, string heading) where T : SettingsSubPage, new()
    {
        var pageObject = SubPage(body, name, heading);
        var page = pageObject.AddComponent<T>();
        page.chosenColor = UiPalette.Green;
        page.otherColor = UiPalette.PanelRow;
        // A popup of its own, so that the back key closes the page first and not the settings under it.
        pageObject.AddComponent<Popup>().Back = page.Close;
        return page;
    }

    /// <summary>The back button that ends a page of choices; the page is then closed until it is opened.</summary>
    public static void EndChoicePage(SettingsSubPage page)
    {
        Button(page.Transform, "BackButton", Bottom, new Vector2(0f, -55f), new Vector2(300f, 76f), UiPalette.Blue, UiPalette.BlueShadow,
            "BACK", 36f, page.Close);
        page.GameObject.SetActive(false);
    }

    /// <summary>A row's line of smaller text under its label, its top <paramref name="y"/> from the page's top.</summary>
    public static void RowHint(Transform page, string name, float y, string text) =>
        Label(page, name, TopLeft, new Vector2(330f, y), new Vector2(520f, 36f), text, 28f, UiPalette.TextSoft, TextAlign.Left);

    /// <summary>An on/off switch at the right end of a row, <paramref name="y"/> from the top.</summary>
    public static Toggle SwitchRow(Transform body, string name, float y)
    {
        var row = Centred(body, name, TopRight, new Vector2(-230f, y), new Vector2(240f, 100f));
        var toggle = row.AddComponent<Toggle>();
        SwitchFace(row.Transform, "Off", false);
        toggle.Checkmark = SwitchFace(row.Transform, "On", true);
        return toggle;
    }

    /// <summary>One face of an on/off switch: a green track with the knob right, or a grey one with the knob left.</summary>
    public static GameObject SwitchFace(Transform parent, string name, bool on)
    {
        var face = Stretch(parent, name);
        // Takes pointer hits because the switch's holder paints nothing itself.
        var track = Paint(face, on ? UiPalette.Green : UiPalette.Grey, ImageShape.Rounded, 0.5f, raycast: true);
        track.Outline = Color.White.WithAlpha(0.5f);
        // Knob and text take opposite ends: when on, the knob is 50 from the right and the text 70
        // from the left.
        Shape(face.Transform, "Knob", on ? Right : Left, new Vector2(on ? -50f : 50f, 0f), new Vector2(80f, 80f), Color.White, ImageShape.Circle);
        Label(face.Transform, "Text", on ? Left : Right, new Vector2(on ? 70f : -70f, 2f), new Vector2(120f, 80f), on ? "ON" : "OFF",
            36f, UiPalette.Text);
        return face;
    }
}
