using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>Ice on the floor of a cell. Hits on the cell wear it away, unless an obstacle or a cover stands on it.</summary>
public sealed class TileHideCover : Tile
{
    const int HitPointsDigit = 2;
    const float EffectTime = 0.8f;

    public int hp { get; private set; } = 1;

    public override void OnFromPool() => hp = 1;

    public override void SetOriginalCode(string code)
    {
        base.SetOriginalCode(code);
        hp = TileCode.Digit(code, HitPointsDigit, "its hit points");
        SetIcon(this.code);
    }

    public override void SetIcon(string iconName) => base.SetIcon(iconName + Math.Min(hp, _specData.MostHitsShown));

    public override void OnDamage(Block? attacker)
    {
        if (hp <= 0 || GetConnectedSlot() is not { } cell) return;

        App.Audio.Play(DefineValues.SFX_ICE);
        cell.ShowEffect("FX_IceTile", EffectTime);
        if (--hp > 0)
        {
            SetIcon(code);
            return;
        }

        TileFactory.Instance.ReturnTile(this);
        cell.DisConnectedTileCover();
        cell.tileModeGoalTile?.CheckAllCoverBroken();
    }
}
