/*
 * Builds the specs of the obstacles, covers and goal pieces that BlockCatalog joins to the plain
 * and special blocks. Obstacle sets the common fields and the template; Cover and Brick call it
 * and change a copy. The entries in All then override single fields, so what an entry says wins
 * over its helper. Aliases goes into BlockCatalog's table of level codes.
 */
using Pellimora.Game.Blocks;
using Pellimora.Game.Board;
using static Pellimora.Game.Board.GameDefine;

namespace Pellimora.Scenes.Level;

/// <summary>The catalogue's obstacles, covers and goal pieces.</summary>
static class ObstacleSpecs
{
    /// <summary>
    /// Sets both the length of the brick picture lists and MostHitsShown, so a brick cannot show
    /// more steps than it has pictures for.
    /// </summary>
    const int BrickSteps = 5;
    const int CoverOrder = 3;

    public static IEnumerable<BlockSpec> All =>
    [
        Obstacle(BLOCK_WOOD_DEFAULT_CODE, () => new BlockWood()) with { MostHitsShown = 5 },
        Obstacle(BLOCK_CUSHION, () => new BlockCushion()) with { MostHitsShown = 2 },
        Obstacle(BLOCK_POPCORN, () => new BlockPopCorn()) with { goal_code = "opo1", MostHitsShown = 5, IsDropEnable = true },
        Brick(BLOCK_BRICK_RED_DEFAULT_CODE, pictures => new BlockBrickRed { brickStorage = pictures }),
        Brick(BLOCK_BRICK_GRAY_DEFAULT_CODE, pictures => new BlockBrickGray { brickStorage = pictures }),
        Obstacle(BLOCK_TOASTER_DEFAULT_CODE, () => new BlockToaster()) with { goal_code = "otob" },
        Obstacle("cherry", () => new BlockCherry()) with { ISWindPressure1 = false, AttackEnableHardItemList = BoosterReach.Wide },
        Obstacle(BLOCK_FLAMINGO, () => new BlockFlamingo()) with
        {
            IsDropEnable = true,
            CanBoomerangTarget = false,
            AttackEnableHardItemList = BoosterReach.Wide,
        },

        Cover(BLOCK_ACRYLIC_DEFAULT_CODE, () => new BlockAcrylic()) with { goal_code = "oac1", MostHitsShown = 3 },
        Cover(BLOCK_PUDDING_DEFAULT_CODE, () => new BlockPudding()) with { MostHitsShown = 6 },
        Cover(BLOCK_ROPE_DEFAULT_CODE, () => new BlockRope()) with { goal_code = "oro1", MostHitsShown = 4, ISMatchingBlock = true },
        Cover("bubble", () => new BlockBubble()) with { ISMatchingBlock = true, IsDropEnable = true, ISWindPressure1 = false },
    ];

    /// <summary>The level codes that the factory cannot reduce to their key by itself.</summary>
    public static IEnumerable<KeyValuePair<string, string>> Aliases =>
        Enumerable.Range(1, 9).Select(hp => KeyValuePair.Create(BLOCK_PUDDING_DEFAULT_CODE + hp, BLOCK_PUDDING_DEFAULT_CODE));

    /// <summary>
    /// The behaviour comes as a delegate that runs inside the template's own, so each node built
    /// gets a Block of its own and no state is shared between cells.
    /// </summary>
    static BlockSpec Obstacle(string code, Func<Block> behaviour) => new()
    {
        code = code,
        blockTemplate = new Template(code, () => new Node().With(new SpriteView()).With(behaviour())),
        ISMatchingBlock = false,
        ISWindPressure1 = true,
        AttackEnableHardItemList = BoosterReach.All,
    };

    /// <summary>
    /// Only the order changes. ISMatchingBlock stays false from Obstacle, which is why rope and
    /// bubble turn it on in All.
    /// </summary>
    static BlockSpec Cover(string code, Func<BlockCover> behaviour) =>
        Obstacle(code, behaviour) with { default_order_in_layer = CoverOrder };

    static BlockSpec Brick(string code, Func<BlockBrickStorage, BlockBrick> behaviour)
    {
        // Made once per code, outside the template's delegate, so all the bricks of that code
        // share these lists. A brick must not change them.
        var pictures = new BlockBrickStorage
        {
            onlyBrickTemplates = Steps("only"),
            midBrickTemplates = Steps("mid"),
            leftBrickTemplate = Steps("left"),
            rightBrickTemplate = Steps("right"),
        };
        return Obstacle(code, () => behaviour(pictures)) with { MostHitsShown = BrickSteps };

        // The names count up from 1, so index 0 holds step 1 and index 4 holds step 5, as in the
        // code followed by "1_only" to "5_only".
        string[] Steps(string place) => [.. Enumerable.Range(1, BrickSteps).Select(hp => $"{code}{hp}_{place}")];
    }
}
