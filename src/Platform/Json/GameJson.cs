using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace ClawBlocks.Platform.Json;

/// <summary>
/// The game's JSON conventions for data files (puzzle levels, game configuration):
/// <list type="bullet">
/// <item>member names are the record's field (or property) names exactly, case-sensitive;
/// public fields are included;</item>
/// <item>an enum value, and an enum dictionary key, is the name of the value;</item>
/// <item>a member declared with a registered base record that holds a derived record carries
/// "$type" with the record's full name ("Plumtree.Game.Common.BlockTile"), anywhere in the
/// object; other members starting with "$" are reserved;</item>
/// <item>anything that does not fit — unknown or repeated members, a wrong kind of value, null
/// where the record does not allow it (also as a list element), an unknown "$type" — rejects the
/// whole file with a <see cref="GameJsonException"/>.</item>
/// </list>
/// </summary>
public static class GameJson
{
    /// <summary>Name of the member that carries a derived record's full type name.</summary>
    public const string TypeMember = "$type";

    static readonly object gate = new();
    static readonly Dictionary<Type, List<Type>> polymorphic = new();
    static JsonSerializerOptions? options;

    static readonly Regex stj_position = new(@"\s*Path: (?<path>.*?) \| LineNumber: (?<line>\d+) \| BytePositionInLine: (?<pos>\d+)\.?\s*$", RegexOptions.CultureInvariant);

    /// <summary>
    /// The serializer options of these conventions, with every polymorphic registration made so
    /// far. A registration made later produces a new instance, so read this property each time
    /// instead of keeping it.
    /// </summary>
    public static JsonSerializerOptions Options
    {
        get
        {
            lock (gate) return options ??= build();
        }
    }

    /// <summary>
    /// Lets members declared as <typeparamref name="TBase"/> hold the given derived records,
    /// told apart by "$type" = <see cref="Type.FullName"/>. A concrete base also accepts its own
    /// full name. Registering a type again is harmless; registrations add up.
    /// </summary>
    public static void RegisterPolymorphic<TBase>(params Type[] derived) where TBase : class
    {
        var baseType = typeof(TBase);
        foreach (var type in derived)
        {
            if (!baseType.IsAssignableFrom(type) || type == baseType)
                throw new ArgumentException($"{type.FullName} does not derive from {baseType.FullName}", nameof(derived));
            if (type.IsAbstract || type.IsInterface || type.IsGenericTypeDefinition)
                throw new ArgumentException($"{type.FullName} cannot be created from JSON", nameof(derived));
        }
        lock (gate)
        {
            if (!polymorphic.TryGetValue(baseType, out var list)) polymorphic[baseType] = list = new();
            foreach (var type in derived)
                if (!list.Contains(type)) list.Add(type);
            options = null;
        }
    }

    /// <summary>Reads <paramref name="json"/> (the text of <paramref name="fileName"/>, which
    /// only names it in errors) into a new <typeparamref name="T"/>. Null text means the file
    /// was not found.</summary>
    /// <exception cref="GameJsonException">The text is missing, not JSON, or does not fit.</exception>
    public static T Deserialize<T>(string? json, string fileName)
    {
        if (json == null) throw new GameJsonException(fileName, null, "file not found");
        var opts = Options;
        T? value;
        try
        {
            value = JsonSerializer.Deserialize<T>(json, opts);
        }
        catch (JsonException e)
        {
            throw fromSerializer(fileName, e, e.Path);
        }
        catch (NotSupportedException e)
        {
            // Raised for an abstract base without "$type"; the position is only in the message.
            throw fromSerializer(fileName, e, null);
        }
        if (value is null) throw new GameJsonException(fileName, "$", "the document is null");
        GameJsonNullCheck.Check(value, opts, fileName);
        return value;
    }

    /// <summary>The largest data file <see cref="DeserializeFile{T}"/> reads unless told otherwise, in bytes.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>Reads the file at <paramref name="path"/> (a regular file of at most <paramref name="maxBytes"/> bytes) into a new <typeparamref name="T"/>.</summary>
    /// <exception cref="GameJsonException">The file is missing, unreadable, not a regular file or too large, not JSON, or does not fit.</exception>
    public static T DeserializeFile<T>(string path, long maxBytes = MaxFileBytes)
    {
        string json;
        try
        {
            json = RegularFile.ReadText(path, maxBytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new GameJsonException(path, null, "file not found", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new GameJsonException(path, null, "cannot read the file: " + e.Message, e);
        }
        return Deserialize<T>(json, path);
    }

    /// <summary>Writes <paramref name="value"/> in these conventions (indented by default), as
    /// the level tools save the files the game reads.</summary>
    public static string Serialize<T>(T value, bool indented = true)
    {
        var opts = Options;
        if (indented) opts = new JsonSerializerOptions(opts) { WriteIndented = true };
        return JsonSerializer.Serialize(value, opts);
    }

    static JsonSerializerOptions build()
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        var registrations = polymorphic.ToDictionary(p => p.Key, p => p.Value.ToArray());
        resolver.Modifiers.Add(info => addPolymorphism(info, registrations));
        var built = new JsonSerializerOptions
        {
            TypeInfoResolver = resolver,
            IncludeFields = true,
            PropertyNameCaseInsensitive = false,
            AllowOutOfOrderMetadataProperties = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            AllowDuplicateProperties = false,
            RespectNullableAnnotations = true,
            Converters = { new GameEnumConverterFactory() },
            // Written files are data, never embedded in a web page: keep "+" and accents readable.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        built.MakeReadOnly();
        return built;
    }

    static void addPolymorphism(JsonTypeInfo info, Dictionary<Type, Type[]> registrations)
    {
        if (!registrations.TryGetValue(info.Type, out var derived)) return;
        var poly = new JsonPolymorphismOptions
        {
            TypeDiscriminatorPropertyName = TypeMember,
            UnknownDerivedTypeHandling = JsonUnknownDerivedTypeHandling.FailSerialization,
        };
        if (!info.Type.IsAbstract) poly.DerivedTypes.Add(new JsonDerivedType(info.Type, info.Type.FullName!));
        foreach (var type in derived) poly.DerivedTypes.Add(new JsonDerivedType(type, type.FullName!));
        info.PolymorphismOptions = poly;
    }

    static GameJsonException fromSerializer(string fileName, Exception e, string? path)
    {
        var message = e.Message;
        var match = stj_position.Match(message);
        string? where = null;
        if (match.Success)
        {
            path ??= match.Groups["path"].Value;
            where = $" (line {int.Parse(match.Groups["line"].Value) + 1}, byte {int.Parse(match.Groups["pos"].Value) + 1})";
            message = message[..match.Index];
        }
        if (e is JsonException { LineNumber: { } line, BytePositionInLine: { } pos } && where == null)
            where = $" (line {line + 1}, byte {pos + 1})";
        return new GameJsonException(fileName, path ?? "$", message.TrimEnd() + where, e);
    }
}
