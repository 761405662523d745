namespace Quorvale.Desktop.Input;

/// <summary>
/// Which of the connected pads drives the game: the last one used. A pad becomes the one as soon as
/// a button goes down on it or its stick leaves the dead zone; while nobody touches another pad the
/// choice holds, and when the chosen pad goes away the first connected one takes over.
/// </summary>
public sealed class ActivePad
{
    public const int MaxPads = 4;

    private readonly bool[] wasBusy = new bool[MaxPads];

    /// <summary>The pad whose buttons and stick the game reads; -1 while none is connected.</summary>
    public int Current { get; private set; } = -1;

    /// <summary>One poll: per pad, whether it is connected and whether any of its controls is in use.</summary>
    public int Update(ReadOnlySpan<bool> connected, ReadOnlySpan<bool> busy)
    {
        // Downwards, so that of pads pressed in the same poll the first one wins.
        for (var pad = MaxPads - 1; pad >= 0; pad--)
        {
            var nowBusy = connected[pad] && busy[pad];
            if (nowBusy && !wasBusy[pad]) Current = pad;
            wasBusy[pad] = nowBusy;
        }
        if (Current >= 0 && connected[Current]) return Current;
        Current = connected.IndexOf(true);
        return Current;
    }
}
