using System.Globalization;
using ClawBlocks.Platform.Services;

namespace ClawBlocks.Game;

/// <summary>
/// The top-players tab's list: the best of the claw highest-level board, read from the game service;
/// its rows follow a switch of language while the list shows.
/// </summary>
public sealed class TopPlayersList : Behaviour
{
    public const int Rows = 6;

    /// <summary>One shown row: its text, the rank and name before the level, and the level as formatted.</summary>
    readonly List<(TextMesh text, string head, string level)> shown = new();

    /// <summary>The language the rows were written in (true: English).</summary>
    bool rowsEnglish;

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
                string head = r.Rank.ToString(CultureInfo.InvariantCulture) + ".  " + r.Name + "   ";
                var text = DialogArt.Text(gameObject, "row" + i, "", new Vector3(0f, 0.7f - i * 0.4f, 0f), 16, color, 11, localized: false);
                shown.Add((text, head, r.Score.ToString("#,0", CultureInfo.InvariantCulture)));
            }
            writeRows();
            if (rows.Count == 0)
                DialogArt.Text(gameObject, "empty", "No scores yet: play a run!", new Vector3(0f, 0.3f, 0f), 16, ClawStyles.Brown, 11);
        });
    }

    protected override void Update()
    {
        if (shown.Count > 0 && rowsEnglish != GameTexts.English) writeRows();
    }

    /// <summary>Writes every row in the language chosen: the rank and name as they are, the level in the language's words.</summary>
    void writeRows()
    {
        rowsEnglish = GameTexts.English;
        foreach (var (text, head, level) in shown) text.text = head + GameTexts.Format("level {0}", level);
    }
}
