using ClawBlocks.Game;
using Plumtree.Core;
using Plumtree.Game.Common;

namespace Plumtree.Game.Scenes;

/// <summary>
/// One object pool per kind of cell object and one particle pool per kind that bursts, so that a move
/// takes and returns objects instead of making them.
/// </summary>
public sealed class GamePools : Behaviour
{
    /// <summary>Drawing layer of the board's cells.</summary>
    public const string CellLayer = "Game";

    /// <summary>Size of a cell picture, in world units.</summary>
    public const float CellSize = 0.5f;

    /// <summary>
    /// These stay null until Awake assigns them; the null! only quiets the compiler, so reading one
    /// earlier gives null in spite of its type.
    /// </summary>
    public ObjectPool block1Pool = null!, block2Pool = null!, block3Pool = null!, block4Pool = null!, block5Pool = null!, block6Pool = null!;
    public ObjectPool emptyTilePool = null!, ballPool = null!, stonePool = null!, collectablePool = null!;
    public ObjectPool horizontalBombPool = null!, verticalBombPool = null!, dynamitePool = null!, colorBombPool = null!;
    public ObjectPool icePool = null!;

    /// <summary>The six colour pools in colour order.</summary>
    public readonly List<ObjectPool> blockPools = new();

    public ObjectPool block1ParticlesPool = null!, block2ParticlesPool = null!, block3ParticlesPool = null!, block4ParticlesPool = null!,
        block5ParticlesPool = null!, block6ParticlesPool = null!, ballParticlesPool = null!, stoneParticlesPool = null!,
        collectableParticlesPool = null!, iceParticlesPool = null!, horizontalBombParticlesPool = null!, verticalBombParticlesPool = null!,
        dynamiteParticlesPool = null!, colorBombParticlesPool = null!, boosterSpawnParticlesPool = null!;

    /// <summary>Flashes over the cells a booster clears, one per cell.</summary>
    public ObjectPool cellFlashPool = null!;

    /// <summary>Flashes kept ready: a row or column of the widest board, or a colour bomb's usual reach.</summary>
    const int cell_flashes = 40;

    /// <summary>
    /// Burst pools of the six colours, indexed by BlockType value in the same way as blockPools.
    /// </summary>
    readonly List<ObjectPool> colorParticlePools = new();
    /// <summary>
    /// Filled by the pool helper alone, so a pool built without it would be skipped by both WarmAll
    /// and ResetAll.
    /// </summary>
    readonly List<ObjectPool> all = new();

