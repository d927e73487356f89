namespace Plumtree.Game.Common;

/// <summary>A record read from a data file whose values are checked once it is read.</summary>
public interface ICheckedRecord
{
    /// <summary>Throws a <see cref="ClawBlocks.Platform.Json.GameJsonException"/> naming
    /// <paramref name="fileName"/> and the field when a value does not fit; may fill in defaults.</summary>
    void Check(string fileName);
}
