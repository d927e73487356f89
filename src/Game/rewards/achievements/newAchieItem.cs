namespace ClawBlocks.Game;

/// <summary>The picture on the new-rank notice: the rank that the current level opens.</summary>
public sealed class newAchieItem : Behaviour
{
    public SpriteRenderer? ren;

    /// <summary>The seven rank pictures, in rank order.</summary>
    public Sprite?[] list = Array.Empty<Sprite?>();

    protected override void Awake()
    {
        ren ??= GetComponent<SpriteRenderer>();
        if (list.Length == 0) list = ClawRanks.All.Select(r => Resources.TryLoad<Sprite>("ranks/rank_" + r.Index)).ToArray();
    }

    protected override void Start()
    {
        int picture = ClawRanks.PictureForLevel(Score.currentLevel);
        if (picture > 0 && ren != null && picture <= list.Length) ren.sprite = list[picture - 1];
    }
}
