namespace Plumtree.Game.Common;

/// <summary>
/// The small animations of a cell, started by trigger name: "NoMatches" shakes it, "Falling" squashes
/// it as it lands, "SuggestedMatch" pulses it until "Reset" puts it back to rest.
/// </summary>
public sealed class CellAnimator : Behaviour
{
    /// <summary>Seconds of the shake, the landing squash and one pulse.</summary>
    public const float ShakeSeconds = 0.35f, LandSeconds = 0.18f, PulseSeconds = 0.8f;

    /// <summary>Degrees of the shake.</summary>
    public const float ShakeDegrees = 12f;

    enum Motion { Rest, Shake, Land, Pulse }

    Motion motion;
    float time;

    /// <summary>The state now playing ("Idle", "NoMatches", "Falling", "SuggestedMatch").</summary>
    public string currentState => motion switch
    {
        Motion.Shake => "NoMatches",
        Motion.Land => "Falling",
        Motion.Pulse => "SuggestedMatch",
        _ => "Idle",
    };

    public void SetTrigger(string trigger)
    {
        switch (trigger)
        {
            case "NoMatches": begin(Motion.Shake); break;
            case "Falling": if (motion != Motion.Pulse) begin(Motion.Land); break;
            case "SuggestedMatch": begin(Motion.Pulse); break;
            case "Reset": Rest(); break;
        }
    }

    /// <summary>Back to rest: scale 1, no turn.</summary>
    public void Rest()
    {
        motion = Motion.Rest;
        transform.localScale = Vector3.One;
        transform.localRotation = Quaternion.Identity;
    }

    protected override void OnDisable() => Rest();

    protected override void Update()
    {
        if (motion == Motion.Rest) return;
        time += Time.deltaTime;
        switch (motion)
        {
            case Motion.Shake:
            {
                float t = time / ShakeSeconds;
                if (t >= 1f) { Rest(); return; }
                float angle = MathF.Sin(t * MathF.PI * 6f) * ShakeDegrees * (1f - t);
                transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
                break;
            }
            case Motion.Land:
            {
                float t = time / LandSeconds;
                if (t >= 1f) { Rest(); return; }
                float squash = MathF.Sin(t * MathF.PI) * 0.12f;
                transform.localScale = new Vector3(1f + squash, 1f - squash, 1f);
                break;
            }
            case Motion.Pulse:
            {
                float s = 1f + 0.12f * MathF.Sin(time / PulseSeconds * 2f * MathF.PI);
                transform.localScale = new Vector3(s, s, 1f);
                break;
            }
        }
    }

    void begin(Motion m)
    {
        Rest();
        motion = m;
        time = 0f;
    }
}
