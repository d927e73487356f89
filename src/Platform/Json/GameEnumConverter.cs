using System.Text.Json;
using System.Text.Json.Serialization;

namespace ClawBlocks.Platform.Json;

/// <summary>
/// Reads and writes an enum strictly by the names of its values, as values and as dictionary
/// keys. Numbers, numeric strings, comma lists and other spellings are rejected, so a typo in a
/// data file is an error instead of a silent zero.
/// </summary>
sealed class GameEnumConverter<TEnum> : JsonConverter<TEnum> where TEnum : struct, Enum
{
    static readonly Dictionary<string, TEnum> by_name = Enum.GetNames<TEnum>().ToDictionary(n => n, n => Enum.Parse<TEnum>(n), StringComparer.Ordinal);

    public override TEnum Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException($"expected the name of a {typeof(TEnum).Name} value as a string, found {describe(ref reader)}");
        return parse(reader.GetString()!);
    }

    public override void Write(Utf8JsonWriter writer, TEnum value, JsonSerializerOptions options) =>
        writer.WriteStringValue(nameOf(value));

    public override TEnum ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        parse(reader.GetString()!);

    public override void WriteAsPropertyName(Utf8JsonWriter writer, TEnum value, JsonSerializerOptions options) =>
        writer.WritePropertyName(nameOf(value));

    static TEnum parse(string name)
    {
        if (by_name.TryGetValue(name, out var value)) return value;
        throw new JsonException($"\"{name}\" is not a {typeof(TEnum).Name} value (expected one of {string.Join(", ", by_name.Keys)})");
    }

    static string nameOf(TEnum value)
    {
        if (Enum.IsDefined(value)) return value.ToString();
        throw new JsonException($"{Convert.ToInt64(value)} is not a named {typeof(TEnum).Name} value");
    }

    static string describe(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.Number => "the number " + System.Text.Encoding.UTF8.GetString(reader.ValueSpan),
        JsonTokenType.True or JsonTokenType.False => "a boolean",
        JsonTokenType.Null => "null",
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "an array",
        _ => reader.TokenType.ToString(),
    };
}
