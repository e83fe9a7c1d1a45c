/*
 * Builds a town in a chosen state and decorates it through real input. InTown writes the same
 * progress twice, into the game's own record and into the server's account, and then has the lobby
 * load the episode from it. The other methods find a slot by its item name and click or drag at
 * its place on the screen, waiting afterwards for the town to settle.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Lobby;
using Pellimora.Server;

namespace Pellimora.Workbench;

/// <summary>Towns in any state, and the hands that decorate them.</summary>
public static class Decorating
{
    const float SettleTime = 1.2f;
    const int ProbeSteps = 24;

    extension(Driver)
    {
        /// <summary>A player in an episode whose first slots are done, all with one option, and whose story so far has been told.</summary>
        public static Driver InTown(int episodeCode, int placed = 0, int option = 0, int coins = 0)
        {
            var game = Driver.InLobby();
            // The special progress is asked first; a code without a record there is taken for a
            // career episode.
            var isSpecial = DataManager.SpecialEpisodeProgress.RecordOf(episodeCode) is not null;
            DataManager.CurrentEnteredEpisodeType = isSpecial ? EPISODE_TYPE.SPECIAL : EPISODE_TYPE.CAREER;
            DataManager.MyInfo.coin = coins;
            UILobbyMain.UpdateTopUIInfo();

            var record = DataManager.EnteredEpisodeProgress.RecordOf(episodeCode)!;
            // A special episode's number is its code without the last digit, so 10011 would give
            // 1001; a career record carries its number itself.
            var (no, sub) = (isSpecial ? episodeCode / 10 : record.episodeNo, record.episodeSubNo);
            EpisodeData? episode = null;
            EpisodeAssetManager.StartDownloadEpisodeData(no, sub, onComplete: bundle => episode = bundle?.Episode);
            // The download answers through a callback. If it brings no episode, the variable stays
            // null and this wait ends in a TimeoutException.
            game.Until(() => episode is not null);
            var choices = new Dictionary<int, int>();
            foreach (var slot in episode!.listDecorationSlots.Take(placed))
            {
                var isMiddleOnly = slot.slotCategory == DecorationItemSlotInfo.MiddleOnlyCategory;
                // The requested option does not fit every slot. With option 2, a middle-only slot
                // gets 1, a demolition or single slot gets 0, and the rest get 2.
                choices[slot.SlotIndex] = isMiddleOnly ? 1 : slot.IsDemolitionSlot || slot.IsOneSlot ? 0 : option;
                record.UpdateSlotItem(slot.SlotIndex, choices[slot.SlotIndex]);
            }

            (record.isProloguePlayed, record.isEpiloguePlayed) = (true, record.IsClear());
            game.Machine.Server.Change(account =>
            {
                account.Coins = coins;
                var progress = account.Episodes.GetValueOrDefault(episodeCode) ?? (account.Episodes[episodeCode] = new EpisodeProgress());
                // The server counts choices from one and the game from zero, so option 0 is stored
                // as 1.
                foreach (var (slot, choice) in choices) progress.Choices[slot] = choice + 1;
                (progress.IsProloguePlayed, progress.IsCleared) = (true, record.isEpiloguePlayed);
            });
            // The screen is loaded last, when record and account already agree.
            var lobby = game.Find<LobbyScene>();
            EpisodeScreen screen = isSpecial ? lobby.specialEpisodeDataContainer : lobby.episodeDataContainer;
            screen.LoadEpsodeData(no, sub, lobby.uiSlotItemSelectWindow, onLoadDone: null, isUserSwitch: false);
            return game.Until(() => screen.episodeData?.EpisodeCode == episodeCode).Wait(SettleTime).PassHint();
        }
    }

    extension(Driver game)
    {
        // Single throws when no slot, or more than one, has this name.
        public UIEpisodeSlotItem Slot(string name) => game.All<UIEpisodeSlotItem>().Single(slot => slot.MySlotInfo.itemName == name);

        public Driver TapTask(string name) => game.Click(game.Slot(name).slotIcon.Node.ScreenPosition).Wait(0.5f);

        /// <summary>Taps a painted pixel of a decoration.</summary>
        public Driver TapDecoration(string name)
        {
            var slot = game.Slot(name);
            var picture = slot.decorationImage.Node;
            // The probes form a grid of 24 by 24 over the picture, row by row: i = 25 lies 1/24 in
            // from both edges. They are computed lazily, so the search stops at the first hit.
            var points = Enumerable.Range(0, ProbeSteps * ProbeSteps)
                .Select(i => picture.LocalToScreen(picture.Rect.PointAt(new Vector2(i % ProbeSteps, i / ProbeSteps) / ProbeSteps)));
            // A probe counts when the hotspot found there belongs to this slot, which passes over
            // points where something else would take the click. If none does, First throws.
            return game.Click(points.First(point => Hotspot.At(point)?.Node.IsWithin(slot.Node) == true)).Wait(SettleTime);
        }

        /// <summary>Drags the icon that is waiting, and lets go so far to the right of the drop area's middle.</summary>
        public Driver DropIcon(float miss = 0) => game
            .Drag(game.Find<UIDragDrop>().Node.ScreenPosition, game.Find<UIDropArea>().Node.ScreenPosition + new Vector2(miss, 0))
            .Wait(SettleTime);
    }
}
