using Pellimora.Game.Blocks;
using static Pellimora.Game.Board.GameDefine;

namespace Pellimora.Game.Board;

/// <summary>The one place where blocks are taken from the pool and given back. It also draws the colours of random blocks.</summary>
public sealed class BlockFactory : Component
{
    const int ColourCodeLength = 2;

    /// <summary>The keys that a level code may extend, in the order in which they are tried: a toaster begins like wood.</summary>
    static readonly IReadOnlyList<string> Prefixes =
    [
        ROCKET, BOOMERANG, TNT, BLOCK_TOASTER_DEFAULT_CODE, BLOCK_WOOD_DEFAULT_CODE, BLOCK_BRICK_RED_DEFAULT_CODE,
        BLOCK_BRICK_GRAY_DEFAULT_CODE, BLOCK_ROPE_DEFAULT_CODE, BLOCK_ACRYLIC_DEFAULT_CODE, BLOCK_CUSHION, BLOCK_POPCORN,
    ];

    readonly List<Block> _activatedBlocks = [];
    List<BlockCodeAndCount> _generalBlockPercentage = [];

    public static BlockFactory Instance => Published<BlockFactory>.Instance;

    public required BlockSpecDB blockSpecDB { get; init; }
    public required BlockCodeTable blockDefaultCodeTable { get; init; }

    /// <summary>Every block that is out, oldest first.</summary>
    public IReadOnlyList<Block> ActiveBlocks => _activatedBlocks;

    public void LevelStart() => _generalBlockPercentage =
        MapDataManager.Instance.allDropBlockCodeAndCount.FindAll(pair => MapDataManager.IsGeneralBlockCode(pair.code));

    public void LevelFinish()
    {
        foreach (var block in _activatedBlocks.ToArray()) ReturnBlock(block);
    }

    /// <summary>A block for a level code, active and with the direction, colour or hit points that the code gives it.</summary>
    /// <exception cref="InvalidDataException">The code names no block.</exception>
    public Block GetBlock(string code)
    {
        Block? block = null;
        try
        {
            var key = CheckExtendBlockCode(code);
            var spec = blockSpecDB.getBlockSpec(key) ?? throw new KeyNotFoundException($"The catalogue has no \"{key}\".");
            block = FwPoolManager.Instance.GetBlock(spec.blockTemplate.Name).Require<Block>();
            block.SetData(spec);
            _activatedBlocks.Add(block);
            block.ForgetLastUse();
            block.ShowFromPool();
            if (key != code || block is IHPBlock) SetBlockExtendsValue(block, code);
            return block;
        }
        catch (Exception exception)
        {
            if (block is not null) ReturnBlock(block);
            Log.Error($"생성할려고 했던 블럭 코드: {code}");
            throw new InvalidDataException("BlockFactory::GetBlock() 블럭 생성 실패", exception);
        }
    }

    /// <inheritdoc cref="GetBlock"/>
    public T GetBlock<T>(string code) where T : Block => (T)GetBlock(code);

    public Block GetRandomBlock() => GetBlock(GetCode());

    /// <summary>Takes a block back, together with its cover. One that is not out is left alone.</summary>
    public void ReturnBlock(Block block)
    {
        if (!_activatedBlocks.Remove(block)) return;

        block.DestroyBlockCover();
        block.OnReturnToPool();
        FwPoolManager.Instance.ReturnBlock(block.Node);
    }

    /// <summary>A colour, drawn by the level's weights.</summary>
    public string GetCode()
    {
        if (BlockCodeAndCount.Draw(_generalBlockPercentage) is { } colour) return colour;

        var drops = MapDataManager.Instance.allDropBlockCodeAndCount;
        return drops.Count > 0 ? Dice.Rules.Pick(drops).code : Dice.Rules.Pick(COLOUR_CODES);
    }

    /// <inheritdoc cref="GetCode"/>
    public string GetRandomMatchingCode() => GetCode();

    /// <summary>The catalogue key of a level code.</summary>
    public string CheckExtendBlockCode(string code)
    {
        if (blockDefaultCodeTable.GetDefaultCode(code) is not "" and var listed) return listed;

        for (var i = 0; i < Prefixes.Count; i++)
            if (code.StartsWith(Prefixes[i], StringComparison.Ordinal)) return Prefixes[i];

        return code;
    }

    protected override void OnCreated()
    {
        if (Published<BlockFactory>.OrNull is null) Published<BlockFactory>.Set(this);
    }

    static void SetBlockExtendsValue(Block block, string code)
    {
        (block as BlockRocket)?.SetDirection(code);
        if (block is SpecialBlock special and not BlockUFO) special.SetMatchingCode(ColourOf(code));
        else if (block is IHPBlock sturdy) sturdy.SetHP(HitPointsOf(code, block, sturdy.GetHP()));
    }

    static string ColourOf(string code) => code[^ColourCodeLength..] is var colour && MapDataManager.IsGeneralBlockCode(colour)
        ? colour
        : throw new FormatException($"\"{code}\" does not end in a colour.");

    static int HitPointsOf(string code, Block block, int defaultOfKind) => code switch
    {
        BLOCK_WOOD_DEFAULT_CODE or BLOCK_CUSHION => 1,
        _ when code == block.code => defaultOfKind,
        [.., >= '1' and <= '9' and var digit] => digit - '0',
        _ => throw new FormatException($"\"{code}\" does not end in its hit points."),
    };
}
