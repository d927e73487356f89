namespace ClawBlocks.Game;

/// <summary>
/// A rising, fading word or number (its own picture, or its children's pictures and lettered words); removed when it has faded out (back to the pool when it came from
/// there, and then shown again at full strength). It waits while the level is paused.
/// </summary>
public sealed class EmotionalWordScript : Behaviour
{
    const float rise_speed = 0.5f;

    /// <summary>Set once removal has been asked for.</summary>
    public bool destroy;

    SpriteRenderer? own;

    /// <summary>Alpha of its own sprite, or of each child's, as made; kept only for a reused copy.</summary>
    float[]? madeAlpha;

    // The alphas are kept as made (a copy made ahead is woken when the level opens, not in play); only a
    // pooled copy, shown again, gets them back.
    protected override void Awake()
    {
        own = GetComponent<SpriteRenderer>();
        rememberAlpha();
    }

    protected override void OnEnable()
    {
        destroy = false;
        if (madeAlpha != null && GetComponent<Pooled>() != null) restoreAlpha();
    }

    protected override void Update()
    {
        if (destroy || TimeScript.paused) return;
        transform.position += new Vector3(0, rise_speed * Time.deltaTime, 0);
        if (own != null)
        {
            own.color = own.color.WithAlpha(own.color.a - Time.deltaTime);
            if (own.color.a < 0f) remove();
            return;
        }
        // By index: a foreach over the child list would allocate an enumerator every frame.
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            if (alphaOf(child) is not float a) continue;
            setAlpha(child, a - Time.deltaTime);
            if (a - Time.deltaTime < 0f) destroy = true;
        }
        if (destroy) remove();
    }

    /// <summary>The alpha of a child's picture or lettered word, or null when it shows neither.</summary>
    static float? alphaOf(Transform child)
    {
        var r = child.GetComponent<SpriteRenderer>();
        if (r != null) return r.color.a;
        var t = child.GetComponent<TextMesh>();
        return t == null ? null : t.color.a;
    }

    static void setAlpha(Transform child, float a)
    {
        var r = child.GetComponent<SpriteRenderer>();
        if (r != null)
        {
            r.color = r.color.WithAlpha(a);
            return;
        }
        var t = child.GetComponent<TextMesh>();
        if (t != null) t.color = t.color.WithAlpha(a);
    }

    void remove()
    {
        destroy = true;
        Pool.Release(gameObject);
    }

    void rememberAlpha()
    {
        if (own != null)
        {
            madeAlpha = new[] { own.color.a };
            return;
        }
        madeAlpha = new float[transform.childCount];
        for (int i = 0; i < madeAlpha.Length; i++)
            madeAlpha[i] = alphaOf(transform.GetChild(i)) ?? 1f;
    }

    void restoreAlpha()
    {
        if (own != null)
        {
            own.color = own.color.WithAlpha(madeAlpha![0]);
            return;
        }
        for (int i = 0; i < transform.childCount && i < madeAlpha!.Length; i++)
            setAlpha(transform.GetChild(i), madeAlpha[i]);
    }
}
