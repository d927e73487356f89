using ClawBlocks.Platform.Raylib;

namespace ClawBlocks.Tests;

/// <summary>How many pictures a frame sends to the graphics card, and which frames the window shows.</summary>
public sealed class PictureUploadsTests
{
    /// <summary>Sends pictures of <paramref name="ms"/> each while the frame may; the count sent.</summary>
    static int sendWhileAllowed(PictureUploads uploads, double ms, int wanted)
    {
        int sent = 0;
        while (sent < wanted && uploads.MayUpload)
        {
            uploads.Sent(ms);
            sent++;
        }
        return sent;
    }

    [Theory]
    // budget, milliseconds a picture takes, pictures wanted → sent in the frame
    [InlineData(4f, 1.0, 10, 4)]
    [InlineData(4f, 1.5, 10, 3)]
    [InlineData(4f, 0.5, 3, 3)]
    // One picture goes up in every frame, however long it takes: a large one is not put off for ever.
    [InlineData(4f, 30.0, 10, 1)]
    [InlineData(0f, 0.1, 10, 1)]
    [InlineData(float.PositiveInfinity, 30.0, 10, 10)]
    public void AFrameSendsPicturesUpWhileItsUploadTimeLasts(float budget, double ms, int wanted, int sent)
    {
        var uploads = new PictureUploads { BudgetMs = budget };
        uploads.BeginFrame();
        Assert.Equal(sent, sendWhileAllowed(uploads, ms, wanted));
        Assert.Equal(sent, uploads.SentThisFrame);
        // The next frame has its whole time again.
        uploads.BeginFrame();
        Assert.True(uploads.MayUpload);
        Assert.Equal(0, uploads.SentThisFrame);
    }

    [Fact]
    public void AScreenOfManyPicturesGoesUpOverSeveralFramesAndIsShownOnlyWhenWhole()
    {
        var uploads = new PictureUploads { BudgetMs = 4f };
        int waiting = 14, frames = 0;
        var shown = new List<bool>();
        while (waiting > 0)
        {
            uploads.BeginFrame();
            waiting -= sendWhileAllowed(uploads, 1.2, waiting);
            // The pictures not sent yet are left out of this frame's drawing.
            if (waiting > 0) uploads.LeftOut();
            shown.Add(uploads.EndFrame());
            frames++;
        }
        // 4 a frame (1.2 ms each, the fourth starting at 3.6 ms): 4 + 4 + 4 + 2.
        Assert.Equal(new[] { false, false, false, true }, shown);
        Assert.Equal(3, uploads.FramesHeld);
    }

    [Fact]
    public void AFrameMissingAPictureForTooLongIsShownAsItIs()
    {
        var uploads = new PictureUploads { MaxHeldFrames = 3 };
        var shown = new List<bool>();
        for (int i = 0; i < 9; i++)
        {
            uploads.BeginFrame();
            uploads.LeftOut();
            shown.Add(uploads.EndFrame());
        }
        Assert.Equal(new[] { false, false, false, true, false, false, false, true, false }, shown);
        Assert.Equal(7, uploads.FramesHeld);
        // A whole frame is shown at once and starts the count again.
        uploads.BeginFrame();
        Assert.True(uploads.EndFrame());
        uploads.BeginFrame();
        uploads.LeftOut();
        Assert.False(uploads.EndFrame());
    }

    [Theory]
    // frames, each whole or with a picture left out → NoneShownYet after each
    [InlineData(new[] { true, false, true }, new[] { false, false, false })]
    [InlineData(new[] { false, false, true, false }, new[] { true, true, false, false })]
    // A frame shown as it is after too many held ones is not whole: there is still nothing to keep.
    [InlineData(new[] { false, false, false, false }, new[] { true, true, true, true })]
    public void NothingCountsAsShownUntilAWholeFrameIs(bool[] whole, bool[] noneShownAfter)
    {
        var uploads = new PictureUploads { MaxHeldFrames = 2 };
        Assert.True(uploads.NoneShownYet);
        var seen = new List<bool>();
        foreach (bool w in whole)
        {
            uploads.BeginFrame();
            if (!w) uploads.LeftOut();
            uploads.EndFrame();
            seen.Add(uploads.NoneShownYet);
        }
        Assert.Equal(noneShownAfter, seen);
    }
}
