using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>A special block that a swap can make: it waits as an effect until the board has settled, then takes its cell.</summary>
public abstract class PlaceableSpecialBlock : SpecialBlock
{
    const float StartItemPlaceDelay = 0.5f;

    protected Effector? _placeEffect;

    protected abstract Placement Placing { get; }

    /// <summary>The trigger with which the place effect sets the block down.</summary>
    protected abstract string PlaceTrigger { get; }

    public override void ShowFromPool()
    {
        _placeEffect = null;
        base.ShowFromPool();
    }

    public override void PlayPlaceReadyEffect()
    {
        this.HoldTurn();
        _placeEffect = this.CellAtPosition!.AttachEffector(Placing.Effect);
        ShowWaiting(_placeEffect);
    }

    public override void PlaceOnBoard()
    {
        App.Audio.Play(Placing.Sound);
        var effect = _placeEffect!;
        _placeEffect = null;
        if (this.CellAtPosition!.getBlock() is BlockFlamingo)
        {
            this.ReleaseTurn();
            effect.GiveBack();
            FireUnplaced();
            return;
        }

        effect.Node.Active = true;
        SetDown(effect, Placing.Delay);
    }

    public override void PlaceOnBoardByStartItem() => SetDown(this.CellAtPosition!.AttachEffector(Placing.Effect), StartItemPlaceDelay);

    protected abstract void ShowWaiting(Effector placeEffect);

    /// <summary>A flamingo has landed on the cell, and cannot be pushed out: the block goes off there instead.</summary>
    protected abstract void FireUnplaced();

    void SetDown(Effector effect, float delay)
    {
        After(delay, PlaceEffectComplete);
        effect.PlayThen(PlaceTrigger, effect.GiveBack);
    }

    /// <summary>How a kind is set down: its effect, its sound, and the time until the block itself appears.</summary>
    protected readonly record struct Placement(string Effect, string Sound, float Delay);
}
