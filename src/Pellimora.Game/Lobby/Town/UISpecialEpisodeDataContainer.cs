using Pellimora.Game.Data;

namespace Pellimora.Game.Lobby;

/// <summary>The screen of the special episodes, which have no task list, no figures and no zoom.</summary>
public sealed class UISpecialEpisodeDataContainer() : EpisodeScreen(EPISODE_TYPE.SPECIAL)
{
    protected override EpisodeTrackContainer Progress => DataManager.SpecialEpisodeProgress;

    protected override void OnProgress(float fProgress) => Log.Info($"Special episode bundle : {fProgress}");

    protected override void UpdateSlotPriority(bool isAfterConfirm)
    {
        TutorialManager.Instance.MoveNextStep(Enum_TutorialCode.FirstSlot);
        slotPriority.Clear();
        slotPriority.AddRange(TaskOffers.Special(episodeData!.listDecorationSlots));
    }
}
