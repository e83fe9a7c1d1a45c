/*
 * Play picks the pig's animation from the saved amount, then takes one of two roads: a full bank
 * gets a flight and a timer, a bank with room gets a flight and a running counter. Both meet in
 * Linger, which waits, shrinks the pig away and calls onComplete, where PopUpLevelSuccess starts
 * counting coins. The bank's data is only read here.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Services;

namespace Pellimora.Game.Flow;

/// <summary>The first act of the success popup: the level's jewels fly into the piggy bank, or bounce off a full one.</summary>
public sealed class PiggyFeeding : Component
{
    public const string Empty = "PiggyBankIngameA";
    public const string Filling = "PiggyBankIngameB";
    public const string NearlyFull = "PiggyBankIngameC";
    public const string Full = "PiggyBankIngameD";

    const int UsualJewelsPerWin = 30;
    const int UsualCapacity = 400;
    const float CountTime = 2;
    const float BounceTime = 1;
    const float FullSoundDelay = 1.8f;
    const float LingerTime = 1.5f;
    const float LeaveTime = 0.2f;

    /// <summary>The flight into a bank that has room.</summary>
    public required Template piggyJewelCollectEffectA { get; init; }

    /// <summary>The flight that ends beside a full bank.</summary>
    public required Template piggyJewelCollectEffectB { get; init; }

    public required Node pigContainer { get; init; }
    public required Animator pigEffect { get; init; }
    public required Node pigJewelDest { get; init; }
    public required NumberAutoCountEffect txtPiggyJewel { get; init; }

    public void Play(PiggyBankInfo bank, Action onComplete)
    {
        var data = bank.piggyBankData;
        pigContainer.Active = true;
        pigEffect.Play(TriggerFor(data));

        if (bank.IsFull())
        {
            // No landing action is given because the BounceTime timer moves this road on; passing
            // Linger here too would call onComplete twice.
            Fly(piggyJewelCollectEffectB, useEndPos: false, onLanded: null);
            After(FullSoundDelay, () => App.Audio.Play(DefineValues.SFX_PIGGY_FULL));
            After(BounceTime, Linger);
            return;
        }

        Fly(piggyJewelCollectEffectA, useEndPos: true, Linger);
        Count(data);

        void Linger() => After(LingerTime, () =>
        {
            txtPiggyJewel.Node.Active = false;
            pigContainer.ScaleTo(0, LeaveTime).OnComplete(() => pigContainer.Active = false);
            // Runs as the shrinking starts, not when it ends, so the caller's next act overlaps
            // the pig's last 0.2 seconds.
            onComplete();
        });
    }

    /// <summary>
    /// The first match wins, so the order matters. With a need of 400 and 30 per win, 0 gives
    /// Empty, 369 Filling, 370 to 399 NearlyFull and 400 Full.
    /// </summary>
    static string TriggerFor(PiggyBankData bank) => bank.piggySavedCoin switch
    {
        <= 0 => Empty,
        var saved when saved < bank.piggyNeedCoin - bank.piggyEachCoin => Filling,
        < UsualCapacity => NearlyFull,
        _ => Full,
    };

    void Fly(Template flight, bool useEndPos, Action? onLanded)
    {
        var (moves, goals) = (UIIngameTopController.txtMoveDest.ScreenPosition, UIIngameTopController.goalDest.ScreenPosition);
        var effect = flight.Instantiate<PiggyBankJewelObtainEffect>(Node);
        effect.Node.ScreenPosition = moves;
        effect.AddEventListener(PiggyBankJewelObtainEffect.COLLECTING_COMPLETE, _ =>
        {
            effect.Node.Destroy();
            onLanded?.Invoke();
        });
        effect.Play(moves, goals, pigJewelDest.ScreenPosition, useEndPos);
    }

    void Count(PiggyBankData bank)
    {
        // A zero in either field is replaced by the usual figure, and the sum is capped: 390 saved
        // plus 30 counts up to 400, not 420.
        var added = bank.piggyEachCoin == 0 ? UsualJewelsPerWin : bank.piggyEachCoin;
        var capacity = bank.piggyNeedCoin == 0 ? UsualCapacity : bank.piggyNeedCoin;
        txtPiggyJewel.Node.Active = true;
        txtPiggyJewel.Play(bank.piggySavedCoin, Math.Min(bank.piggySavedCoin + added, capacity), CountTime);
    }
}
