namespace ClawBlocks.Platform.Raylib;

/// <summary>
/// Finds the taps the window library missed. The library looks at the mouse button once a frame, so
/// a press and its release that both arrive between two of its looks (a quick click, a touchpad tap)
/// leave no trace there. The display server's own button events, read just after the library's look,
/// are matched against the presses the library reported: a press the library did not report by the
/// next frame, and that has been released, becomes a tap.
/// </summary>
public sealed class MissedTaps
{
    /// <summary>Presses followed at once; more at a time are not a player's taps.</summary>
    const int capacity = 16;

    readonly int[] pressFrame = new int[capacity];
    readonly bool[] released = new bool[capacity];
    int count;
    int frame;
    int queued;

    /// <summary>The server reported the primary button going down (over the window).</summary>
    public void RawPress()
    {
        if (count == capacity) removeAt(0);
        pressFrame[count] = frame;
        released[count] = false;
        count++;
    }

    /// <summary>The server reported the primary button going up.</summary>
    public void RawRelease()
    {
        for (int i = 0; i < count; i++)
            if (!released[i])
            {
                released[i] = true;
                return;
            }
    }

    /// <summary>
    /// Ends the frame's reading: <paramref name="libraryPressed"/> is whether the library reported a
    /// press this frame. True when a missed tap is to be given to the game in this frame (several
    /// missed in one frame come one a frame).
    /// </summary>
    public bool EndFrame(bool libraryPressed)
    {
        if (libraryPressed && count > 0) removeAt(0);
        for (int i = 0; i < count;)
        {
            // Read in an earlier frame: the library has had its look since and did not report it.
            if (pressFrame[i] < frame && released[i])
            {
                queued++;
                removeAt(i);
                continue;
            }
            // Still held and never reported: the press was not the window's.
            if (pressFrame[i] < frame - 1)
            {
                removeAt(i);
                continue;
            }
            i++;
        }
        frame++;
        if (queued == 0 || libraryPressed) return false;
        queued--;
        return true;
    }

    void removeAt(int i)
    {
        count--;
        for (int j = i; j < count; j++)
        {
            pressFrame[j] = pressFrame[j + 1];
            released[j] = released[j + 1];
        }
    }
}