    protected override void Awake()
    {
        block1Pool = blockPool(BlockType.Block1, 16);
        block2Pool = blockPool(BlockType.Block2, 16);
        block3Pool = blockPool(BlockType.Block3, 16);
        block4Pool = blockPool(BlockType.Block4, 16);
        block5Pool = blockPool(BlockType.Block5, 16);
        block6Pool = blockPool(BlockType.Block6, 16);
        blockPools.AddRange(new[] { block1Pool, block2Pool, block3Pool, block4Pool, block5Pool, block6Pool });
        emptyTilePool = blockPool(BlockType.Empty, 4);
        ballPool = blockPool(BlockType.Ball, 4);
        stonePool = blockPool(BlockType.Stone, 4);
        collectablePool = blockPool(BlockType.Collectable, 4);
        horizontalBombPool = boosterPool(BoosterType.HorizontalBomb);
        verticalBombPool = boosterPool(BoosterType.VerticalBomb);
        dynamitePool = boosterPool(BoosterType.Dynamite);
        colorBombPool = boosterPool(BoosterType.ColorBomb);
        icePool = pool("icePool", 8, () => cell<Blocker>("Ice", "puzzle/ice", tapped: false, b => b.type = BlockerType.Ice));

        block1ParticlesPool = particles("block1Particles", "puzzle/particles/shard_block1", 10, new Color(0.95f, 0.3f, 0.35f));
        block2ParticlesPool = particles("block2Particles", "puzzle/particles/shard_block2", 10, new Color(1f, 0.6f, 0.2f));
        block3ParticlesPool = particles("block3Particles", "puzzle/particles/shard_block3", 10, new Color(1f, 0.9f, 0.3f));
        block4ParticlesPool = particles("block4Particles", "puzzle/particles/shard_block4", 10, new Color(0.4f, 0.85f, 0.35f));
        block5ParticlesPool = particles("block5Particles", "puzzle/particles/shard_block5", 10, new Color(0.3f, 0.6f, 1f));
        block6ParticlesPool = particles("block6Particles", "puzzle/particles/shard_block6", 10, new Color(0.7f, 0.4f, 0.95f));
        colorParticlePools.AddRange(new[] { block1ParticlesPool, block2ParticlesPool, block3ParticlesPool, block4ParticlesPool, block5ParticlesPool, block6ParticlesPool });
        ballParticlesPool = particles("ballParticles", "puzzle/particles/shard_ball", 2, Color.white);
        stoneParticlesPool = particles("stoneParticles", "puzzle/particles/shard_stone", 2, Color.white);
        collectableParticlesPool = particles("collectableParticles", "puzzle/particles/star", 2, Color.white);
        iceParticlesPool = particles("iceParticles", "puzzle/particles/shard_ice", 4, Color.white);
        horizontalBombParticlesPool = effectPool("horizontalBombParticles", "puzzle/particles/streak_h", lineStreaks);
        verticalBombParticlesPool = effectPool("verticalBombParticles", "puzzle/particles/streak_v", fx => { lineStreaks(fx); fx.minSize = 0.9f; fx.maxSize = 1.1f; });
        dynamiteParticlesPool = effectPool("dynamiteParticles", "puzzle/particles/blast", fireball);
        colorBombParticlesPool = effectPool("colorBombParticles", "puzzle/particles/rainbow", rainbowSparks);
        cellFlashPool = effectPool("cellFlash", "puzzle/particles/cell_flash", cellFlash, cell_flashes);
        boosterSpawnParticlesPool = particles("boosterSpawnParticles", "puzzle/particles/spawn_ring", 1, Color.white);
    }

    /// <summary>Makes every pool's first copies now, so the first moves do not.</summary>
    public void WarmAll()
    {
        // With the sizes given in Awake this asks for 128 cell objects and 75 bursts. Before Awake
        // the list is empty and the call does nothing.
        foreach (var p in all) p.Warm();
    }

    /// <summary>
    /// Makes, for the board just built, as many copies as its play can have out at once, so a move never
    /// makes one: a cell holds one object and bursts once, so a kind that can appear in play (a colour
    /// drawn for new blocks, collectables when they drop in, boosters) needs one copy a cell, and a kind
    /// that only goes (balls, stones, ice, colours not drawn) no more than the board holds now.
    /// </summary>
    public void WarmFor(Level level, Board board)
    {
        int cells = level.width * level.height;
        Span<int> onBoard = stackalloc int[(int)BlockType.Collectable + 1];
        int ice = 0;
        for (int i = 0; i < cells; i++)
        {
            var piece = board.At(i % level.width, i / level.width);
            if (!piece.IsNone && !piece.IsBooster && (int)piece.Block < onBoard.Length) onBoard[(int)piece.Block]++;
            if (board.HasIce(i)) ice++;
        }
        foreach (var colour in level.availableColors)
            if ((int)colour < blockPools.Count) onBoard[(int)colour] = cells;
        for (int c = 0; c < blockPools.Count; c++)
        {
            blockPools[c].WarmTo(onBoard[c]);
            colorParticlePools[c].WarmTo(onBoard[c]);
        }
        int collectables = level.collectableChance > 0 ? cells : onBoard[(int)BlockType.Collectable];
        collectablePool.WarmTo(collectables);
        collectableParticlesPool.WarmTo(collectables);
        ballParticlesPool.WarmTo(onBoard[(int)BlockType.Ball]);
        stoneParticlesPool.WarmTo(onBoard[(int)BlockType.Stone]);
        iceParticlesPool.WarmTo(ice);
        foreach (var p in new[] { horizontalBombPool, verticalBombPool, dynamitePool, colorBombPool, horizontalBombParticlesPool,
                     verticalBombParticlesPool, dynamiteParticlesPool, colorBombParticlesPool, cellFlashPool, boosterSpawnParticlesPool })
            p.WarmTo(cells);
    }

