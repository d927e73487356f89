namespace ClawBlocks.Platform;

/// <summary>
/// The last pose exchanged between a transform and its physics body: what the body had and what the
/// transform showed at that moment. A difference on the transform side means code moved the object
/// (the body is teleported); a difference on the body side means the simulation moved it.
/// </summary>
internal struct PoseCache
{
    public bool Valid;
    public Vector2 BodyPosition;
    public float BodyAngle;
    public Vector2 TransformPosition;
    public float TransformAngle;
}
