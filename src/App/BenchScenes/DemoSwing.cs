using ClawBlocks.Platform;

namespace ClawBlocks.App.Demo;

/// <summary>Swings a claw head on a rope from this object, turning the head with the rope.</summary>
public sealed class DemoSwing : Behaviour
{
    public Transform? head;

    /// <summary>Rope length in world units.</summary>
    public float length = 1.5f;

    /// <summary>Largest swing either side, in degrees.</summary>
    public float swingDegrees = 50f;

    protected override void Update() => Place(Time.time);

    /// <summary>Puts the head where the swing is at <paramref name="time"/> seconds.</summary>
    public void Place(float time)
    {
        if (head == null) return;
        float angle = swingDegrees * MathF.Sin(time * 1.6f);
        float rad = angle * Mathf.Deg2Rad;
        var p = transform.position;
        head.position = new Vector3(p.X + length * MathF.Sin(rad), p.Y - length * MathF.Cos(rad), 0f);
        head.rotation = Rotation.Euler(0f, 0f, angle);
    }
}