    /// <summary>Returns every object of every pool.</summary>
    public void ResetAll()
    {
        foreach (var p in all) p.Reset();
    }

    /// <summary>A shown cell object for <paramref name="piece"/>, or null for an empty cell.</summary>
    public TileEntity? GetTileEntity(BoardPiece piece)
    {
        // Each call takes another object out of the pool, so the caller owns it until it is
        // returned. When there is no pool, the whole chain yields null.
        var pool = PoolFor(piece);
        return pool?.GetObject().GetComponent<TileEntity>();
    }

    /// <summary>The pool of a piece's kind; null for nothing.</summary>
    public ObjectPool? PoolFor(BoardPiece piece)
    {
        // Order matters: an empty cell is ruled out first, then boosters, so that Block is read
        // only for pieces that are neither.
        if (piece.IsNone) return null;
        if (piece.IsBooster)
            return piece.Booster switch
            {
                BoosterType.HorizontalBomb => horizontalBombPool,
                BoosterType.VerticalBomb => verticalBombPool,
                BoosterType.Dynamite => dynamitePool,
                _ => colorBombPool,
            };
        // The index works only while Block1 is 0 and the six colours are consecutive: Block3 has
        // value 2, which picks the third entry, block3Pool. A new colour needs an entry in both
        // colour lists and a wider range here.
        return piece.Block switch
        {
            >= BlockType.Block1 and <= BlockType.Block6 => blockPools[(int)piece.Block],
            BlockType.Empty => emptyTilePool,
            BlockType.Ball => ballPool,
            BlockType.Stone => stonePool,
            BlockType.Collectable => collectablePool,
            _ => null,
        };
    }

    /// <summary>A shown particle burst for a cell object's kind (not yet played), or null for kinds without one.</summary>
    public ParticleReturn? GetParticles(TileEntity cell)
    {
        // Chosen from the object's own class and type, not from the board, so it still works once
        // the board cell has been cleared. The plain Booster arm must stay below the specific
        // ones, as it catches whatever they leave. A hole matches nothing and gives null.
        ObjectPool? pool = cell switch
        {
            Block { type: >= BlockType.Block1 and <= BlockType.Block6 } b => colorParticlePools[(int)b.type],
            Block { type: BlockType.Ball } => ballParticlesPool,
            Block { type: BlockType.Stone } => stoneParticlesPool,
            Block { type: BlockType.Collectable } => collectableParticlesPool,
            Blocker => iceParticlesPool,
            Booster { type: BoosterType.HorizontalBomb } => horizontalBombParticlesPool,
            Booster { type: BoosterType.VerticalBomb } => verticalBombParticlesPool,
            Booster { type: BoosterType.Dynamite } => dynamiteParticlesPool,
            Booster => colorBombParticlesPool,
            _ => null,
        };
        return pool?.GetObject().GetComponent<ParticleReturn>();
    }

    /// <summary>Cell picture of a block type.</summary>
    public static string SpriteOf(BlockType type) => type switch
    {
        >= BlockType.Block1 and <= BlockType.Block6 => "puzzle/block" + ((int)type + 1),
        BlockType.Ball => "puzzle/ball",
        BlockType.Stone => "puzzle/stone",
        BlockType.Collectable => "puzzle/collectable",
        _ => "",
    };

    /// <summary>Cell picture of a booster type.</summary>
    public static string SpriteOf(BoosterType type) => type switch
    {
        BoosterType.HorizontalBomb => "puzzle/horizontal_bomb",
        BoosterType.VerticalBomb => "puzzle/vertical_bomb",
        BoosterType.Dynamite => "puzzle/dynamite",
        _ => "puzzle/color_bomb",
    };

