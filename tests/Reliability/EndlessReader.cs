namespace Quorvale.Tests.Reliability;

/// <summary>A reader that repeats one text for ever, as a pipe or a device that never ends would.</summary>
internal sealed class EndlessReader(string repeated) : TextReader
{
    private int next;

    public override int Peek() => repeated[next];

    public override int Read()
    {
        var c = repeated[next];
        next = (next + 1) % repeated.Length;
        return c;
    }
}
