namespace ClawBlocks.Game;

/// <summary>
/// The target screen's timer: after 2 seconds the walk-in before level 1, else the level itself. On its
/// frames it asks for the pictures of what comes next, a few a frame, so they are ready when it opens.
/// </summary>
public sealed class Loading : Behaviour
{
    public const float Wait = 2f;

    /// <summary>Pictures asked for in one frame: each costs a file header read here.</summary>
    const int prefetch_per_frame = 6;

    float elapsed;
    bool loading;
    List<string>? pictures;
    int asked;

    protected override void Update()
    {
        prefetch();
        elapsed += Time.deltaTime;
        if (loading || elapsed < Wait) return;
        loading = true;
        SceneManager.LoadScene(Score.currentLevel == 1 ? SceneNames.OpenGame : SceneNames.Levels);
    }

    void prefetch()
    {
        // The screen's own first frames load its pictures; the asking starts after them.
        if (elapsed < 0.05f) return;
        pictures ??= MineArt.PicturesFor(Score.currentLevel);
        for (int n = 0; n < prefetch_per_frame && asked < pictures.Count; n++) MineArt.Prefetch(pictures[asked++]);
    }
}
