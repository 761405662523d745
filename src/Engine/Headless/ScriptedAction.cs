namespace Quorvale.Engine.Headless;

/// <summary>One line of an input file: at a game time, a verb and its arguments.</summary>
public sealed record ScriptedAction(float Time, string Verb, IReadOnlyList<string> Args, int LineNumber);
