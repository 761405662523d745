using Quorvale.Engine;
using Quorvale.Engine.UI;

namespace Quorvale.Game.Replay;

/// <summary>One line of the records list: its labels and its two buttons.</summary>
public sealed class RecordRow
{
    public GameObject? root;
    public Text? rank;
    public Text? score;
    public Text? coins;
    public Text? runner;
    public Text? date;
}
