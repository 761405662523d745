using System.Numerics;
using Quorvale.Engine;
using Quorvale.Engine.Rendering;
using Quorvale.Game.Track;

namespace Quorvale.Tests.Track;

/// <summary>Added after a <see cref="TranslationScript"/> on the same object: notes its state after every physics step.</summary>
internal sealed class SwingRecorder : Behaviour
{
    public List<(int Bounces, Vector3 Local, bool Shown)> Steps { get; } = new();

    protected override void FixedUpdate()
    {
        var swing = GetComponent<TranslationScript>()!;
        Steps.Add((swing.Bounces, Transform.LocalPosition, GetComponent<MeshRenderer>()!.Enabled));
    }
}
