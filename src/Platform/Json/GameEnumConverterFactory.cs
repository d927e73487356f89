/*
 * Builds enum converters by reflection, because the enum type is known only at run time.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace ClawBlocks.Platform.Json;

/// <summary>Makes a <see cref="GameEnumConverter{TEnum}"/> for every enum type.</summary>
sealed class GameEnumConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    /// <summary>
    /// CanConvert admits only enums, so the type argument meets the converter's constraint.
    /// </summary>
    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(GameEnumConverter<>).MakeGenericType(typeToConvert))!;
}