    /// <summary>
    /// The lambda captures the type, so each copy made later gets the same name, picture and type.
    /// The tap test compares enum order and relies on the holes, obstacles and collectables coming
    /// after Block6.
    /// </summary>
    ObjectPool blockPool(BlockType type, int size) =>
        pool(type + "Pool", size, () => cell<Block>(type.ToString(), SpriteOf(type),
            // colour blocks take taps; holes, obstacles and collectables do not
            tapped: type <= BlockType.Block6, b => b.type = type));

    /// <summary>
    /// The booster type decides which component class a copy carries: both line bombs share Bomb
    /// and differ only in type and direction.
    /// </summary>
    ObjectPool boosterPool(BoosterType type) =>
        pool(type + "Pool", 2, () => type switch
        {
            BoosterType.HorizontalBomb or BoosterType.VerticalBomb => cell<Bomb>(type.ToString(), SpriteOf(type), tapped: true, b =>
            {
                b.type = type;
                // Only the two line bombs reach this arm, so anything but HorizontalBomb here is
                // VerticalBomb.
                b.direction = type == BoosterType.HorizontalBomb ? Direction.Horizontal : Direction.Vertical;
            }),
            BoosterType.Dynamite => cell<Dynamite>(type.ToString(), SpriteOf(type), tapped: true, b => b.type = type),
            _ => cell<ColorBomb>(type.ToString(), SpriteOf(type), tapped: true, b => b.type = type),
        });

    /// <summary>The pool of a booster type; null for any other value.</summary>
    public ObjectPool? GetBoosterPool(BoosterType type) => type switch
    {
        BoosterType.HorizontalBomb => horizontalBombPool,
        BoosterType.VerticalBomb => verticalBombPool,
        BoosterType.Dynamite => dynamitePool,
        BoosterType.ColorBomb => colorBombPool,
        _ => null,
    };

    /// <summary>
    /// Nothing is built from the template here; the function is only stored for the pool to call.
    /// Template and size are set after AddComponent returns, so the pool cannot read them while it
    /// is being added.
    /// </summary>
    ObjectPool pool(string name, int size, Func<GameObject> template)
    {
        var go = new GameObject(name);
        go.transform.SetParent(transform, false);
        var p = go.AddComponent<ObjectPool>();
        p.template = template;
        p.initialSize = size;
        all.Add(p);
        return p;
    }

    /// <summary>
    /// Builds one copy from the outside in: root, picture child, animator, tag, and last the entity
    /// component, which setUp then gives its type. The entity is therefore added when its picture
    /// child already exists.
    /// </summary>
    static GameObject cell<T>(string name, string sprite, bool tapped, Action<T> setUp) where T : TileEntity, new()
    {
        // The picture and its animations sit on a child: the cell's own position is its place on the board.
        var go = new GameObject(name);
        var look = new GameObject("Sprite");
        look.transform.SetParent(go.transform, false);
        // Holes have no picture path, so their child gets an animator but no renderer.
        if (sprite.Length > 0)
        {
            var r = look.AddComponent<SpriteRenderer>();
            r.sprite = Resources.TryLoad<Sprite>(sprite);
            r.sortingLayerName = CellLayer;
        }
        look.AddComponent<CellAnimator>();
        // The scene's pointer lookup rejects a cell without this tag, so an untagged cell cannot
        // be picked in booster mode either.
        if (tapped) go.tag = "Block";
        setUp(go.AddComponent<T>());
        return go;
    }

    ObjectPool particles(string name, string sprite, int size, Color tint) =>
        effectPool(name, sprite, fx =>
        {
            fx.minLifetime = 0.35f;
            fx.maxLifetime = 0.6f;
            fx.minSpeed = 1.2f;
            fx.maxSpeed = 2.6f;
            fx.minSize = 0.08f;
            fx.maxSize = 0.16f;
            fx.gravityModifier = 0.5f;
            fx.randomRotation = true;
            fx.minAngularSpeed = -360f;
            fx.maxAngularSpeed = 360f;
            fx.startColor = tint == Color.white ? Color.white : Color.Lerp(Color.white, tint, 0.3f);
            fx.AddBurst(0f, sprite.Contains("streak") || sprite.Contains("blast") || sprite.Contains("ring") ? 1 : 8);
        }, size);

