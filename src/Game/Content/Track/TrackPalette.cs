/*
 * Holds the materials that the track's builders draw with, set up once when the class is first
 * used and then read from static fields. Everything drawn with a field shares that one material,
 * so a new colour or glow here shows up wherever the field is used. Field names tell only part of
 * that use: the yards and the start station borrow materials named for other things. Building
 * picks from the Buildings array by index, and everything else is read directly.
 */
using Quorvale.Engine;
using Quorvale.Engine.Rendering;

namespace Quorvale.Game.Content.Track;

/// <summary>The track's shared materials: few, so the renderer can batch, and bright enough to read at speed.</summary>
internal static class TrackPalette
{
    // A little of their own light, which the night's stronger glow lifts, so hazards stay bright after dark.
    private const float HazardGlow = 0.1f;

    /// <summary>
    /// GroundShadow is a separate hex value at about 63% of this one in each channel (red 0x36 /
    /// 0x56 = 54 / 86), so a recoloured deck needs that shade changed by hand as well.
    /// </summary>
    public static readonly Material Deck = new("track deck", Color.FromHex("#56606E"));
    public static readonly Material DeckSide = new("track side", Color.FromHex("#3A404A"));
    public static readonly Material LaneLine = new("lane line", Color.FromHex("#F4F1E6"));
    public static readonly Material Kerb = new("kerb", Color.FromHex("#E8503A"));
    public static readonly Material KerbWhite = new("kerb white", Color.FromHex("#F2F2F2"));
    public static readonly Material Pillar = new("pillar", Color.FromHex("#9AA3AE"));
    public static readonly Material Grass = new("grass", Color.FromHex("#6DBE45"));
    public static readonly Material GrassDark = new("grass dark", Color.FromHex("#4F9A35"));
    public static readonly Material Water = new("water", Color.FromHex("#3E9BE0"));
    public static readonly Material Arrow = new("turn arrow", Color.FromHex("#FFD23F")) { Emission = 0.5f };

    /// <summary>
    /// Shares HazardGlow with TrapYellow, TrainRed and TrainGreen, so changing that constant moves
    /// all four together.
    /// </summary>
    public static readonly Material BarrierRed = new("barrier red", Color.FromHex("#E63946")) { Emission = HazardGlow };
    public static readonly Material BarrierWhite = new("barrier white", Color.FromHex("#FFFFFF"));
    /// <summary>
    /// Same white as BarrierWhite but with its own glow of 0.5, so it stands out more in dim light;
    /// merging the two would lose that.
    /// </summary>
    public static readonly Material MarkWhite = new("hazard mark", Color.FromHex("#FFFFFF")) { Emission = 0.5f };
    /// <summary>
    /// Also colours the canopy columns of the start station.
    /// </summary>
    public static readonly Material Post = new("barrier post", Color.FromHex("#2B2D42"));
    public static readonly Material TrapYellow = new("trap yellow", Color.FromHex("#FFB703")) { Emission = HazardGlow };
    public static readonly Material TrapBlack = new("trap black", Color.FromHex("#1D1D1D"));
    public static readonly Material TrainRed = new("train red", Color.FromHex("#D62828")) { Emission = HazardGlow };
    public static readonly Material TrainGreen = new("train green", Color.FromHex("#2A9D8F")) { Emission = HazardGlow };
    public static readonly Material TrainWindow = new("train window", Color.FromHex("#CDE8F6")) { Emission = 0.25f };
    /// <summary>
    /// YardSegments.Rails draws the metal rails with this material too, so recolouring train roofs
    /// recolours the track under them.
    /// </summary>
    public static readonly Material TrainRoof = new("train roof", Color.FromHex("#B8BEC6"));
    public static readonly Material Wheel = new("wheel", Color.FromHex("#222222"));
    /// <summary>
    /// In the yards this brown goes on the sleepers, not on the rails, which use TrainRoof.
    /// </summary>
    public static readonly Material Rail = new("rail", Color.FromHex("#8D6E63"));

