/*
 * Keeps the check mark, the label and the shared list of chosen boosters in step, all through
 * SetChosen. A tap chooses or cancels the booster, only logs while it is locked, and opens the
 * shop when none is left.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Services;

namespace Pellimora.Game.Flow;

/// <summary>The toggle that takes one booster into the next level. The level's start spends it.</summary>
public sealed class UIBooster : Component
{
    bool _isOn;

    public required BOOSTER_IID iid { get; init; }
    public required Node goCount { get; init; }
    public required Label txtCount { get; init; }
    public required Node goLock { get; init; }
    public required Node goIconCheck { get; init; }

    static bool IsLocked => DataManager.MyInfo.GetCurrentGameLevel() < DefineValues.BOOSTER_UNLOCK_LEVEL;
    int Stock => DataManager.MyInfo.GetMyItemInfo((int)iid)?.ItemCount ?? 0;

    public void Init() => SetChosen(false);

    public void OnSelectBooster()
    {
        Log.Info($"선택한 부스터 {iid}");
        // Cancelling is tested first, so neither the lock nor an empty stock can hold a choice in
        // place.
        if (_isOn) Toggle("취소");
        else if (IsLocked) Log.Info($"{iid} Lock");
        else if (Stock > 0) Toggle("사용");
        else OpenShop();
    }

    protected override void OnEnabled() => Init();

    void Toggle(string what)
    {
        Log.Info($"{iid} {what}");
        SetChosen(!_isOn);
    }

    void SetChosen(bool isOn)
    {
        goIconCheck.Active = _isOn = isOn;
        goLock.Active = IsLocked;
        goCount.Active = !IsLocked;
        // A chosen booster is shown as already gone: a stock of 3 reads 2, though nothing is
        // deducted here.
        txtCount.Text = (isOn ? Stock - 1 : Stock).ToString();
        if (isOn) FernwhistGlobalDataStorage.Instance.AddBooster(iid);
        else FernwhistGlobalDataStorage.Instance.RemoveBooster(iid);
    }

    void OpenShop()
    {
        Log.Info($"{iid} 아이템 없음");
        Log.Info($"{iid} 구매 팝업");
        var shop = PopupManager.Instance.ShowPopup<PopUpBoosterShop>(
            PopupLibrary.Instance.PopUpBoosterShop, showAfterActiveIsClosed: false);
        shop.SetIID((int)iid);
        // Refreshes the label after a purchase; the booster stays unchosen until tapped again.
        shop.SetPopupClosedAction(Init);
    }
}
