/*
 * Keeps the piggy bank button's count and picture in step with the shared piggy bank data,
 * refreshing on enable and on each change notice for as long as the component lives.
 */
using Pellimora.Game.Data;
using R3;

namespace Pellimora.Game.Lobby;

/// <summary>The piggy bank's button, which shows how full it is.</summary>
public sealed class UILobbyBtnPiggyBank : Component
{
    const int Empty = 0, Saving = 1, Full = 2;

    IDisposable? subscription;

    /// <summary>Empty, saving and full.</summary>
    public required IReadOnlyList<Node> pigIcons { get; init; }

    public required Label txtCount { get; init; }

    static PiggyBankInfo Piggy => DataManager.ContentsDataInfo.PiggyBankInfo;

    protected override void OnCreated() => subscription = Piggy.dataChangeObserver.Subscribe(_ => SetCount());

    protected override void OnEnabled()
    {
        if (Piggy.IsOnPiggy) SetCount();
        else Node.Active = false;
    }

    protected override void OnStarted() => App.Audio.Play(DefineValues.SFX_LOBBY_PIGGY_ICON_GET);

    protected override void OnDestroyed() => subscription?.Dispose();

    /// <summary>
    /// Not being able to use the bank outranks any saved amount. With 30 saved of 100 needed, the
    /// label reads 30 over the Saving icon; from 100 on it reads FULL.
    /// </summary>
    void SetCount()
    {
        var bank = Piggy.piggyBankData;
        (var shown, txtCount.Text) = !Piggy.CanUsePiggy ? (Empty, "Refresh")
            : bank.piggySavedCoin >= bank.piggyNeedCoin ? (Full, "FULL")
            : (bank.piggySavedCoin > 0 ? Saving : Empty, $"{bank.piggySavedCoin}");
        // The constants are positions in pigIcons, so the list must keep that order.
        foreach (var (index, icon) in pigIcons.Index()) icon.Active = index == shown;
    }
}
