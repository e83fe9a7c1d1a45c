using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>One attack of a UFO or a UFO pairing: it hovers, reaches its targets one after another, strikes, and closes.</summary>
sealed class UfoBeams(Block owner, TileSlot origin)
{
    public const string HoverEffect = "FX_Block_W";

    const float LineInterval = 0.05f;
    const float LineTravelTime = GameDefine.WILD_LINE_EFFECT_DURATION - LineInterval;
    const float StrikeDelay = 0.5f;
    const float CloseDelay = 0.36f;

    readonly Effector _vibrateEffect = origin.AttachEffector(HoverEffect);
    readonly List<Node> _lineEffects = [];
    readonly List<Node> _lineArriveEffects = [];

    /// <summary>The blocks that pass a test, in reading order from the top left.</summary>
    public static List<Block> CollectTargets(Func<Block, bool> isTarget) =>
        [.. MapDataManager.Instance.InReadingOrder().Select(cell => cell.getBlock()).OfType<Block>().Where(isTarget)];

    /// <param name="onArrive">Is told of each target that is still on the board when its beam gets there.</param>
    /// <param name="close">Runs a little after the strike, or at once when there is no target.</param>
    public void Send(List<Block> targets, Action<Block>? onArrive, Action strike, Action close)
    {
        App.Audio.Play(DefineValues.SFX_WILD_LOOP);
        if (targets.Count == 0)
        {
            close();
            return;
        }

        owner.AfterFrames(1, () => _vibrateEffect.Play("Block_Wa"));
        var linesLeft = targets.Count;
        foreach (var (index, target) in targets.Index())
        {
            owner.After(index * LineInterval, () =>
            {
                CreateTheLineEffect(target, onArrive);
                owner.After(GameDefine.WILD_LINE_EFFECT_DURATION, () =>
                {
                    if (--linesLeft == 0) owner.After(StrikeDelay, () => Strike(strike, close));
                });
            });
        }
    }

    public void Close(Action? onClosed = null)
    {
        _vibrateEffect.PlayThen("Block_Wc", () =>
        {
            _vibrateEffect.GiveBack();
            onClosed?.Invoke();
        });
        App.Audio.Stop(DefineValues.SFX_WILD_LOOP);
        App.Audio.Play(DefineValues.SFX_WILD);
    }

    void CreateTheLineEffect(Block target, Action<Block>? onArrive)
    {
        if (target.IsReturnedPool) return;

        var line = origin.AttachEffect("FX_Block_WActionTail");
        _lineEffects.Add(line);
        line.Require<Follower>().SetTarget(origin.Node, target.Node, LineTravelTime, () =>
        {
            if (target.getConnectedSlot() is null) return;

            onArrive?.Invoke(target);
            if (!target.IsReturnedPool) CreateLineArriveEffect(target);
        });
    }

    void CreateLineArriveEffect(Block target)
    {
        var effect = target.AttachEffector("FX_Block_WActionBIlde_sandoviel");
        effect.Play(GetArriveEffectTrigger(target));
        _lineArriveEffects.Add(effect.Node);
    }

    void Strike(Action strike, Action close)
    {
        foreach (var effect in _lineEffects.Concat(_lineArriveEffects)) EffectFactory.Instance.ReturnEffect(effect);
        owner.After(CloseDelay, close);
        strike();
    }

    static string GetArriveEffectTrigger(Block target)
    {
        var kind = target switch
        {
            BlockRocket rocket => $"R{(int)rocket.GetDirection()}",
            BlockTNT or BlockBoomerang => target.code,
            _ => "",
        };
        return $"Block_WActionBIlde{kind}{target.Matching_Code}";
    }
}
