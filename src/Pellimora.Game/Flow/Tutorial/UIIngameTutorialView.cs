/*
 * Presents one tutorial step at a time for TutorialManager, which calls Show to open a step and
 * CompleteCurrentTutorial to end it before the next. That order matters, because Show overwrites
 * the raised cells and the finger's tween, and only the completing call puts the cells back on
 * their layer and stops the tween. Taps go back to the manager, which decides whether they end the
 * step.
 */
using Pellimora.Game.Blocks;
using Pellimora.Game.Board;
using Pellimora.Game.Data;

namespace Pellimora.Game.Flow;

/// <summary>Shows a tutorial step: its message, the cells that it is about, and a finger or an arrow.</summary>
public sealed class UIIngameTutorialView : EventDispatcher
{
    /// <summary>What stands on a raised cell is drawn just above this order of the interface's layer.</summary>
    public const int RaisedOrder = 6;

    const float MessageDistance = 2;
    const float ArrowLift = 1.8f;
    const float FingerTime = 1;
    const float TapHintDelay = 2;

    static readonly Vector2 FingerOffset = new(0.2f, -0.5f);

    List<TileSlot> floatedTiles = [];
    GameTimer? tapToSkipTimer;
    Tween? _fingerTweenSequence;

    public required Node finger { get; init; }
    public required Node arrow { get; init; }
    public required UIHardItem[] uiHardItems { get; init; }
    public required Node txtDescPanel { get; init; }
    public required Node touchToSkipText { get; init; }
    public required Label txtDesc { get; init; }

    public IReadOnlyList<TileSlot> RaisedCells => floatedTiles;

    public void Show(TutorialIngameData tData)
    {
        PlaceMessage(tData);
        ShowFinger(TutorialManager.CellsAt(tData.finger_position));

        // The step's text only switches the arrow on; its place comes from the first hard item.
        arrow.Active = tData.arrow_position != "";
        arrow.WorldPosition = uiHardItems[0].Node.WorldPosition + new Vector2(0, ArrowLift);

        touchToSkipText.Active = false;
        // A hint still pending from the step before would otherwise appear on this one, even if it
        // asks for a swap.
        tapToSkipTimer?.Dispose();
        if (tData.is_action == 0) tapToSkipTimer = After(TapHintDelay, () => touchToSkipText.Active = true);

        floatedTiles = TutorialManager.CellsAt(tData.blocker_position);
        foreach (var cell in floatedTiles) cell.ChangeAllObjectLayer(SortingLayers.UI, RaisedOrder);

        txtDesc.Text = LocalizationText.GetText(tData.text_key);
    }

    public void CompleteCurrentTutorial(bool isWaitWhilDrop)
    {
        foreach (var cell in floatedTiles) cell.ChangeAllObjectPrevLayer();
        floatedTiles = [];
        _fingerTweenSequence?.Kill();
        finger.Active = arrow.Active = false;
        // While the swap's turn runs the whole view is hidden, until the manager shows the next
        // step.
        if (isWaitWhilDrop) Node.Active = false;
    }

    public void Touch() => TutorialManager.Instance.Touch();

    void PlaceMessage(TutorialIngameData step)
    {
        // With no cell found, the message stays where it was.
        if (TutorialManager.CellsAt(step.text_location_y) is not [var anchor, ..]) return;

        // An anchor at Y 3 puts the message at 5 for location 0, and at 1 for any other.
        var y = anchor.Node.WorldPosition.Y + (step.text_location == 0 ? MessageDistance : -MessageDistance);
        txtDescPanel.WorldPosition = txtDescPanel.WorldPosition with { Y = y };
    }

    void ShowFinger(List<TileSlot> swap)
    {
        // The finger needs a start and an end, so one cell shows none, and cells after the second
        // are ignored.
        finger.Active = swap.Count >= 2;
        if (!finger.Active) return;

        finger.WorldPosition = swap[0].Node.WorldPosition + FingerOffset;
        _fingerTweenSequence = finger.MoveToWorld(swap[1].Node.WorldPosition + FingerOffset, FingerTime)
            .Looped()
            .OnLoop(() => finger.Active = !finger.Active);
    }
}
