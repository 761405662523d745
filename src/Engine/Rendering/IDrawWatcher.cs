namespace Quorvale.Engine.Rendering;

/// <summary>
/// Told when something that changes how an object is drawn has changed: its pose (or an ancestor's), or its
/// renderer's mesh, material or being switched on or off. Lets a drawing backend that keeps what it drew
/// (merged geometry) look again only where something changed.
/// </summary>
public interface IDrawWatcher
{
    void Touched();
}
