namespace Quorvale.Game.Replay;

/// <summary>One input of a recorded run: the frame since the run scene loaded, an input-file verb and its arguments.</summary>
public sealed record RecordedAction(int Frame, string Verb, IReadOnlyList<string> Args);
