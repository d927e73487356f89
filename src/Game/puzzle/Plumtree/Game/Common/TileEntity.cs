using Plumtree.Core;

namespace Plumtree.Game.Common;

/// <summary>
/// A pooled cell object on the board: a block, a booster or an ice cover. It glides to a cell with
/// an ease-in-quad curve when the board's rules move it, and is reset to opaque, scale 1 and no turn
/// whenever it is shown or hidden.
/// </summary>
public abstract class TileEntity : Behaviour
{
    /// <summary>Raised by <see cref="Spawn"/> and <see cref="Explode"/>.</summary>
    public event Action? onSpawn, onExplode;

    SpriteRenderer? spriteRenderer;
    CellAnimator? cellAnimator;
    Vector3 moveFrom, moveTo;
    float moveTime, moveSeconds, revealY = float.PositiveInfinity;
    bool moving;

    /// <summary>Half a cell, in world units: the distance over which a dropping block fades in.</summary>
    const float fade_distance = 0.25f;

    /// <summary>The cell's picture (on the object or its child).</summary>
    public SpriteRenderer? sprite => spriteRenderer ??= GetComponentInChildren<SpriteRenderer>(true);

    /// <summary>The cell's animations (on the object or its child).</summary>
    public CellAnimator? animator => cellAnimator ??= GetComponentInChildren<CellAnimator>(true);

    /// <summary>True while it glides to its cell.</summary>
    public bool isMoving => moving;

    public void Spawn() => onSpawn?.Invoke();

    public void Explode() => onExplode?.Invoke();

    /// <summary>Sets an animation trigger ("Reset", "NoMatches", "Falling", "SuggestedMatch").</summary>
    public void SetTrigger(string trigger) => animator?.SetTrigger(trigger);

    /// <summary>Glides to <paramref name="target"/> over <paramref name="seconds"/>, then triggers "Falling" if shown.
    /// Above <paramref name="revealBelowY"/> (world y) it is see-through, fading in over half a cell as it crosses.</summary>
    public void MoveTo(Vector3 target, float seconds, float revealBelowY = float.PositiveInfinity)
    {
        revealY = revealBelowY;
        moveFrom = transform.position;
        moveTo = target;
        moveTime = 0f;
        moveSeconds = Math.Max(0.0001f, seconds);
        moving = true;
    }

    /// <summary>Back to its pool.</summary>
    public void ReturnToPool()
    {
        moving = false;
        var pooled = GetComponent<PooledObject>();
        if (pooled != null) pooled.Return();
        else Destroy(gameObject);
    }

    protected override void OnEnable() => resetLook();

    protected override void OnDisable()
    {
        moving = false;
        resetLook();
    }

    protected override void Update()
    {
        if (!moving) return;
        moveTime += Time.deltaTime;
        float t = Math.Min(1f, moveTime / moveSeconds);
        transform.position = Vector3.Lerp(moveFrom, moveTo, Easing.Evaluate(Ease.InQuad, t));
        if (sprite != null && revealY < float.PositiveInfinity)
            sprite.color = sprite.color.WithAlpha(Math.Clamp((revealY - transform.position.Y) / (fade_distance) + 0.5f, 0f, 1f));
        if (t < 1f) return;
        moving = false;
        revealY = float.PositiveInfinity;
        if (sprite != null) sprite.color = sprite.color.WithAlpha(1f);
        if (gameObject.activeInHierarchy) SetTrigger("Falling");
    }

    void resetLook()
    {
        if (sprite != null) sprite.color = sprite.color.WithAlpha(1f);
        transform.localScale = Vector3.One;
        transform.localRotation = Quaternion.Identity;
        animator?.Rest();
    }
}
