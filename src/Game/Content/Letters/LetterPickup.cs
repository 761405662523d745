using System.Globalization;
using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Physics;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Content.Meshes;
using Quorvale.Game.Content.Menu;
using Quorvale.Game.Run;

namespace Quorvale.Game.Content.Letters;

/// <summary>
/// A letter of the daily word on the track: a glowing tile with the letter in raised blocks,
/// turning slowly. The object is named by the letter's index in the word, which is what the
/// pickup reports. The track places the object 7 units up; the sign hangs below that, at the
/// runner's chest, so the runner takes it by running through it.
/// </summary>
public static class LetterPickup
{
    public const string Tag = "Letter";
    public const float SignDrop = 4.4f;

    private const float Dot = 0.3f;

    private static Material? tile;
    private static Material? rim;
    private static Material? glyph;

    /// <summary>Puts this class's process-wide values back to those of a fresh start.</summary>
    internal static void ResetState()
    {
        tile = default;
        rim = default;
        glyph = default;
    }

    public static GameObject Build(int index, char letter)
    {
        var root = new GameObject(index.ToString(CultureInfo.InvariantCulture)) { Tag = Tag };
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, -SignDrop, 0f);
        box.Size = new Vector3(3.2f, 3.6f, 2.4f);
        root.AddComponent<OnCollisionWithPlayer>();

        var sign = new GameObject("Sign", root.Transform);
        sign.Transform.LocalPosition = new Vector3(0f, -SignDrop, 0f);
        var spin = sign.AddComponent<MenuSpinner>();
        spin.DegreesPerSecond = 70f;
        spin.BobHeight = 0.2f;
        var curve = PlayerConstants.instance?.platformCurveAmount ?? Vector4.Zero;
        MeshPart.Place(sign.Transform, "Rim", MeshFactory.Box(2.5f, 2.9f, 0.2f), Rim(curve), Vector3.Zero);
        MeshPart.Place(sign.Transform, "Tile", MeshFactory.Box(2.2f, 2.6f, 0.3f), Tile(curve), Vector3.Zero);
        var dot = MeshFactory.Box(Dot * 0.92f, Dot * 0.92f, 0.5f);
        var ink = Glyph(curve);
        for (var row = 0; row < LetterGlyphs.Rows; row++)
        {
            for (var column = 0; column < LetterGlyphs.Columns; column++)
            {
                if (!LetterGlyphs.Lit(letter, column, row)) continue;
                var at = new Vector3((column - 2f) * Dot, (3f - row) * Dot, 0f);
                MeshPart.Place(sign.Transform, "Dot", dot, ink, at);
            }
        }
        return root;
    }

    private static Material Tile(Vector4 curve) => Curved(tile ??= new Material("letter tile", Color.FromHex("#9B51E0")) { Emission = 0.55f }, curve);

    private static Material Rim(Vector4 curve) => Curved(rim ??= new Material("letter rim", Color.FromHex("#FFC928")) { Emission = 0.5f }, curve);

    private static Material Glyph(Vector4 curve) => Curved(glyph ??= new Material("letter glyph", Color.White) { Unlit = true }, curve);

    // Made after the run scene bent its materials: bend these the same way, or the sign floats off the curved track.
    private static Material Curved(Material material, Vector4 curve)
    {
        material.SetVector("_QOffset", curve);
        return material;
    }
}
