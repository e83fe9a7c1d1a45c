using Pellimora.Game.Data;
using Pellimora.Game.Net;
using Pellimora.Game.Services;

namespace Pellimora.Game.Flow;

/// <summary>
/// Ends a won level: counts the coins, celebrates, offers to double them, then reports the level and pays out, once. The OK button,
/// the back key, the advert and the jewels are four ways out: the first that is taken shuts the others, but an advert that is not
/// earned opens them again. Whichever road gets to the report first, the app's quit among them, sends it.
/// </summary>
public sealed class PopUpLevelSuccess : DefaultPopup
{
    public const string ManDown = "LevelSuccessB_Down";
    public const string WomanDown = "LevelSuccessA_Down";
    public const string GreatDown = "LevelSuccessC_Down";
    public const string BackLightDown = "LevelSuccessD2_Down";
    public const int DoublingPrice = DefineValues.ADD_COIN_LEVEL_SUCCESS_JEWEL_PRICE;

    const float CountTime = 0.5f;
    const float BackdropFadeTime = 0.2f;
    const float BoomDelay = 0.6f;
    const float ButtonsDelay = 1;
    const float BowTime = 1;
    const float ExitTime = 0.4f;

    int nEarnedCoin;
    int[]? nRemainSpecialBlocks;
    LevelData levelData = null!;
    WayOut wayOut;
    CoinDoubling doubling;

    public required NumberAutoCountEffect autoCoinCountEffect { get; init; }
    public required Node coinIcon { get; init; }
    public required Effector womanAni { get; init; }
    public required Effector manAni { get; init; }
    public required Effector txtGreat { get; init; }
    public required Effector coinBackLight { get; init; }
    public required Node coinBoomParticle { get; init; }
    public required Node buttonPanel { get; init; }
    public required Button goADButton { get; init; }
    public required Node goDisabledADButton { get; init; }
    public required PiggyFeeding piggy { get; init; }

    bool isRewarded => doubling == CoinDoubling.ForAdvert;
    bool useCash => doubling == CoinDoubling.ForJewels;

    public void SetCoin(int nEarnedCoin, LevelData levelData, int[]? remainSpecialBlocks)
    {
        (this.nEarnedCoin, this.levelData, nRemainSpecialBlocks) = (nEarnedCoin, levelData, remainSpecialBlocks);
        var bank = DataManager.ContentsDataInfo.PiggyBankInfo;
        if (bank.CanUsePiggy && !GlobalFunctions.IsOffline) piggy.Play(bank, CountCoins);
        else CountCoins();
        ShowAdvertButton();
    }

    /// <summary>The OK button.</summary>
    public void PlayCloseAnimation()
    {
        if (!TakeWayOut()) return;

        manAni.Play(ManDown);
        womanAni.Play(WomanDown);
        txtGreat.Play(GreatDown);
        coinBackLight.Play(BackLightDown);
        buttonPanel.Active = false;
        After(BowTime, ReportToServerAndClose);
    }

    public void OnShowADFor2XCoin()
    {
        if (wayOut != WayOut.Open) return;

        goADButton.Interactable = false;
        if (!Connection.Check(atOnce: true))
        {
            ShowAdvertButton();
            return;
        }

        wayOut = WayOut.AwaitingAdvert;
        AdvertManager.Instance.WatchOrTakeReward(Enum_AD_Type.x2_Coin, earned =>
        {
            if (wayOut != WayOut.AwaitingAdvert) return;
            if (!earned)
            {
                wayOut = WayOut.Open;
                return;
            }

            NetworkMessageFunctions.Net_ADView(TO_SERVER_LOG_ADID.ADD_COIN);
            DoubleCoins(CoinDoubling.ForAdvert);
        });
    }

    public void AddCoinByJewel()
    {
        if (wayOut != WayOut.Open || !Connection.Check(atOnce: true) || !PaymentManager.Instance.CheckJewel(DoublingPrice)) return;

        DoubleCoins(CoinDoubling.ForJewels);
    }

    /// <summary>The back key's way out: the win is reported as it stands.</summary>
    public override void Close()
    {
        if (TakeWayOut()) ReportToServerAndClose();
    }

    public override bool IgnoreBackButton() => wayOut != WayOut.Open;

    // The jewels fly from the level's bar, so the screen stays bright until the celebration.
    public override void PopupCreated()
    {
        base.PopupCreated();
        PopupLibrary.Instance.HidePopupBackground();
        Node.Position = default;
    }

    public override void PlayPopupInAnimation()
    {
        Node.Position = default;
        EnableColliders();
    }

    public override Sequence PlayPopupOutAnimation()
    {
        StopComingIn();
        return Node.Sequence().Then(Node.MoveTo(new Vector2(0, -Screen.Height), ExitTime)).Then(ReturnToStartPosition);
    }

    /// <summary>True for the first way out, which shuts the others.</summary>
    bool TakeWayOut()
    {
        if (wayOut != WayOut.Open) return false;

        wayOut = WayOut.Leaving;
        return true;
    }

    void ShowAdvertButton()
    {
        goADButton.Node.Active = !GlobalFunctions.IsOffline;
        goDisabledADButton.Active = GlobalFunctions.IsOffline;
    }

    void CountCoins()
    {
        autoCoinCountEffect.Node.Active = coinIcon.Active = true;
        autoCoinCountEffect.Play(0, nEarnedCoin, CountTime, Celebrate);
    }

    void Celebrate()
    {
        App.Audio.Play(DefineValues.SFX_FINALE);
        PopupLibrary.Instance.ShowPopupBackground(lighter: false, BackdropFadeTime, 0);
        manAni.Node.Active = womanAni.Node.Active = txtGreat.Node.Active = true;
        After(BoomDelay, () => coinBackLight.Node.Active = coinBoomParticle.Active = true);
        After(ButtonsDelay, ShowButtons);
    }

    void ShowButtons()
    {
        if (wayOut != WayOut.Open) return;

        buttonPanel.Active = true;
        // The board blocked the key when it left.
        BackButtonHandler.Instance.BlockBackButton(false);
    }

    void DoubleCoins(CoinDoubling how)
    {
        (wayOut, doubling) = (WayOut.Leaving, how);
        var before = nEarnedCoin;
        nEarnedCoin *= 2;
        LevelWin.NoteDoubled(nEarnedCoin, isRewarded, useCash);
        autoCoinCountEffect.Play(before, nEarnedCoin, CountTime, ReportToServerAndClose);
    }

    /// <summary>Reports the win as it stands, doubled or not, unless that has been done.</summary>
    internal void ReportToServerAndClose()
    {
        if (wayOut == WayOut.Reported) return;

        wayOut = WayOut.Reported;
        UILoadingBlocker.Instance.ShowLoadingBlocker();
        var bonus = nEarnedCoin - DataManager.GameInfo.GetBasicClearCoin(levelData.difficulty);
        AppEventManager.AppEvent_LEVEL_CLEARED(levelData.gid, levelData.game_mode, nEarnedCoin, bonus, LevelReports.PlayTime(levelData));

        var movesLeft = IngameDataStorage.Instance.moveCount.Value;
        NetworkMessageFunctions.Net_LevelEnd(levelData.gid, gameResult: true, nRemainSpecialBlocks, nEarnedCoin, movesLeft, isRewarded,
            useCash, (_, coins) =>
            {
                LevelWin.PayOut(coins, useCash);
                Leave();
            });
    }

    void Leave()
    {
        base.Close();
        UILoadingBlocker.Instance.CloseLoadingBlocker();
        GameManager.Instance.LevelFinish(GAME_FINISH_TYPE.DEFAULT);
    }
}
