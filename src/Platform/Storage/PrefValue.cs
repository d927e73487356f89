using System.Globalization;

namespace ClawBlocks.Platform;

/// <summary>One stored setting: its type and the value of that type.</summary>
public readonly record struct PrefValue
{
    /// <summary>Which of the three values is meaningful.</summary>
    public PrefType Type { get; }

    public int IntValue { get; }

    public float FloatValue { get; }

    /// <summary>The text of a string setting; null for the other types.</summary>
    public string? StringValue { get; }

    PrefValue(PrefType type, int intValue, float floatValue, string? stringValue)
    {
        Type = type;
        IntValue = intValue;
        FloatValue = floatValue;
        StringValue = stringValue;
    }

    public static PrefValue OfInt(int value) => new(PrefType.Int, value, 0f, null);

    public static PrefValue OfFloat(float value) => new(PrefType.Float, 0, value, null);

    public static PrefValue OfString(string value) => new(PrefType.String, 0, 0f, value);

    /// <summary>The value as text, numbers in the invariant culture ("1.5", never "1,5").</summary>
    public override string ToString() => Type switch
    {
        PrefType.Int => IntValue.ToString(CultureInfo.InvariantCulture),
        PrefType.Float => FloatValue.ToString(CultureInfo.InvariantCulture),
        _ => StringValue ?? "",
    };
}
