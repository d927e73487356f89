namespace ClawBlocks.Game;

/// <summary>
/// On the help and info panels: while one is open the settings panel under it is not drawn, so one
/// panel and one close button show at a time (the settings panel's dimming stays, over the menu);
/// the settings panel shows again when this one goes.
/// </summary>
public sealed class HidesSettingsPanel : Behaviour
{
    /// <summary>Name the spawned settings panel carries.</summary>
    public const string SettingsPanelName = "Setting(Clone)";

    /// <summary>Name of a panel's dimming picture (see <see cref="DialogArt.Dim"/>).</summary>
    const string DimName = "dim";

    readonly List<Renderer> hidden = new();

    protected override void Start()
    {
        var settings = GameObject.Find(SettingsPanelName);
        if (settings == null) return;
        foreach (var r in settings.GetComponentsInChildren<Renderer>())
        {
            if (!r.enabled || r.gameObject.name == DimName) continue;
            r.enabled = false;
            hidden.Add(r);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var r in hidden)
            if (!r.IsDestroyed && !r.IsDestroyPending) r.enabled = true;
        hidden.Clear();
    }
}
