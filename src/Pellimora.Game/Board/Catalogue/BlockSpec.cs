namespace Pellimora.Game.Board;

/// <summary>What the catalogue knows of one kind of block, cover or tile.</summary>
public sealed record BlockSpec
{
    /// <summary>The catalogue key.</summary>
    public required string code { get; init; }

    public required Template blockTemplate { get; init; }

    /// <summary>The code under which it is counted and shown as a goal; its own code unless given.</summary>
    public string goal_code
    {
        get => field ?? code;
        init;
    }

    /// <summary>Where it goes back to after it has been raised.</summary>
    public SortingLayer default_layer_name { get; init; } = SortingLayers.Block;

    public int default_order_in_layer { get; init; }

    /// <summary>The ids of the boosters that may be used on it.</summary>
    public IReadOnlyList<int> AttackEnableHardItemList { get; init; } = [];

    /// <summary>The most hit points that it has a picture and an effect for. With more, it looks as it does with these.</summary>
    public int MostHitsShown { get; init; } = 1;

    public bool IsDropEnable { get; init; }
    public bool ISMatchingBlock { get; init; } = true;

    /// <summary>It is hit when a special block breaks a plain block beside it.</summary>
    public bool ISWindPressure1 { get; init; }

    public bool CanBoomerangTarget { get; init; } = true;

    /// <summary>The name of its break effect for each colour.</summary>
    public IReadOnlyDictionary<string, string> dicBreaakEffect { get; init; } = new Dictionary<string, string>();
}
