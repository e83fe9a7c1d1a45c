/*
 * Slides the lobby's button groups in and out together with the top bar, and gives other code one
 * way to reach that bar. ShowObjects and HideObjects are opposites, and each switches the buttons
 * only when its slide has ended. On the first show, coins just won may fly in, and the coin count
 * is then held back until they land. The top bar outlives this component, so it is reached through
 * a reference that may be null and is put away when the lobby goes.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Services;

namespace Pellimora.Game.Lobby;

/// <summary>The lobby's bars and buttons, which slide away whenever something else owns the screen.</summary>
public sealed class UILobbyMain : Component
{
    /// <summary>
    /// The top buttons use this value negated, so the bottom group leaves to -280 and the top group
    /// to 280.
    /// </summary>
    public const float BottomHiddenY = -280;
    public const float ContentsHiddenX = 400;

    const float TweenDuration = UITopUIGroupInfo.TweenDuration;
    const float ObjectCompleteTime = 2.2f;

    /// <summary>Earned coins appear this far below their target.</summary>
    const float CoinDrop = 500;

    Node? fx_EpisodeObjectComplete;

    public static UILobbyMain Instance => Published<UILobbyMain>.Instance;

    /// <summary>None outside the lobby.</summary>
    public static UILobbyMain? Live => Published<UILobbyMain>.OrNull;

    public required Node topButtons { get; init; }
    public required Node bottomObjects { get; init; }

    /// <summary>The column at the side.</summary>
    public required Node lobbyContentsButtons { get; init; }

    public required IReadOnlyList<Button> buttons { get; init; }
    public required Button btnMaxLevel { get; init; }
    public required Node touchCover { get; init; }
    public required UIBluePrintEffect bluePrintEffect { get; init; }
    public required TownDressing dressing { get; init; }

    /// <summary>Lies over the top bar's coin, but goes with the lobby, and so do the coins that fly to it.</summary>
    public required Node coinCollectEffectTarget { get; init; }

    public required Template FX_UICoinCollect { get; init; }
    public required Template FX_EpisodeObjectComplete { get; init; }

    static UITopUIGroupInfo? topUIGroupInfo => UITopUIGroupInfo.Live;

    public static void UpdateTopUIInfo() => topUIGroupInfo?.UpdateInfo();

    /// <inheritdoc cref="UITopUIGroupInfo.PlayJewelObtainEffect"/>
    public static void PlayJewelObtainEffect(int obtainJewel) => topUIGroupInfo?.PlayJewelObtainEffect(obtainJewel);

    public void HideObjects()
    {
        // Buttons stay enabled until the slide ends, because they are switched off in the
        // completion callback.
        bottomObjects.MoveYTo(BottomHiddenY, TweenDuration).OnComplete(DisableColliders);
        topButtons.MoveYTo(-BottomHiddenY, TweenDuration);
        topUIGroupInfo?.HideObjects();
        lobbyContentsButtons.MoveXTo(ContentsHiddenX, TweenDuration);
    }

    /// <param name="isFirstInLobby">Also flies in the coins of the level just won, and gives the hint that is due.</param>
    public void ShowObjects(bool isFirstInLobby = false)
    {
        bottomObjects.MoveYTo(0, TweenDuration).OnComplete(EnableColliders);
        // This runs before the bar is shown because its result decides whether the bar may
        // refresh. A refresh now would reveal the new total before the coins arrive.
        var coinsAreFlying = isFirstInLobby && CheckAndShowCoinEffect();
        topUIGroupInfo?.ShowObjects(updateInfo: !coinsAreFlying);
        topButtons.MoveYTo(0, TweenDuration);
        lobbyContentsButtons.MoveXTo(0, TweenDuration);
        btnMaxLevel.Node.Active = DataManager.UserInfo.IsMaxLevelCleared();

        // A special episode has no task button to point at.
        var isCareer = DataManager.CurrentEnteredEpisodeType == EPISODE_TYPE.CAREER;
        if (isFirstInLobby && isCareer && DataManager.UserInfo.GetCurrentGameLevel() == 2)
            TutorialManager.Instance.ShowTutorial(Enum_TutorialCode_KX.ClickTaskPopup);
    }

    public void CheckDataFx()
    {
        dressing.CloseEpisodeFXOnly();
        ShowEpisodeObjectCompleteFX();
    }

    /// <summary>
    /// Calling this again while an effect is up replaces it: the old node is destroyed first, and
    /// the new timer is owned by the new effect. The touch cover stays up until that timer ends,
    /// 2.2 seconds later.
    /// </summary>
    public void ShowEpisodeObjectCompleteFX()
    {
        fx_EpisodeObjectComplete?.Destroy();
        touchCover.Active = true;
        var effect = fx_EpisodeObjectComplete = FX_EpisodeObjectComplete.Spawn(parent: Node);
        GameTimer.After(ObjectCompleteTime, DestroyEpisodeObjectComplete, owner: effect);
    }

    public void OnShowBluePrint()
    {
        AppEventManager.AppEvent_BUTTON_CLICKED(Enum_AppEvent_ButtonType.BluePrint);
        bluePrintEffect.UIOpen();
    }

    internal void EnableColliders() => SetButtons(enabled: true);

    internal void DisableColliders() => SetButtons(enabled: false);

    protected override void OnCreated() => Published<UILobbyMain>.Set(this);

    protected override void OnDestroyed() => topUIGroupInfo?.PutAway();

    void SetButtons(bool enabled)
    {
        foreach (var button in buttons) button.Enabled = enabled;
    }

    void DestroyEpisodeObjectComplete()
    {
        touchCover.Active = false;
        fx_EpisodeObjectComplete?.Destroy();
        fx_EpisodeObjectComplete = null;
    }

    /// <summary>
    /// Returns true when coins were launched, which leaves the coin count to the arrival callback.
    /// One piece flies per coin earned, so 30 coins take about 1 + 30 × 0.02 + 30 × 0.05 + 0.8 =
    /// 3.9 seconds before counting starts.
    /// </summary>
    bool CheckAndShowCoinEffect()
    {
        var earned = DataManager.MyInfo.GetLastEarnCoinForEffect();
        if (earned <= 0) return false;

        StartRoutine(UICollectEffect.FlyIn(earned, SpawnCoin, coinCollectEffectTarget, onArrived: () =>
        {
            // Some may have been spent while they flew.
            var total = DataManager.MyInfo.coin;
            // The start is worked back from the current total: with 30 earned and 500 held it
            // counts from 470 to 500. If only 20 are left, the start is held at 0 instead of -10.
            topUIGroupInfo?.PlayCoinObtainCountEffect(Math.Max(total - earned, 0), total);
        }));
        return true;
    }

    /// <summary>
    /// Each coin starts at a random point up to 200 units either way, on both axes, around the spot
    /// below the target.
    /// </summary>
    Node SpawnCoin() => FX_UICoinCollect.Spawn(UICollectEffect.Scatter(new Vector2(0, -CoinDrop)), coinCollectEffectTarget);
}
