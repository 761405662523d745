/*
 * Lists the pointer phases; a default value reads as Down.
 */
namespace Quorvale.Engine;

public enum PointerPhase
{
    Down,
    Up,
    Move,
}
