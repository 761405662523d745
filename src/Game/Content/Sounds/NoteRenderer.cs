namespace Quorvale.Game.Content.Sounds;

/// <summary>
/// Renders one note of an instrument, held for <paramref name="holdSamples"/> and then released;
/// must be a pure function of its arguments so repeated notes can share one rendering.
/// </summary>
internal delegate float[] NoteRenderer(int holdSamples, double hz);
