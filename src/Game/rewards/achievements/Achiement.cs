namespace ClawBlocks.Game;

/// <summary>A button of a small dialog that leads to the achievements panel: "achievement" opens it, and every such button closes the dialog (so does the back key).</summary>
public sealed class Achiement : SpriteButton
{
    /// <summary>The achievements panel's template.</summary>
    public Prefab? achie;

    protected override void Start() => achie ??= Resources.Load("Achievements/Achievements");

    protected override void Update()
    {
        if (gameObject.name == "achievement" && ClawDialogs.TakeBack()) closeDialog();
    }

    protected override void OnPointerDown()
    {
        if (gameObject.name == "achievement" && achie != null) Instantiate(achie);
        closeDialog();
    }

    void closeDialog()
    {
        if (transform.parent != null && EngineObject.Alive(transform.parent.gameObject)) Destroy(transform.parent.gameObject);
    }
}
