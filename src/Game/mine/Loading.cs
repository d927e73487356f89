using ClawBlocks.Platform;

namespace ClawBlocks.Game;

/// <summary>The target screen's timer: after 2 seconds the walk-in before level 1, else the level itself.</summary>
public sealed class Loading : Behaviour
{
    public const float Wait = 2f;

    float elapsed;
    bool loading;

    protected override void Update()
    {
        elapsed += Time.deltaTime;
        if (loading || elapsed < Wait) return;
        loading = true;
        SceneManager.LoadScene(Score.currentLevel == 1 ? "openGame" : "Levels");
    }
}
