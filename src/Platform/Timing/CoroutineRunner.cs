/*
 * Steps iterator-based sequences, each a Coroutine with a stack of nested enumerators. Start runs
 * a sequence to its first wait and puts it in added; Step moves added into running, asks ready
 * whether each wait is over, and calls advance to run on to the next one. Stopping only sets
 * isDone, and Step drops finished sequences at its end.
 */
using System.Collections;

namespace ClawBlocks.Platform;

/// <summary>
/// Steps timed sequences once a frame. A sequence may yield null (next frame), a
/// <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>, <see cref="WaitUntil"/>,
/// <see cref="WaitWhile"/>, another <see cref="Coroutine"/>, a nested enumerator, or an
/// <see cref="AsyncOperation"/>.
/// </summary>
public sealed class CoroutineRunner
{
    readonly Engine engine;
    readonly List<Coroutine> running = new();
    /// <summary>
    /// Keeps newly started sequences apart, so that one started by another during Step does not
    /// change running while it is looped over.
    /// </summary>
    readonly List<Coroutine> added = new();

    internal CoroutineRunner(Engine engine) => this.engine = engine;

    public int Count => running.Count + added.Count;

    internal Coroutine Start(Behaviour? owner, IEnumerator routine)
    {
        var co = new Coroutine { owner = owner, startFrame = engine.Clock.FrameCount };
        if (owner != null && !owner.gameObject.activeInHierarchy)
        {
            Debug.LogWarning("a timed sequence cannot start on the inactive object " + owner.gameObject.name);
            // Already done, so a sequence that yields this one goes on instead of waiting forever.
            co.isDone = true;
            return co;
        }
        co.stack.Push(routine);
        // The first step runs at once, as callers expect code before the first yield to run now.
        if (advance(co)) added.Add(co);
        else co.isDone = true;
        return co;
    }

    /// <summary>Starts a sequence not owned by any behaviour (it runs until it ends).</summary>
    public Coroutine StartUnowned(IEnumerator routine) => Start(null, routine);

    internal void Stop(Coroutine co)
    {
        co.isDone = true;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var co in running) if (co.owner == owner) co.isDone = true;
        foreach (var co in added) if (co.owner == owner) co.isDone = true;
    }

    internal void Step()
    {
        if (added.Count > 0)
        {
            running.AddRange(added);
            added.Clear();
        }
        for (int i = 0; i < running.Count; i++)
        {
            var co = running[i];
            // Checked before the wait: an owner found inactive here ends the sequence for good,
            // and activating it later does not resume it.
            if (co.isDone || (co.owner != null && (co.owner.IsDestroyed || !co.owner.gameObject.activeInHierarchy)))
            {
                co.isDone = true;
                continue;
            }
            // Start already ran the first step in this frame; a sequence begun in frame 10 goes on
            // in frame 11 at the earliest.
            if (co.startFrame == engine.Clock.FrameCount) continue;
            bool isReady;
            try { isReady = ready(co); }
            catch (Exception e)
            {
                Debug.LogError("timed sequence condition failed: " + e);
                co.isDone = true;
                continue;
            }
            if (!isReady) continue;
            co.waiting = null;
            if (!advance(co)) co.isDone = true;
        }
        running.RemoveAll(c => c.isDone);
    }

    bool ready(Coroutine co)
    {
        switch (co.waiting)
        {
            case null:
                return true;
            case WaitForSeconds:
                // The tolerance absorbs rounding: a 0.5 second wait begun at 2.0 ends at 2.5 or a
                // hair before.
                return engine.Clock.GameTime >= co.waitUntilGame - 1e-9;
            case WaitForSecondsRealtime:
                return engine.Clock.RealTime >= co.waitUntilReal - 1e-9;
            case WaitUntil wu:
                return wu.condition();
            case WaitWhile ww:
                return !ww.condition();
            case Coroutine other:
                // If the other sequence stands earlier in running and ends in this Step, the
                // waiter goes on in the same frame.
                return other.isDone;
            case AsyncOperation op:
                return op.isDone;
            default:
                // WaitForEndOfFrame lands here and, like null, waits one frame.
                return true;
        }
    }

    /// <summary>Runs the sequence to its next wait; false when it has ended.</summary>
    bool advance(Coroutine co)
    {
        while (co.stack.Count > 0)
        {
            var top = co.stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogError("timed sequence failed: " + e);
                // A failure in a nested enumerator ends the whole sequence, its parents included.
                return false;
            }
            if (!more)
            {
                co.stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    co.stack.Push(nested);
                    // Nesting costs no frame: the pushed enumerator runs at once, and its parent
                    // resumes in the same call when it ends.
                    continue;
                case WaitForSeconds w:
                    co.waiting = w;
                    co.waitUntilGame = engine.Clock.GameTime + w.seconds;
                    return true;
                case WaitForSecondsRealtime wr:
                    co.waiting = wr;
                    co.waitUntilReal = engine.Clock.RealTime + wr.seconds;
                    return true;
                default:
                    co.waiting = top.Current;
                    return true;
            }
        }
        return false;
    }
}
