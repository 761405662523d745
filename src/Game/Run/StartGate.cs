using Quorvale.Engine;

namespace Quorvale.Game.Run;

/// <summary>On a child of the start gate: shows the gate for the first ten seconds of the run scene.</summary>
public sealed class StartGate : Behaviour
{
    // Made once: a method group passed to Invoke or CancelInvoke is a new delegate on every call.
    private readonly Action hideGate;

    public StartGate() => hideGate = HideGate;

    private const float ShowSeconds = 10f;

    protected override void OnEnable()
    {
        var gate = Transform.Parent?.GameObject;
        if (gate == null) return;
        gate.SetActive(true);
        Invoke(hideGate, ShowSeconds);
    }

    private void HideGate() => Transform.Parent?.GameObject.SetActive(false);
}
