/*
 * Turns a look's colours into materials once, when the palette is constructed; CharacterModel
 * makes one palette per model and hands it to each part builder.
 */
using Quorvale.Engine;
using Quorvale.Engine.Rendering;

namespace Quorvale.Game.Content.Characters;

/// <summary>One material per colour of a character, shared by all its parts so that they batch.</summary>
internal sealed class CharacterPalette(CharacterLook look)
{
    public readonly Material Skin = new(look.Name + " skin", look.Skin);
    public readonly Material Hair = new(look.Name + " hair", look.Hair);
    public readonly Material Shirt = new(look.Name + " shirt", look.Shirt);
    public readonly Material Accent = new(look.Name + " accent", look.Accent);
    public readonly Material Pants = new(look.Name + " pants", look.Pants);
    public readonly Material Shoes = new(look.Name + " shoes", look.Shoes);
    /// <summary>
    /// Soles and eyes have fixed colours, the same for each character, so the look has no entry for
    /// them.
    /// </summary>
    public readonly Material Sole = new(look.Name + " sole", Color.FromHex("#EDEDED"));
    public readonly Material Eyes = new(look.Name + " eyes", Color.FromHex("#1B1B22"));
}
