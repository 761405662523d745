using System.Numerics;
using Quorvale.Engine;

namespace Quorvale.Game.Track;

/// <summary>Per physics step, while <see cref="rotate"/> is set, turns the object by <see cref="speed"/> degrees about its own z axis.</summary>
public sealed class RotationScript : Behaviour
{
    public bool rotate;
    public float speed = 1f;

    // The step's turn, worked out again only when the speed changes (bit for bit, so -0 counts as a change).
    private bool hasTurn;
    private int turnSpeedBits;
    private Quaternion turn;

    protected override void FixedUpdate()
    {
        if (!rotate) return;
        var bits = BitConverter.SingleToInt32Bits(speed);
        if (!hasTurn || bits != turnSpeedBits)
        {
            turn = MathUtil.FromEuler(new Vector3(0f, 0f, speed));
            turnSpeedBits = bits;
            hasTurn = true;
        }
        Transform.Rotate(turn);
    }
}
