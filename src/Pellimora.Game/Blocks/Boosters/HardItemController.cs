using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>One use of a booster: it shows the tool, hits the board, and reports when the tool is put away.</summary>
public abstract class HardItemController : EventDispatcherGeneric<object?>
{
    public const string ITEM_USE_SUCCESS = "item_use_success";

    public required int iid { get; init; }
    public required Template effectTemplate_sandoviel { get; init; }

    /// <summary>The time from the use to the first hit.</summary>
    public required float attack_start_time { get; init; }

    /// <summary>The time from the use to its end. It must come after the last hit.</summary>
    public required float effect_end_time { get; init; }

    public void Use(TileSlot slot)
    {
        var effect = PlayRunEffect(slot);

        // A cascade that a hit sets off must not end the turn while the tool is still at work.
        this.LaterInTurn(effect_end_time, () =>
        {
            effect.Destroy();
            DispatchEvent(ITEM_USE_SUCCESS, null);
        });
        After(attack_start_time, () => Attack(slot));
    }

    protected virtual Node PlayRunEffect(TileSlot slot) => effectTemplate_sandoviel.Instantiate(slot.Node);

    protected abstract void Attack(TileSlot slot);

    protected void Hit(TileSlot cell, bool paint)
    {
        if (paint) cell.AddSplashTile();
        cell.OnDamgeByItem(this);
    }
}
