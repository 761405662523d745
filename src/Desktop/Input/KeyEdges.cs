namespace Quorvale.Desktop.Input;

/// <summary>What one poll of a key gives the engine.</summary>
public enum KeyEdge
{
    None,
    Press,
    Release,
}

/// <summary>
/// Turns once-a-frame key states into press and release edges. A tap that went down and up
/// between two polls is not lost: it is pressed in this frame and released in the next, so the
/// game sees it like any short press.
/// </summary>
public sealed class KeyEdges
{
    private readonly bool[] down;
    private readonly bool[] releaseNext;
    private readonly bool[] pressNext;

    public KeyEdges(int keys)
    {
        down = new bool[keys];
        releaseNext = new bool[keys];
        pressNext = new bool[keys];
    }

    /// <param name="key">The key's index.</param>
    /// <param name="isDown">Whether the key is down at this poll.</param>
    /// <param name="tapped">Whether it was pressed since the last poll, even if already let go.</param>
    public KeyEdge Step(int key, bool isDown, bool tapped)
    {
        if (releaseNext[key])
        {
            releaseNext[key] = false;
            if (isDown) return KeyEdge.None;
            down[key] = false;
            // Tapped again meanwhile: that press comes at the next poll.
            pressNext[key] = tapped;
            return KeyEdge.Release;
        }
        if (pressNext[key])
        {
            pressNext[key] = false;
            down[key] = true;
            releaseNext[key] = !isDown;
            return KeyEdge.Press;
        }
        if (isDown != down[key])
        {
            down[key] = isDown;
            return isDown ? KeyEdge.Press : KeyEdge.Release;
        }
        if (isDown && tapped)
        {
            // Let go and pressed again between two polls: released now, pressed at the next poll.
            down[key] = false;
            pressNext[key] = true;
            return KeyEdge.Release;
        }
        if (isDown || !tapped) return KeyEdge.None;
        down[key] = true;
        releaseNext[key] = true;
        return KeyEdge.Press;
    }
}
