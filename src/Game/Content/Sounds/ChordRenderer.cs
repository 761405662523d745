namespace Quorvale.Game.Content.Sounds;

/// <summary>Renders a whole chord through one shared filter and envelope; pure, like <see cref="NoteRenderer"/>.</summary>
internal delegate float[] ChordRenderer(int holdSamples, double[] hz);
