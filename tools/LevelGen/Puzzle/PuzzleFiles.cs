using System.Globalization;
using System.Text;
using ClawBlocks.Platform.Json;
using Plumtree.Core;
using Plumtree.Game.Common;

namespace ClawBlocks.LevelGen;

/// <summary>The puzzle's level files and configuration under assets/: a board row of tiles a line, so
/// a file reads as its grid and a change reads well in a diff.</summary>
public static class PuzzleFiles
{
    /// <summary>The file of level <paramref name="number"/> under an assets folder.</summary>
    public static string PathOf(string assets, int number) =>
        Path.Combine(assets, "Levels", number.ToString(CultureInfo.InvariantCulture) + ".json");

    /// <summary>The configuration file under an assets folder.</summary>
    public static string ConfigurationPath(string assets) => Path.Combine(assets, PuzzleKeys.GameConfigurationPath + ".json");

    /// <summary>The text of a level file.</summary>
    public static string Write(Level level)
    {
        PuzzleJson.Register();
        string json<T>(T value) => GameJson.Serialize(value, indented: false);
        string n(int v) => v.ToString(CultureInfo.InvariantCulture);
        var text = new StringBuilder();
        text.Append("{\n");
        text.Append("  \"id\": ").Append(n(level.id)).Append(",\n");
        text.Append("  \"width\": ").Append(n(level.width)).Append(",\n");
        text.Append("  \"height\": ").Append(n(level.height)).Append(",\n");
        text.Append("  \"tiles\": [\n");
        for (int r = 0; r < level.height; r++)
        {
            text.Append("    ");
            for (int c = 0; c < level.width; c++)
            {
                // no cover is the reader's default: leaving it out keeps a row of tiles on one screen line
                text.Append(json<LevelTile>(level.TileAt(c, r)).Replace(",\"blockerType\":\"None\"", "").Replace("{\"blockerType\":\"None\"}", "{}"));
                bool last = r == level.height - 1 && c == level.width - 1;
                if (!last) text.Append(c == level.width - 1 ? "," : ", ");
            }
            text.Append('\n');
        }
        text.Append("  ],\n");
        text.Append("  \"limitType\": ").Append(json(level.limitType)).Append(",\n");
        text.Append("  \"limit\": ").Append(n(level.limit)).Append(",\n");
        text.Append("  \"penalty\": ").Append(n(level.penalty)).Append(",\n");
        text.Append("  \"goals\": [\n");
        for (int i = 0; i < level.goals.Count; i++)
            text.Append("    ").Append(json<Goal>(level.goals[i])).Append(i + 1 < level.goals.Count ? ",\n" : "\n");
        text.Append("  ],\n");
        text.Append("  \"availableColors\": ").Append(json(level.availableColors)).Append(",\n");
        text.Append("  \"score1\": ").Append(n(level.score1)).Append(",\n");
        text.Append("  \"score2\": ").Append(n(level.score2)).Append(",\n");
        text.Append("  \"score3\": ").Append(n(level.score3)).Append(",\n");
        text.Append("  \"awardBoostersWithRemainingMoves\": ").Append(level.awardBoostersWithRemainingMoves ? "true" : "false").Append(",\n");
        text.Append("  \"awardedBoosterType\": ").Append(json(level.awardedBoosterType)).Append(",\n");
        text.Append("  \"collectableChance\": ").Append(n(level.collectableChance)).Append(",\n");
        text.Append("  \"availableBoosters\": ").Append(json(level.availableBoosters)).Append('\n');
        text.Append("}\n");
        return text.ToString();
    }

    /// <summary>The text of the configuration file.</summary>
    public static string Write(GameConfiguration config)
    {
        PuzzleJson.Register();
        return GameJson.Serialize(config).Replace("\r\n", "\n") + "\n";
    }

    /// <summary>Reads a level file strictly, with the game's checks; the exception names the file and the field.</summary>
    public static Level Read(string assets, int number) => FileUtils.LoadJsonFile<Level>(readFile, PathOf(assets, number));

    /// <summary>Reads the configuration file like the game does.</summary>
    public static GameConfiguration ReadConfiguration(string assets) => FileUtils.LoadJsonFile<GameConfiguration>(readFile, ConfigurationPath(assets));

    static string? readFile(string path) => File.Exists(path) ? File.ReadAllText(path) : null;

    /// <summary>Every level number the game ships: 1–250, the 24 challenges and the daily puzzle.</summary>
    public static IEnumerable<int> AllNumbers() =>
        Enumerable.Range(1, PuzzleKeys.LastLevel)
            .Concat(Enumerable.Range(PuzzleKeys.ChallengeBase + 1, PuzzleKeys.ChallengeCount))
            .Append(PuzzleKeys.DailyLevel);
}
