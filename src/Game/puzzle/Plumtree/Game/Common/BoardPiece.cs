namespace Plumtree.Game.Common;

/// <summary>What one cell of the board holds: nothing, a block (any <see cref="BlockType"/>,
/// holes and obstacles included) or a booster. A small value, so the board's rules copy it freely.</summary>
public readonly record struct BoardPiece
{
    const int nothing = -1;
    const int booster_base = 16;

    readonly int code;

    BoardPiece(int code) => this.code = code;

    /// <summary>An empty cell.</summary>
    public static BoardPiece None => new(nothing);

    public static BoardPiece Of(BlockType type) => new((int)type);

    public static BoardPiece Of(BoosterType type) => new(booster_base + (int)type);

    public bool IsNone => code == nothing;
    public bool IsBlock => code >= 0 && code < booster_base;
    public bool IsBooster => code >= booster_base;

    /// <summary>The block type; meaningful only when <see cref="IsBlock"/>.</summary>
    public BlockType Block => (BlockType)code;

    /// <summary>The booster type; meaningful only when <see cref="IsBooster"/>.</summary>
    public BoosterType Booster => (BoosterType)(code - booster_base);

    /// <summary>A block of one of the six colours.</summary>
    public bool IsColor => code >= (int)BlockType.Block1 && code <= (int)BlockType.Block6;

    public bool IsEmptyCell => code == (int)BlockType.Empty;
    public bool IsStone => code == (int)BlockType.Stone;
    public bool IsBall => code == (int)BlockType.Ball;
    public bool IsCollectable => code == (int)BlockType.Collectable;

    /// <summary>The piece's code: −1 for nothing, the block type, or 16 + the booster type.</summary>
    internal int Code => code;

    /// <summary>Codes run from −1 to this − 2.</summary>
    internal static readonly int CodeCount = booster_base + Enum.GetValues<BoosterType>().Length + 1;

    internal static BoardPiece FromCode(int code) => new(code);

    public override string ToString() => IsNone ? "None" : IsBlock ? Block.ToString() : Booster.ToString();
}
