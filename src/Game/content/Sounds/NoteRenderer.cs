namespace Quorvale.Game.Content.Sounds;

/// <summary>Renders one note of an instrument into a loop, holding it for <paramref name="holdSamples"/> before its release.</summary>
internal delegate void NoteRenderer(LoopBuffer target, long start, int holdSamples, double hz, double gain);
