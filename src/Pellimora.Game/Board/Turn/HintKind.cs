namespace Pellimora.Game.Board;

/// <summary>What a swap would make. The order is the rank of a move, the best first, for the hints and the move picker alike.</summary>
public enum HintKind
{
    /// <summary>Two special blocks swapped into each other.</summary>
    MIX,

    /// <summary>Five or more in a line: a UFO.</summary>
    WILD,

    /// <summary>Three or more both across and upright through one cell: a TNT.</summary>
    TNT,

    /// <summary>Four in a line: a rocket.</summary>
    ROCKET,

    /// <summary>A square of four: a boomerang.</summary>
    BOOMERANG,

    /// <summary>Three in a line.</summary>
    BASIC,
}
