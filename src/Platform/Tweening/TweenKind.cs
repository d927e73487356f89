/*
 * Selects where a Tweener reads its start value and writes each step.
 */
namespace ClawBlocks.Platform;

/// <summary>What a tween changes.</summary>
internal enum TweenKind
{
    Move,
    MoveLocal,
    MoveX,
    /// <summary>
    /// The Y value travels in the vector's X.
    /// </summary>
    MoveY,
    MoveLocalX,
    MoveLocalY,
    Scale,
    Rotate,
    RotateLocal,
    SpriteColor,
    SpriteFade,
    ValueFloat,
    ValueVector2,
    ValueVector3,
    ValueVector4,
    ValueColor,
    /// <summary>
    /// Writes nothing; only time and callbacks run.
    /// </summary>
    Delay,
    Sequence,
}
