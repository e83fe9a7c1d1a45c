using Pellimora.Game.Data;
using Pellimora.Game.Services;

namespace Pellimora.Game.Lobby;

/// <summary>The bar of lives, coins and jewels. It lives from the login scene until a reset, so it can slide in over a level.</summary>
public sealed class UITopUIGroupInfo : Component
{
    public const float MoveSize = 180;
    public const float TweenDuration = 0.5f;
    public const int RaisedBy = 100;

    const int MostJewelPieces = 10;
    const float CountTime = 0.5f;

    readonly List<bool> formerState = [];
    int? defaultSortingOrder;

    public static UITopUIGroupInfo Instance => Published<UITopUIGroupInfo>.Instance;

    public required Label heartCount { get; init; }
    public required NumberAutoCountEffect coinCount { get; init; }
    public required NumberAutoCountEffect cashCount { get; init; }
    public required Node cashIcon { get; init; }
    public required UILifeTimer lifeTimer { get; init; }
    public required Button btnCapture { get; init; }
    public required IReadOnlyList<Button> buttons { get; init; }

    /// <summary>What is hidden while the bar stands in front of a popup.</summary>
    public required IReadOnlyList<Node> goOptionButton { get; init; }

    /// <summary>The part that slides, with a sorting order of its own.</summary>
    public required Node topObjects { get; init; }

    public required Template FX_UIJewelCollect { get; init; }

    internal static UITopUIGroupInfo? Live => Published<UITopUIGroupInfo>.OrNull;

    /// <summary>Brings the bar in front of the popups, without its buttons. Outside the lobby it slides in for that.</summary>
    public static void TopUI_UpFront()
    {
        if (UILobbyMain.Live is { } lobby) lobby.DisableColliders();
        else Live?.ShowObjects(updateInfo: true);
        Live?.TopUISortingOrder_UpFront();
    }

    public static void TopUI_Restore()
    {
        if (UILobbyMain.Live is { } lobby) lobby.EnableColliders();
        else Live?.HideObjects();
        Live?.TopUISortingOrder_Restore();
    }

    public void InitTopUI() => lifeTimer.InitLifeTimer();

    public void HideObjects() => topObjects.MoveYTo(MoveSize, TweenDuration);

    public void ShowObjects(bool updateInfo)
    {
        topObjects.MoveYTo(0, TweenDuration);
        if (updateInfo) UpdateInfo();
    }

    public void UpdateInfo()
    {
        heartCount.Text = $"{DataManager.UserInfo.lifeData.life_count}";
        coinCount.targetText.Text = $"{DataManager.MyInfo.coin}";
        cashCount.targetText.Text = $"{DataManager.MyInfo.cash}";
    }

    /// <summary>The capture button is switched off for good, whatever is asked for.</summary>
    public void setCaptureButtonActive(bool isActive) => btnCapture.Node.Active = false;

    public void OnOptionButton()
    {
        AppEventManager.AppEvent_BUTTON_CLICKED(Enum_AppEvent_ButtonType.Option);
        PopupManager.Instance.ShowPopup(PopupLibrary.Instance.OptionPopup);
    }

    public void OnOpenJewelShop() => PaymentManager.Instance.PopUpJewelShop();

    public void OnScreenShot() => App.Stage.Find<LobbyScene>()?.ScreenShotShare();

    public void PlayCoinObtainCountEffect(int prevCoin, int totalCoin)
    {
        coinCount.targetText.Text = $"{prevCoin}";
        coinCount.Play(prevCoin, totalCoin, CountTime);
    }

    /// <summary>Shows jewels arriving that have been added to the balance already.</summary>
    public void PlayJewelObtainEffect(int obtainAmount)
    {
        if (obtainAmount > 0) StartRoutine(CoJewelCollectEffect(obtainAmount));
    }

    /// <summary>Takes the bar off the screen at once, as it is before the lobby first shows it.</summary>
    internal void PutAway()
    {
        topObjects.KillTweens();
        topObjects.At(0, MoveSize);
        TopUISortingOrder_Restore();
    }

    protected override void OnCreated()
    {
        Published<UITopUIGroupInfo>.Set(this);
        PutAway();
    }

    void TopUISortingOrder_UpFront()
    {
        defaultSortingOrder ??= topObjects.EffectiveSorting.Order;
        topObjects.Sorted(defaultSortingOrder.Value + RaisedBy);
        ShowOnlyMainInfo(true);
    }

    void TopUISortingOrder_Restore()
    {
        if (defaultSortingOrder is { } order) topObjects.Sorted(order);
        ShowOnlyMainInfo(false);
    }

    void ShowOnlyMainInfo(bool bSet)
    {
        // A second raise must not remember the hidden state that the first one left.
        if (bSet && formerState.Count == 0) formerState.AddRange(goOptionButton.Select(node => node.Active));
        foreach (var (node, wasActive) in goOptionButton.Zip(formerState)) node.Active = wasActive && !bSet;
        if (!bSet) formerState.Clear();
        foreach (var button in buttons) button.Enabled = !bSet;
    }

    IEnumerator<Wait> CoJewelCollectEffect(int obtainAmount)
    {
        var prevCash = DataManager.MyInfo.cash - obtainAmount;
        return UICollectEffect.FlyIn(Math.Min(obtainAmount, MostJewelPieces), SpawnJewel, cashIcon,
            onArrived: () => cashCount.Play(prevCash, prevCash + obtainAmount, CountTime, UpdateInfo));
    }

    Node SpawnJewel() => FX_UIJewelCollect.Spawn(UICollectEffect.Scatter(topObjects.ToLocal(Screen.Centre)), topObjects);
}
