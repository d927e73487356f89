using System.Globalization;

namespace ClawBlocks.Game;

/// <summary>The progress label of one rank entry: the current level over the rank's level until the rank is reached.</summary>
public sealed class PassLevelRate : Behaviour
{
    protected override void Start()
    {
        if (transform.parent == null || ClawRanks.Named(transform.parent.name) is not ClawRanks.Rank r) return;
        int highest = ClawRanks.LevelHighest;
        if (r.Index == 1)
        {
            if (highest > 0) Destroy(gameObject);
            return;
        }
        if (highest >= r.Level)
        {
            Destroy(gameObject);
            return;
        }
        var label = GetComponent<TextMesh>();
        if (label != null) label.text = Score.currentLevel.ToString(CultureInfo.InvariantCulture) + "/" + r.Level.ToString(CultureInfo.InvariantCulture);
    }
}
