/*
 * Feeds script steps to the input in order as Tick is called with a rising clock. Waits and shots
 * let the same call go on to the next step, while a tap, hold or key ends it. An active hold
 * blocks everything until its time is up, and a busy input delays the next step.
 */
namespace ClawBlocks.Platform;

/// <summary>Plays a parsed input script against a <see cref="ScriptedInput"/>, one call per frame.</summary>
public sealed class ScriptPlayer
{
    readonly IReadOnlyList<ScriptStep> steps;
    readonly ScriptedInput input;
    readonly Action<string>? takeShot;
    int next;
    double waitUntil;
    /// <summary>
    /// Negative means no hold is active.
    /// </summary>
    double holdUntil = -1;

    public ScriptPlayer(IReadOnlyList<ScriptStep> steps, ScriptedInput input, Action<string>? takeShot = null)
    {
        this.steps = steps;
        this.input = input;
        this.takeShot = takeShot;
    }

    public bool Finished => next >= steps.Count && holdUntil < 0;

    /// <summary>Advances the script to the clock time <paramref name="now"/> (real seconds).</summary>
    public void Tick(double now)
    {
        if (holdUntil >= 0)
        {
            if (now < holdUntil) return;
            input.Release();
            holdUntil = -1;
            return;
        }
        while (next < steps.Count && now >= waitUntil && !input.Busy)
        {
            var s = steps[next++];
            switch (s.verb)
            {
                case ScriptVerb.Wait:
                    // Counted from the tick that reads the step, so "wait 0" lets the next step
                    // run in the same call.
                    waitUntil = now + s.seconds;
                    break;
                case ScriptVerb.Tap:
                    input.Tap(s.x, s.y);
                    return;
                case ScriptVerb.Hold:
                    input.Press(s.x, s.y);
                    holdUntil = now + s.seconds;
                    return;
                case ScriptVerb.Key:
                    input.Key(s.key);
                    // Key does not make the input Busy, so this return is what keeps two key steps
                    // in separate ticks.
                    return;
                case ScriptVerb.Shot:
                    takeShot?.Invoke(s.file);
                    break;
            }
        }
    }
}
