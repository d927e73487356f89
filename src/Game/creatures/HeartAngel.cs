namespace ClawBlocks.Game;

/// <summary>The heart item: caught and reeled in by the claw, it then flies into the angel.</summary>
public sealed class HeartAngel : Behaviour, ICatchReceiver
{
    /// <summary>The item's object name in a layout, and the name of the copy the claw releases.</summary>
    public const string ObjectName = "angelItem", ReleasedName = "angelItem(Clone)";

    /// <summary>Its saved first-time tip marker and tip template.</summary>
    public const string TipKey = ClawKeys.TipTraiTim;

    public bool isDrag;
    public GameObject? thienthan;
    public GameObject? tipTraiTim;

    protected override void Start()
    {
        if (isDrag) return;
        tipTraiTim = Tips.ShowOnce(TipKey, transform.position + new Vector3(-1.5f, 0.6f, 0f), true, Tips.Shimmer.None);
    }

    protected override void Update()
    {
        if (TimeScript.paused || !isDrag || !Alive(thienthan)) return;
        transform.position = Vector3.Lerp(transform.position, thienthan!.transform.position, 3f * Time.deltaTime);
    }

    void ICatchReceiver.OnCaught() { }

    /// <summary>Released by the claw: it flies to the angel, or stays put when there is none.</summary>
    void ICatchReceiver.OnReleased(GameObject? toward)
    {
        isDrag = true;
        thienthan = toward;
        var c = GetComponent<Collider2D>();
        if (c != null) c.isTrigger = true;
    }
}
