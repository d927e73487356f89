using System.Text.Json.Serialization;

namespace ClawBlocks.Game;

/// <summary>One object of a claw layout: the template it is made from and where it lies, in world units.</summary>
public sealed class ClawLayoutEntry
{
    /// <summary>Asset path of the template ("mine/objects/big-gold", "QuyBeo").</summary>
    public string template = "";

    /// <summary>The object's name in the level; by default the last part of the template path.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? name;

    /// <summary>Position of the object's centre, world units (y up).</summary>
    public float x, y;

    /// <summary>Turn about z in degrees (0 keeps the template's own).</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public float rotation;

    /// <summary>Uniform scale; absent means 1.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public float? scale;

    /// <summary>Whether the object circles a wizard's lightning ball.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public LayoutOrbit orbit;

    /// <summary>The object's name in the level.</summary>
    [JsonIgnore]
    public string ObjectName => name ?? template[(template.LastIndexOf('/') + 1)..];
}
