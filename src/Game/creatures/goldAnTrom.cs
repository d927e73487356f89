namespace ClawBlocks.Game;

/// <summary>Stolen gold dropped by a hit thief: it flies back to the ornament and returns the 100 (then back to the pool).</summary>
public sealed class goldAnTrom : Behaviour
{
    public const string Template = "gold_an_trom";

    public Vector3 dir;

    GameObject? ornament;

    /// <summary>Makes one copy of the stolen gold and of its +100 ahead, for a thief that may be hit.</summary>
    public static void MakeAhead()
    {
        var gold = Resources.TryLoad<Prefab>(Template);
        if (gold != null && Pool.Waiting(gold) == 0) Pool.Prewarm(gold, 1);
        if (Pool.Waiting(MoneyPopup.Returned) == 0) Pool.Prewarm(MoneyPopup.Returned, 1);
    }

    /// <summary>Drops the stolen gold of a hit thief at a point.</summary>
    public static void Drop(Vector3 at)
    {
        var gold = Resources.TryLoad<Prefab>(Template);
        if (gold != null) Pool.Spawn(gold, at, Quaternion.Identity);
    }

    protected override void Update()
    {
        if (TimeScript.paused) return;
        if (!Alive(ornament)) ornament = GameObject.Find("goldDraged");
        var p = transform.position;
        if (ornament != null)
        {
            dir = CreatureMotion.Toward(p, ornament.transform.position);
            transform.position = Vector3.Lerp(p, p + dir, 3f * Time.deltaTime);
        }
        float home = ornament?.transform.position.X ?? float.NegativeInfinity;
        if (transform.position.X < home) return;
        MoneyPopup.Show(MoneyPopup.Returned, transform.position);
        Score.score += QuyAnTrom.Theft;
        Score.scoreNew += QuyAnTrom.Theft;
        Pool.Release(gameObject);
    }
}
