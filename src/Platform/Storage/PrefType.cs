namespace ClawBlocks.Platform;

/// <summary>The type a settings key holds; the numbers are the "type" column of the settings file.</summary>
public enum PrefType
{
    Int = 0,
    Float = 1,
    String = 2,
}
