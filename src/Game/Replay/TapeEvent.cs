using System.Numerics;
using Quorvale.Engine;

namespace Quorvale.Game.Replay;

/// <summary>One input as the recorder keeps it during the run: no text is made until the run ends.</summary>
public readonly record struct TapeEvent(int Frame, TapeKind Kind, Key Key, Vector2 Position, string? ObjectName, string? MethodName, string? Argument);
