using Pellimora.Game.Data;

namespace Pellimora.Game.Lobby;

/// <summary>One special episode in the row. It can be entered only while it stands in the middle.</summary>
public sealed class UISpecialEpisodeSelectCell : UICoverflowCellBase
{
    public const string TemplateName = "UGUISpecialCell";

    const float Centred = 0.01f;

    int defaultSortingOrder;
    bool AmIFocused;

    public required UIEpisodeCard card { get; init; }

    /// <summary>A picture that comes with the game, for when the thumbnail cannot be had.</summary>
    public required Image episodeImage { get; init; }

    public required Atlas bgAtlas { get; init; }
    public required DownloadTexture dtEpisodeImage { get; init; }

    public override void SetData(object data)
    {
        base.SetData(data);
        if (data is not EpisodeProgressInfo episode) return;

        dtEpisodeImage.SetImage(GlobalFunctions.GetEpisodeImageURI(episode.episodeCode));
        episodeImage.Sprite = bgAtlas.Find($"Img_episode_{episode.episodeCode}") ?? episodeImage.Sprite;
        card.Describe(episode, isLocked: !episode.isOpened);
    }

    public override void CurrentFocused(bool isFocused)
    {
        AmIFocused = isFocused;
        var canEnter = isFocused && Data is EpisodeProgressInfo { isOpened: true };
        Node.Sorted(defaultSortingOrder + (canEnter ? 1 : 0));
        card.ShowEnterButton(canEnter);
    }

    /// <summary>A click on the cell's body, which brings it to the middle.</summary>
    public void OnSelectCell() => RaiseClick(new CellClickParam(isConfirmation: false, 0, 0));

    /// <summary>The enter button.</summary>
    public override void OnClick()
    {
        if (!AmIFocused || Math.Abs(FlowIndexOffset) >= Centred || Data is not EpisodeProgressInfo { isOpened: true } episode) return;

        var (no, sub) = (episode.episodeCode / 10, episode.episodeSubNo);
        Log.Info($"포커싱된 상태에서 선택 완료됨. : {episode.episodeCode}, {FlowIndexOffset}, {Snap}");
        if (!card.BeginEntering(no, sub, isSpecial: true)) return;

        Log.Info($"click : {Index}");
        RaiseClick(new CellClickParam(isConfirmation: true, no, sub));
    }

    protected override void OnCreated() => defaultSortingOrder = Node.EffectiveSorting.Order;
}
