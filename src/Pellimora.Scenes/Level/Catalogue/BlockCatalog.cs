using Pellimora.Game.Board;

namespace Pellimora.Scenes.Level;

/// <summary>Every kind of block, cover and tile, and the level codes that stand for another.</summary>
public static class BlockCatalog
{
    public static BlockSpecDB Blocks { get; } = new([.. GameDefine.COLOUR_CODES.Select(Plain), .. SpecialSpecs.All, .. ObstacleSpecs.All]);
    public static BlockSpecDB Tiles { get; } = new([.. TileSpecs.All]);

    public static BlockCodeTable BlockCodes { get; } =
        new(GameDefine.UFO_CODES.Select(code => KeyValuePair.Create(code, GameDefine.UFO)).Concat(ObstacleSpecs.Aliases).ToDictionary());

    /// <summary>Lets a goal be written as the block's code, with or without hit points, where it is counted under another.</summary>
    public static BlockCodeTable GoalCodes { get; } = new(Blocks.blockSpecList
        .Where(spec => spec.code.StartsWith('o'))
        .SelectMany(spec => Enumerable.Range(1, 9).Select(hp => spec.code + hp).Append(spec.code), (spec, code) => (code, spec.goal_code))
        .ToDictionary());

    static BlockSpec Plain(string colour) => new()
    {
        code = colour,
        blockTemplate = new Template(colour, () => new Node().With(new SpriteView()).With(new GeneralBlock())),
        IsDropEnable = true,
        AttackEnableHardItemList = BoosterReach.All,
        dicBreaakEffect = new Dictionary<string, string> { [colour] = $"FX_Break_{colour}" },
    };
}
