namespace Pellimora.Game.Data;

/// <summary>Progress through the special episodes, which the player may take in any order.</summary>
public sealed class SpecialEpisodeProgressContainer() : EpisodeTrackContainer(DefineValues.DEF_SpecialEpisodeProgressCacheFileName)
{
    public const int FirstEpisodeCode = 20011;

    public override bool HasNewEpisode() => episodeProgressInfo.Exists(record => record.isOpened && record.HaveToPlayPrologueCutscene());

    protected override EpisodeTrackContainer InForce => DataManager.SpecialEpisodeProgress;

    protected override int EpisodeNo(int code) => code / 10;
}
