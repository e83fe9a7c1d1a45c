using Pellimora.Game.Data;
using Pellimora.Game.Lobby;
using Pellimora.Game.Net;

namespace Pellimora.Workbench;

/// <summary>An episode's end: the epilogue, the ceremony, the three popups and the map.</summary>
public static class Finishing
{
    const float LongestEnding = 90;

    extension(Machine machine)
    {
        /// <summary>Has a player place every decoration of an episode and leave, so that its ending is due when it is next shown.</summary>
        public Machine WithTownBuilt(int episodeCode = 10011)
        {
            using var game = Driver.InLobby(machine).SkipStory();
            var isSpecial = DataManager.SpecialEpisodeProgress.RecordOf(episodeCode) is not null;
            DataManager.CurrentEnteredEpisodeType = isSpecial ? EPISODE_TYPE.SPECIAL : EPISODE_TYPE.CAREER;
            var record = DataManager.EnteredEpisodeProgress.RecordOf(episodeCode)!;
            var no = isSpecial ? episodeCode / 10 : record.episodeNo;
            var prices = machine.Server.Server.Tables.Episodes.Single(episode => episode.Code == episodeCode).Slots.Select(slot => slot.Price).ToList();
            DataManager.MyInfo.coin += prices.Sum();
            machine.Server.Change(account => account.Coins += prices.Sum());
            foreach (var slot in Enumerable.Range(0, record.selectedSlotItems.Count))
                NetworkMessageFunctions.Net_SelectEpisodeSlot(no, record.episodeSubNo, slot, 0, prices[slot],
                    (_, _) => record.UpdateSlotItem(slot, 0));

            game.Until(record.IsClear).App.Quit();
            return machine;
        }
    }

    extension(Driver game)
    {
        public bool IsChoosingEpisode => game.All<UIEpisodeSelectWindow>() is not [];

        /// <summary>Takes the shortest way through an ending until something has happened: by default, until the map is open.</summary>
        public Driver PlayEnding(Func<bool>? until = null)
        {
            until ??= () => game.IsChoosingEpisode;
            return game.Until(() =>
            {
                if (until()) return true;
                if ((game.Widget("Skip") ?? game.Widget("Claim") ?? game.Widget("Close"))?.PointToClick() is { } point) game.Click(point);
                return false;
            }, LongestEnding, "the ending");
        }

        public Driver PlayEndingTo<T>() where T : PopupBase
        {
            game.PlayEnding(() => PopupManager.Instance.GetActivePopup() is T).UntilPopup<T>();
            return game;
        }
    }
}
