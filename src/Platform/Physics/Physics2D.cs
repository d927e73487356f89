namespace ClawBlocks.Platform;

/// <summary>
/// World-wide physics settings and queries of the running engine. Queries see the scene as it is now
/// (objects moved or created this frame included). Layer masks have one bit per
/// <see cref="GameObject.layer"/> (layers 0–31).
/// </summary>
public static class Physics2D
{
    /// <summary>A mask that lets every layer through.</summary>
    public const int AllLayers = ~0;

    /// <summary>The mask queries use when none is given.</summary>
    public const int DefaultRaycastLayers = AllLayers;

    static Physics2DModule module => Physics2DModule.Of(Engine.Current);

    /// <summary>Acceleration of dynamic bodies with gravity scale 1, world units per second² (default (0, −9.81)).</summary>
    public static Vector2 gravity
    {
        get => module.gravity;
        set => module.gravity = value;
    }

    /// <summary>Whether queries report trigger colliders (default true).</summary>
    public static bool queriesHitTriggers
    {
        get => module.queriesHitTriggers;
        set => module.queriesHitTriggers = value;
    }

    /// <summary>Whether a ray that starts inside a collider reports it at distance 0 (default true).</summary>
    public static bool queriesStartInColliders
    {
        get => module.queriesStartInColliders;
        set => module.queriesStartInColliders = value;
    }

    /// <summary>Pushes transform changes made by code into the physics world now (queries do this themselves).</summary>
    public static void SyncTransforms() => module.Sync();

    /// <summary>The nearest collider along a ray of <paramref name="distance"/> world units; a false hit when none.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        => module.Raycast(origin, direction, distance, layerMask);

    /// <summary>Every collider along the ray, nearest first (one hit per collider).</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var list = new List<RaycastHit2D>();
        module.RaycastAll(origin, direction, distance, layerMask, list);
        return list.ToArray();
    }

    /// <summary>Like <see cref="RaycastAll"/> into a list the caller keeps (it is cleared first); returns the count.</summary>
    public static int RaycastNonAlloc(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        results.Clear();
        return module.RaycastAll(origin, direction, distance, layerMask, results);
    }

    /// <summary>The topmost collider containing the point (highest sorting layer and order, then the newest), or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers) => module.OverlapPoint(point, layerMask);

    /// <summary>Every collider containing the point, topmost first.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers)
    {
        var list = new List<Collider2D>();
        module.OverlapPoint(point, layerMask, list);
        return list.ToArray();
    }

    /// <summary>Like <see cref="OverlapPointAll"/> into a list the caller keeps (it is cleared first); returns the count.</summary>
    public static int OverlapPointNonAlloc(Vector2 point, List<Collider2D> results, int layerMask = DefaultRaycastLayers)
    {
        results.Clear();
        return module.OverlapPoint(point, layerMask, results);
    }

    /// <summary>The topmost collider overlapping a circle of <paramref name="radius"/> world units, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers)
    {
        var list = new List<Collider2D>(4);
        module.OverlapCircle(point, radius, layerMask, list);
        return list.Count > 0 ? list[0] : null;
    }

    /// <summary>Every collider overlapping the circle, topmost first.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = DefaultRaycastLayers)
    {
        var list = new List<Collider2D>();
        module.OverlapCircle(point, radius, layerMask, list);
        return list.ToArray();
    }

    /// <summary>Like <see cref="OverlapCircleAll"/> into a list the caller keeps (it is cleared first); returns the count.</summary>
    public static int OverlapCircleNonAlloc(Vector2 point, float radius, List<Collider2D> results, int layerMask = DefaultRaycastLayers)
    {
        results.Clear();
        return module.OverlapCircle(point, radius, layerMask, results);
    }
}
