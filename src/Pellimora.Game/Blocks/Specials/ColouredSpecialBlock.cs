using Pellimora.Game.Board;

namespace Pellimora.Game.Blocks;

/// <summary>A special block that wears a colour. A match, a blast or a booster sets it off, unless its cover takes the hit.</summary>
public abstract class ColouredSpecialBlock : PlaceableSpecialBlock
{
    /// <summary>The kind and the colour, as in T_b3.</summary>
    protected virtual string SpriteName => $"{code}_{Matching_Code}";

    protected override string PlaceTrigger => $"Block_{SpriteName}b";

    public override void SetMatchingCode(string code)
    {
        base.SetMatchingCode(code);
        SetIcon();
    }

    public void SetIcon()
    {
        if (Matching_Code != "") SetIcon(SpriteName);
    }

    public override void OnMatching(bool useEffect)
    {
        if (!CheckBlockCoverOnMatching()) Run();
    }

    public override void OnDamageBy(Block? attacker)
    {
        if (CheckBlockCoverOnDamage(attacker) || currentState == BLOCK_STATE.SUPER) return;

        base.OnDamageBy(attacker);
        Run();
    }

    public override void OnDamageByItem(HardItemController controller) => OnDamageBy(null);

    protected override void ShowWaiting(Effector placeEffect) => placeEffect.Play($"Block_{code}_{Matching_Code}a");
}