    // Coins take the light: a little glow keeps them bright on the shaded side.
    public static readonly Material Coin = new("coin", Color.FromHex("#FFCC33")) { Emission = 0.22f };
    /// <summary>
    /// Glows about half as much as the coin's 0.22, while CoinMark glows more at 0.35, which keeps
    /// the parts distinct in shade.
    /// </summary>
    public static readonly Material CoinRim = new("coin rim", Color.FromHex("#D9901A")) { Emission = 0.12f };
    public static readonly Material CoinMark = new("coin mark", Color.FromHex("#FFF2A6")) { Emission = 0.35f };
    /// <summary>
    /// The colour comes from PowerColours, as for Booster and Shield, so change it there; only the
    /// glow is set here.
    /// </summary>
    public static readonly Material Magnet = new("magnet", PowerColours.Magnet) { Emission = 0.3f };
    public static readonly Material MagnetTip = new("magnet tip", Color.FromHex("#ECEFF1")) { Emission = 0.3f };
    public static readonly Material Booster = new("booster", PowerColours.Booster) { Emission = 0.45f };
    public static readonly Material Shield = new("shield", PowerColours.Shield) { Emission = 0.45f };
    /// <summary>
    /// The six-digit hex carries no alpha, so WithAlpha makes it see-through at 0.35.
    /// </summary>
    public static readonly Material PickupHalo = new("pickup halo", Color.FromHex("#FFFFFF").WithAlpha(0.35f)) { Emission = 0.8f };
    // Painted under hazards, a shade of the deck: a cheap shadow that shows how high a gate's bar hangs.
    public static readonly Material GroundShadow = new("ground shadow", Color.FromHex("#363C45"));
    /// <summary>
    /// Unlit, so the magenta looks the same in any light.
    /// </summary>
    public static readonly Material Marker = new("authoring marker", Color.FromHex("#FF00FF")) { Unlit = true };

    /// <summary>
    /// The order matters: Building maps an index to a position here, so inserting, removing or
    /// reordering entries changes which colour existing indices get.
    /// </summary>
    public static readonly Material[] Buildings =
    [
        new("building coral", Color.FromHex("#FF7F6E")),
        new("building sand", Color.FromHex("#F2C572")),
        new("building sky", Color.FromHex("#7EC8E3")),
        new("building mint", Color.FromHex("#8FD19E")),
        new("building lilac", Color.FromHex("#B79CED")),
        new("building cream", Color.FromHex("#F6EBD9")),
    ];

    /// <summary>
    /// Also used for the start station's canopy.
    /// </summary>
    public static readonly Material Roof = new("roof", Color.FromHex("#5D4E6D"));
    public static readonly Material Window = new("window", Color.FromHex("#FFF3B0")) { Emission = 0.35f };
    public static readonly Material Trunk = new("trunk", Color.FromHex("#7A5230"));
    public static readonly Material Leaves = new("leaves", Color.FromHex("#3FA34D"));
    public static readonly Material LeavesLight = new("leaves light", Color.FromHex("#7BC950"));
    public static readonly Material LampPole = new("lamp pole", Color.FromHex("#34495E"));
    /// <summary>
    /// Unlit rather than emissive, so scene lighting does not darken it.
    /// </summary>
    public static readonly Material LampLight = new("lamp light", Color.FromHex("#FFF5C2")) { Unlit = true };
    public static readonly Material Cloud = new("cloud", Color.FromHex("#FFFFFF")) { Emission = 0.35f };
    public static readonly Material Balloon = new("balloon", Color.FromHex("#FF4F9A")) { Emission = 0.2f };
    public static readonly Material MillBody = new("mill body", Color.FromHex("#F5F5F5"));
    public static readonly Material MillBlade = new("mill blade", Color.FromHex("#C0392B"));
    public static readonly Material Sign = new("sign", Color.FromHex("#1E88E5")) { Emission = 0.3f };
    public static readonly Material Station = new("station", Color.FromHex("#C9A227"));
    public static readonly Material Ride = new("ride", Color.FromHex("#FF9F1C")) { Emission = 0.2f };

    /// <summary>
    /// Wraps any index into the array, negatives included. C#'s % keeps the sign of the left
    /// operand, so the length is added before a second %: with six colours, -1 gives -1, then 5
    /// (cream), and 7 gives 1, then 7, then 1 (sand).
    /// </summary>
    public static Material Building(int i) => Buildings[((i % Buildings.Length) + Buildings.Length) % Buildings.Length];
}
