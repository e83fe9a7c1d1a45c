using Pellimora.Game.Blocks;
using Pellimora.Game.Flow;
using static Pellimora.Game.Board.GameDefine;
using static Pellimora.Game.Framework.DefineValues;

namespace Pellimora.Game.Board;

/// <summary>Two blocks that a swap has paired.</summary>
/// <param name="Moved">The player's block, in the cell that it was swapped to.</param>
/// <param name="Partner">The block that it was swapped with.</param>
public sealed record SwappedPair(Block Moved, Block Partner);

/// <summary>The turn step that merges two swapped special blocks into their pairing, in the cell of the player's block.</summary>
public sealed class MixBlockSpawner : Component, ITurnStep<SwappedPair>
{
    const float MergeLockTime = 1.5f;

    static readonly WindUp Spin = new("Block_RxR", 0.717f);

    static readonly IReadOnlyList<Pairing> Pairings =
    [
        new(ROCKET, TNT, TNT_Rocket, SFX_ROCKET_TNT, WindUp: null),
        new(ROCKET, ROCKET, RocketX2, SFX_ROCKETX2, Spin),
        new(TNT, TNT, TNTX2, SFX_TNTX2, new("Block_TxT", 0.8f)),
        new(BOOMERANG, BOOMERANG, BOOMERANG_X2, SFX_BOOMERANGX2, new("Block_BxB", 1.05f)),
        new(ROCKET, BOOMERANG, RocketBoomerang, SFX_BOOMERANG_ROCKET, Spin),
        new(TNT, BOOMERANG, TNTBoomerang, SFX_TNT_BOOMERANG, Spin),
        new(UFO, ROCKET, UFO_Rocket, SFX_WILD_SPECIAL_MERGE, Spin),
        new(UFO, BOOMERANG, UFO_Boomerang, SFX_WILD_SPECIAL_MERGE, Spin),
        new(UFO, TNT, UFO_TNT, SFX_WILD_SPECIAL_MERGE, Spin),
        new(UFO, UFO, UFOX2, SFX_WILD_WILD_MERGE, new("Block_WxW", 1.183f)),
    ];

    public LOGIC_SEQUENCE logicSequence => LOGIC_SEQUENCE.MIX_BLOCK_MAKE;

    /// <summary>Plays a merge effect on the partner's cell. Its trigger ends in the way that the player swapped: U, D, L or R.</summary>
    /// <param name="name">The effect's name without its "FX_", which is also how its triggers begin.</param>
    public static Effector PlayMergeEffect(string name, Block moved, Block partner, TileSlot cell)
    {
        var direction = moved.row == partner.row ? moved.col < partner.col ? "L" : "R" : partner.row < moved.row ? "U" : "D";
        var offset = new Coordi(partner.col - moved.col, partner.row - moved.row).Position;
        var effect = EffectFactory.Instance.Play(Effector.ClipPrefix + name, cell.Node, offset, $"{name}_{direction}");
        effect.Node.Get<MixBlockChangeIcons>()?.SetIcons(moved, partner);
        return effect;
    }

    public void execute(SwappedPair pair)
    {
        var (moved, partner) = pair;
        List<TileSlot> cells = [moved.getConnectedSlot()!, partner.getConnectedSlot()!];
        TurnCompleteController.NotifyCreateFlamingo(cells);
        if (cells.Any(cell => cell.IsSplashTile)) cells.ForEach(cell => cell.AddSplashTile());

        if (Pairings.FirstOrDefault(pairing => pairing.Fits(moved, partner)) is { } pairing) CreateMixBlock(pairing, moved, partner, cells);
        else if (moved is BlockUFO ufo) CreateUFOGeneralBlock(ufo, partner);
        else if (partner is BlockUFO other) CreateUFOGeneralBlock(other, moved);

        GameManager.Instance.executeLogic(LOGIC_SEQUENCE.DROP);
    }

    static void CreateMixBlock(Pairing pairing, Block moved, Block partner, List<TileSlot> cells)
    {
        App.Audio.Play(pairing.Cue);
        cells.ForEach(cell => cell.LockByTime(MergeLockTime));
        cells.ForEach(cell => cell.disconnectBlock());
        cells.ForEach(cell => cell.OnMatching());

        var mix = BlockFactory.Instance.GetBlock<BlockMix>(pairing.Code);
        cells[0].AddBlock(mix);

        // Placing opens the cell, and the pairing must keep it while it winds up.
        cells[0].Lock();
        mix.SetMatchingCode((mix is BlockUFOMix && moved is BlockUFO ? partner : moved).Matching_Code);
        mix.SetMixTargetBlocks(moved, partner);
        mix.SetMixTargetSlots(cells[0], cells[1]);
        (mix as BlockRocketBoomerang)?.SetDirection((moved as BlockRocket ?? (BlockRocket)partner).GetDirection());
        if (mix is BlockUFOMix) mix.ChangeLayer(SortingLayers.Block, 1);

        if (pairing.WindUp is { } windUp)
        {
            PlayMergeEffect(windUp.Effect, moved, partner, cells[0]);
            GameTimer.After(windUp.Seconds, mix.Run);
        }
        else
        {
            mix.Run();
        }

        BlockFactory.Instance.ReturnBlock(moved);
        BlockFactory.Instance.ReturnBlock(partner);
    }

    static void CreateUFOGeneralBlock(BlockUFO ufo, Block plain)
    {
        var cell = ufo.getConnectedSlot()!;
        ufo.SetMatchingCode(plain.code);
        ufo.Run();
        cell.OnMatching();
    }

    sealed record WindUp(string Effect, float Seconds);

    /// <param name="WindUp">None for a pairing that runs at once and plays its own.</param>
    sealed record Pairing(string Kind, string OtherKind, string Code, string Cue, WindUp? WindUp)
    {
        public bool Fits(Block a, Block b) => (a.code, b.code) == (Kind, OtherKind) || (b.code, a.code) == (Kind, OtherKind);
    }
}
