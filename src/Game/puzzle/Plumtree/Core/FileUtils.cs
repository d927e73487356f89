using System.Diagnostics.CodeAnalysis;
using ClawBlocks.Platform.Json;
using Plumtree.Game.Common;

namespace Plumtree.Core;

/// <summary>Reads the puzzle's data files (levels, game configuration) from the assets.</summary>
public static class FileUtils
{
    static FileUtils() => PuzzleJson.Register();

    /// <summary>Reads the text at <paramref name="path"/> through <paramref name="reader"/> (null text:
    /// no such file), parses it and fills a new <typeparamref name="T"/>, whose values are then checked.</summary>
    /// <exception cref="GameJsonException">The file is missing, is not JSON, or does not fit the records.</exception>
    public static T LoadJsonFile<T>(Func<string, string?> reader, string path)
    {
        var value = GameJson.Deserialize<T>(reader(path), path);
        if (value is ICheckedRecord checkedRecord) checkedRecord.Check(path);
        return value;
    }

    /// <summary>Like <see cref="LoadJsonFile{T}(Func{string, string?}, string)"/> with the text assets.</summary>
    public static T LoadJsonFile<T>(string path) => LoadJsonFile<T>(readAsset, path);

    /// <summary>Reads the asset file like <see cref="LoadJsonFile{T}(string)"/>; a bad file is one logged
    /// error naming the file and the field, and false.</summary>
    public static bool TryLoadJsonFile<T>(string path, [NotNullWhen(true)] out T? value) where T : class
    {
        try
        {
            value = LoadJsonFile<T>(path);
            return true;
        }
        catch (GameJsonException e)
        {
            Debug.LogError(e.Message);
            value = null;
            return false;
        }
    }

    /// <summary>Whether an asset exists at <paramref name="path"/>.</summary>
    public static bool FileExists(string path) => Resources.Exists(path);

    static string? readAsset(string path) => Resources.TryLoad<TextAsset>(path)?.text;
}
