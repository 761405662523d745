using Quorvale.Engine;

namespace Quorvale.Game.Content.Characters;

/// <summary>The colours, build, head wear and accessory of one playable character.</summary>
public sealed record CharacterLook(
    string Name,
    Color Skin,
    Color Hair,
    Color Shirt,
    Color Accent,
    Color Pants,
    Color Shoes,
    HeadWear HeadWear,
    BodyShape Shape,
    Accessory Accessory);