    // ---- the boosters' blasts: sizes are world units (a cell is 0.5), speeds units per second ----

    /// <summary>
    /// A pool of one-shot effects: white fading to clear, in world space over the cells (in the game's
    /// shared layer order, "Game" is the front layer), back to the pool when done; <paramref name="shape"/>
    /// sets the rest.
    /// </summary>
    ObjectPool effectPool(string name, string sprite, Action<ParticleEffect> shape, int size = 2) =>
        pool(name, size, () =>
        {
            var go = new GameObject(name);
            var fx = go.AddComponent<ParticleEffect>();
            fx.sprite = Resources.TryLoad<Sprite>(sprite);
            fx.loop = false;
            fx.playOnAwake = false;
            fx.emissionRate = 0f;
            fx.gravityModifier = 0f;
            fx.startColor = Color.white;
            fx.endColor = Color.white.WithAlpha(0f);
            fx.simulationSpace = ParticleSpace.World;
            fx.sortingLayerName = CellLayer;
            fx.sortingOrder = DrawOrders.PuzzleParticles;
            shape(fx);
            // a copy plays its one burst at a time (cleared before each), so it needs room for no more
            fx.maxParticles = fx.bursts[0].count;
            go.AddComponent<ParticleReturn>();
            return go;
        });

    /// <summary>A line bomb: streaks along its whole row or column (the box is sized to the line when it fires).</summary>
    static void lineStreaks(ParticleEffect fx)
    {
        fx.shape = ParticleShape.Box;
        fx.minLifetime = 0.3f;
        fx.maxLifetime = 0.45f;
        fx.minSpeed = 0f;
        fx.maxSpeed = 0.3f;
        fx.minSize = 0.2f;
        fx.maxSize = 0.26f;
        fx.endSizeMultiplier = 1.6f;
        fx.AddBurst(0f, 10);
    }

    /// <summary>Dynamite: a fireball that swells over its 3 × 3 square.</summary>
    static void fireball(ParticleEffect fx)
    {
        fx.shape = ParticleShape.Circle;
        fx.shapeRadius = 0.3f;
        fx.minLifetime = 0.35f;
        fx.maxLifetime = 0.6f;
        fx.minSpeed = 0.4f;
        fx.maxSpeed = 1.4f;
        fx.minSize = 0.4f;
        fx.maxSize = 0.7f;
        fx.endSizeMultiplier = 2.2f;
        fx.randomRotation = true;
        fx.AddBurst(0f, 14);
    }

    /// <summary>A colour bomb: rainbow sparks flying out over the board.</summary>
    static void rainbowSparks(ParticleEffect fx)
    {
        fx.minLifetime = 0.5f;
        fx.maxLifetime = 0.8f;
        fx.minSpeed = 1.5f;
        fx.maxSpeed = 3.5f;
        fx.minSize = 0.3f;
        fx.maxSize = 0.45f;
        fx.endSizeMultiplier = 0.6f;
        fx.randomRotation = true;
        fx.minAngularSpeed = -360f;
        fx.maxAngularSpeed = 360f;
        fx.AddBurst(0f, 18);
    }

    /// <summary>One cell a booster cleared: a flash the size of the cell that swells and fades.</summary>
    static void cellFlash(ParticleEffect fx)
    {
        fx.minLifetime = fx.maxLifetime = 0.45f;
        fx.minSpeed = fx.maxSpeed = 0f;
        fx.minSize = fx.maxSize = CellSize;
        fx.endSizeMultiplier = 1.25f;
        fx.startColor = Color.white.WithAlpha(0.9f);
        fx.AddBurst(0f, 1);
    }
}
