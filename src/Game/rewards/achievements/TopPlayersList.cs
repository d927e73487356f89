using System.Globalization;
using ClawBlocks.Platform;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Game;

/// <summary>The top-players tab's list: the best of the claw highest-level board, read from the game service.</summary>
public sealed class TopPlayersList : Behaviour
{
    public const int Rows = 6;

    protected override void Start()
    {
        var board = Services.Ids.BoardClawHighestLevel;
        DialogArt.Text(gameObject, "heading", "BEST MINERS  (highest level)", new Vector3(0f, 1.15f, 0f), 17, ClawStyles.Brown, 11);
        Services.GameService.LoadScores(board, rows =>
        {
            if (!EngineObject.Alive(gameObject)) return;
            for (int i = 0; i < rows.Count && i < Rows; i++)
            {
                var r = rows[i];
                var color = r.IsLocalUser ? new Color(0.75f, 0.35f, 0.02f) : ClawStyles.Brown;
                string line = r.Rank.ToString(CultureInfo.InvariantCulture) + ".  " + r.Name + "   " + GameTexts.Format("level {0}", r.Score.ToString("#,0", CultureInfo.InvariantCulture));
                DialogArt.Text(gameObject, "row" + i, line, new Vector3(0f, 0.7f - i * 0.4f, 0f), 16, color, 11, localized: false);
            }
            if (rows.Count == 0)
                DialogArt.Text(gameObject, "empty", "No scores yet: play a run!", new Vector3(0f, 0.3f, 0f), 16, ClawStyles.Brown, 11);
        });
    }
}
