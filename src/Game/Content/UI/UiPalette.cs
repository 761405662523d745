using Quorvale.Engine;

namespace Quorvale.Game.Content.UI;

/// <summary>
/// The game's colours, for the menu, the run screen and the host's screens alike: bold, saturated
/// faces with a darker base each, deep indigo menu panels, navy panels over the run, gold for coins.
/// </summary>
public static class UiPalette
{
    public static readonly Color Panel = Color.FromHex("#2A2366");
    public static readonly Color PanelInner = Color.FromHex("#3A3288");
    public static readonly Color PanelRow = Color.FromHex("#463DA0");
    public static readonly Color PanelEdge = Color.FromHex("#8F86FF");
    public static readonly Color Dim = new(0.04f, 0.02f, 0.12f, 0.62f);

    /// <summary>Over the menu's buttons, darker than over the run: its bright faces must read as out of play.</summary>
    public static readonly Color MenuDim = new(0.04f, 0.02f, 0.12f, 0.74f);
    public static readonly Color Backdrop = new(0.03f, 0.03f, 0.06f, 0.94f);

    // Over the running world: translucent navy that lets the track show through.
    public static readonly Color Hud = Color.FromHex("#101A33").WithAlpha(0.78f);
    public static readonly Color HudPanel = Color.FromHex("#1B2A4E");
    public static readonly Color HudEdge = Color.White.WithAlpha(0.35f);
    public static readonly Color HudCaption = Color.FromHex("#A9BCE8");

    public static readonly Color Green = Color.FromHex("#2ECC40");
    public static readonly Color GreenShadow = Color.FromHex("#168A24");
    public static readonly Color Orange = Color.FromHex("#FF8C1A");
    public static readonly Color OrangeShadow = Color.FromHex("#B35A00");
    public static readonly Color Amber = Color.FromHex("#F0A500");
    public static readonly Color AmberShadow = Color.FromHex("#A66F00");
    public static readonly Color Blue = Color.FromHex("#1E90FF");
    public static readonly Color BlueShadow = Color.FromHex("#0B5CB5");
    public static readonly Color Pink = Color.FromHex("#FF4D8D");
    public static readonly Color PinkShadow = Color.FromHex("#B3245A");
    public static readonly Color Purple = Color.FromHex("#9B51E0");
    public static readonly Color PurpleShadow = Color.FromHex("#6226A0");
    public static readonly Color Yellow = Color.FromHex("#FFC928");
    public static readonly Color YellowShadow = Color.FromHex("#C48A00");
    public static readonly Color Red = Color.FromHex("#FF4136");
    public static readonly Color RedShadow = Color.FromHex("#A8180F");
    public static readonly Color Teal = Color.FromHex("#14C3B5");
    public static readonly Color TealShadow = Color.FromHex("#0A857B");
    public static readonly Color Grey = Color.FromHex("#7D7A99");
    public static readonly Color GreyShadow = Color.FromHex("#4E4B66");

    /// <summary>A button whose price the balance does not reach, and that price on it.</summary>
    public static readonly Color Unaffordable = Color.FromHex("#4E4B66");
    public static readonly Color UnaffordableShadow = Color.FromHex("#34324A");
    public static readonly Color PriceShort = Color.FromHex("#FFB3AD");

    public static readonly Color Gold = Color.FromHex("#FFC928");
    public static readonly Color GoldRim = Color.FromHex("#E08A00");
    public static readonly Color GoldShine = Color.FromHex("#FFE27A");

    public static readonly Color Text = Color.White;
    public static readonly Color TextSoft = Color.FromHex("#D6D2FF");
    public static readonly Color TextDark = Color.FromHex("#1B1440");
    public static readonly Color Shadow = new(0.05f, 0.02f, 0.15f, 0.55f);
    public static readonly Color TitleShadow = new(0.16f, 0.06f, 0.38f, 0.9f);

    /// <summary>The rim round light labels: they read on bright faces and on the world alike.</summary>
    public static readonly Color TextRim = Color.FromHex("#1B1440");

    /// <summary>Light colours get a dark rim when drawn as text.</summary>
    public static bool IsLight(Color c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B > 0.6f;

    /// <summary>The rim for a label of this colour: dark round light letters, none round dark ones.</summary>
    public static Color RimFor(Color text) => IsLight(text) ? TextRim.WithAlpha(text.A) : Color.Clear;

    /// <summary>The label colour that reads on a face: dark ink on light faces (yellow, gold), white on the rest.</summary>
    public static Color TextOn(Color face) => 0.299f * face.R + 0.587f * face.G + 0.114f * face.B > 0.7f ? TextDark : Text;

    public const float Heading = 60f;
    public const float ButtonText = 46f;
    public const float Small = 30f;
}
