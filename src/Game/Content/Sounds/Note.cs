namespace Quorvale.Game.Content.Sounds;

/// <summary>One pitched event; times are in beats from the start of the loop.</summary>
internal readonly record struct Note(int Midi, double StartBeat, double LengthBeats);
