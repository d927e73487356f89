namespace ClawBlocks.Platform.Raylib;

/// <summary>
/// Which pictures a frame may send to the graphics card, and whether the frame is shown. Sending a
/// picture up takes the frame's own time, so a frame sends pictures only while its upload time
/// lasts (<see cref="BudgetMs"/>; the first always goes, so every frame makes progress); the rest
/// wait for the next frames. A frame that left a picture out (not sent up yet, or still being read)
/// is not shown: the window keeps the last whole frame until every picture of the new one is up,
/// so a screen never appears half drawn. After <see cref="MaxHeldFrames"/> held frames in a row the
/// frame is shown as it is, so a picture that never comes cannot freeze the screen. Until a whole
/// frame has been shown there is none to keep (<see cref="NoneShownYet"/>: the window is black), so
/// the drawing backend then waits for every picture and sends it up whatever the upload time.
/// </summary>
public sealed class PictureUploads
{
    double spentMs;
    bool leftOut;
    int heldInARow;
    bool shownWhole;

    /// <summary>Milliseconds of uploads a frame may spend; infinity sends every picture in the frame that draws it.</summary>
    public float BudgetMs { get; set; } = 3f;

    /// <summary>Frames in a row that may be held back before one is shown with pictures missing.</summary>
    public int MaxHeldFrames { get; set; } = 30;

    /// <summary>Frames held back since the start (the last whole frame was shown again instead).</summary>
    public int FramesHeld { get; private set; }

    /// <summary>True when the last frame ended was shown with every picture it drew.</summary>
    public bool LastShownWhole { get; private set; }

    /// <summary>True until a frame with every picture it drew has been shown.</summary>
    public bool NoneShownYet => !shownWhole;

    /// <summary>Pictures sent up in the current frame.</summary>
    public int SentThisFrame { get; private set; }

    /// <summary>Starts a frame: its upload time is unspent and nothing is left out yet.</summary>
    public void BeginFrame()
    {
        spentMs = 0;
        leftOut = false;
        SentThisFrame = 0;
    }

    /// <summary>True while the frame may send another picture up.</summary>
    public bool MayUpload => SentThisFrame == 0 || spentMs < BudgetMs;

    /// <summary>Notes a picture sent up in <paramref name="ms"/> milliseconds.</summary>
    public void Sent(double ms)
    {
        spentMs += ms;
        SentThisFrame++;
    }

    /// <summary>Notes that the frame drew without a picture it asked for.</summary>
    public void LeftOut() => leftOut = true;

    /// <summary>Ends the frame: true when it is to be shown, false when the last whole frame stays.</summary>
    public bool EndFrame()
    {
        LastShownWhole = !leftOut;
        shownWhole |= !leftOut;
        if (!leftOut || heldInARow >= MaxHeldFrames)
        {
            heldInARow = 0;
            return true;
        }
        heldInARow++;
        FramesHeld++;
        return false;
    }
}
