namespace Pellimora.Game.Blocks;

/// <summary>Makes the controller for one use of a booster.</summary>
public sealed class HardItemFactory : Component
{
    public static HardItemFactory Instance => Published<HardItemFactory>.Instance;

    /// <summary>A controller's template for each booster id.</summary>
    public required IReadOnlyDictionary<int, Template> itemTemplates { get; init; }

    public HardItemController GetItem(int iid) => itemTemplates[iid].Instantiate<HardItemController>(Node);

    protected override void OnCreated() => Published<HardItemFactory>.Set(this);
}
