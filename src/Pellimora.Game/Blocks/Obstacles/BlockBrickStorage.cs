namespace Pellimora.Game.Blocks;

/// <summary>A brick's place in a horizontal run of bricks.</summary>
public enum BRICK_POS_TYPE { ONLY, MID, LEFT, RIGHT }

/// <summary>The sprites of one colour of brick. Each list begins with the picture for one hit point.</summary>
public sealed class BlockBrickStorage
{
    public required string[] onlyBrickTemplates { get; init; }
    public required string[] midBrickTemplates { get; init; }
    public required string[] leftBrickTemplate { get; init; }
    public required string[] rightBrickTemplate { get; init; }

    public string GetObject(BRICK_POS_TYPE posType, int hp)
    {
        var sprites = posType switch
        {
            BRICK_POS_TYPE.MID => midBrickTemplates,
            BRICK_POS_TYPE.LEFT => leftBrickTemplate,
            BRICK_POS_TYPE.RIGHT => rightBrickTemplate,
            _ => onlyBrickTemplates,
        };
        return sprites[hp - 1];
    }
}
