namespace ClawBlocks.Game;

/// <summary>
/// One of the three tabs of the achievements panel ("achi", "top", "gift"). A tab that is on shows its
/// active picture and its content; a click turns it on, the other two off, and brings it to the front.
/// </summary>
public abstract class AchievementTab : Behaviour
{
    public Sprite? spriteActive, spriteDeactive;

    /// <summary>The tab's content, shown while it is on; the daily gift has none.</summary>
    protected virtual GameObject? Content => null;

    /// <summary>Drawing orders after a click on this tab: the tab itself, then the named objects beside it.</summary>
    protected abstract (string name, int order)[] OrdersWhenChosen { get; }

    public const int ChosenOrder = DrawOrders.AchievementsChosenTab;

    protected override void OnPointerDown()
    {
        foreach (var tab in siblings()) tab.Switch(tab == this);
        setOrder(gameObject, ChosenOrder);
        foreach (var (name, order) in OrdersWhenChosen)
        {
            var other = transform.parent?.Find(name);
            if (other != null) setOrder(other.gameObject, order);
        }
    }

    /// <summary>Turns the tab on or off.</summary>
    public void Switch(bool on)
    {
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.sprite = on ? spriteActive : spriteDeactive;
        Content?.SetActive(on);
    }

    IEnumerable<AchievementTab> siblings()
        => transform.parent == null ? new[] { this } : transform.parent.GetComponentsInChildren<AchievementTab>(true);

    static void setOrder(GameObject go, int order)
    {
        var r = go.GetComponent<SpriteRenderer>();
        if (r != null) r.sortingOrder = order;
    }
}
