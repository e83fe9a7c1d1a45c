/*
 * Assembles the booster logic of a level under one node. HardItemManager gets the hint and input
 * controllers and the hidden cover as its blocker, while HardItemFactory gets one controller
 * template for each item, keyed by the item's number. Each template pairs a controller with its
 * effect and with the times at which the effect strikes and ends.
 */
using Pellimora.Game.Blocks;
using Pellimora.Game.Board;
using Pellimora.Game.Data;

namespace Pellimora.Scenes.Level;

/// <summary>The level's boosters: their manager, their controllers, and the dark cover that shows where one can be used.</summary>
static class BoosterLayout
{
    /// <summary>Above the floor and the blocks that the manager lowers onto it.</summary>
    const int CoverOrder = 50;

    public static Node Build(HintController hints, InputController input) => new Node("Boosters",
            new Node("Dark cover").Sorted(SortingLayers.Tile, CoverOrder).With(new BoosterCover()).Hidden().As(out var blocker))
        .With(new HardItemManager { hintController = hints, inputController = input, blocker = blocker })
        .With(new HardItemFactory { itemTemplates = Controllers().ToDictionary() });

    /// <summary>
    /// Rocket_H goes with the column remover and the vacuum, Rocket_V with the row remover and the
    /// drill. The hammer and the bomb take their end times from their effects, but both sweeps take
    /// theirs from HardItemSweepController.
    /// </summary>
    static IEnumerable<(int, Template)> Controllers() =>
    [
        Controller(Enum_ItemIID.Hammer, id => new HardItemHammerController
        {
            iid = id,
            effectTemplate_sandoviel = BoosterEffects.Hammer.Template,
            attack_start_time = BoosterEffects.HammerStrike,
            effect_end_time = BoosterEffects.HammerEnd,
        }),
        Controller(Enum_ItemIID.Bomb, id => new HardItemBombController
        {
            iid = id,
            effectTemplate_sandoviel = BoosterEffects.Bomb.Template,
            attack_start_time = BoosterEffects.BombStrike,
            effect_end_time = BoosterEffects.BombEnd,
        }),
        Controller(Enum_ItemIID.Rocket_H, id => new HardItemColRemoverController
        {
            iid = id,
            effectTemplate_sandoviel = BoosterEffects.Vacuum.Template,
            attack_start_time = BoosterEffects.SweepStart,
            effect_end_time = HardItemSweepController.SweepTime,
        }),
        Controller(Enum_ItemIID.Rocket_V, id => new HardItemRowRemoverController
        {
            iid = id,
            effectTemplate_sandoviel = BoosterEffects.Drill.Template,
            attack_start_time = BoosterEffects.SweepStart,
            effect_end_time = HardItemSweepController.SweepTime,
        }),
    ];

    /// <summary>
    /// The same number serves as the dictionary key and as the controller's iid, so the two cannot
    /// differ. Items must not repeat, or ToDictionary throws.
    /// </summary>
    static (int, Template) Controller(Enum_ItemIID item, Func<int, HardItemController> behaviour) =>
        ((int)item, new Template($"{item}", () => new Node().With(behaviour((int)item))));
}
