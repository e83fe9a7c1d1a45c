/*
 * Checks which decoration tasks are offered and which town the lobby shows. The first test builds
 * slot records from short strings and hands them straight to the task rules. The others run a
 * whole game through Driver, on an online machine, mostly one whose town is already built and
 * whose ending is then played. They click as a player would and compare the screen with the static
 * managers, so the game must be in the lobby before those managers are read.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Lobby;
using Pellimora.Game.Services;

namespace Pellimora.Tests.Lobby;

/// <summary>Which tasks are offered, and which town is on screen.</summary>
public sealed class TownTests
{
    const int Cottage = 10011, Farm = 10012;

    /// <summary>A slot is its two priorities, then x if it is placed, d for a demolition or o for a fixed decoration.</summary>
    [Theory]
    [InlineData(true, "101,0 101,1 102,0 201,0", "1 3")]
    [InlineData(true, "101,0,x 101,1 102,0 201,0", "2 3")]
    [InlineData(true, "101,0,x 101,1,x 102,0,x 201,0", "4")]
    [InlineData(true, "101,1 101,1 102,0 103,0", "1 2 3")]
    [InlineData(true, "101,0,o 102,0", "1")]
    [InlineData(true, "101,0,x 301,0", "")]
    [InlineData(false, "7,3 5,0 5,1 7,2", "2 4 1")]
    [InlineData(false, "5,0,x 5,1 7,2 7,3", "2 3 4")]
    [InlineData(false, "1,0,o 2,0", "1 2")]
    [InlineData(false, "1,0,d 2,0", "1")]
    public void Tasks_are_offered_by_their_priorities(bool isCareer, string slots, string offered)
    {
        // The last part of a slot decides its mark. A slot without a mark ends in its second
        // priority, which matches neither letter, so it gets category 3 and selected index -1.
        var described = slots.Split(' ').Select(slot => slot.Split(','));
        // IDs count from 1 in the order written, so an expected "1 3" means the first and third
        // slots of the string. In "101,0 101,1 102,0 201,0" the second waits behind the first, and
        // 201 waits until the slots of 101 and 102 are placed.
        List<DecorationItemSlot> records = [.. described.Select((slot, index) => new DecorationItemSlot
        {
            slotID = index + 1,
            priority_1 = int.Parse(slot[0]),
            priority_2 = int.Parse(slot[1]),
            slotCategory = slot[^1] switch { "d" => 1, "o" => 7, _ => 3 },
            CurrnetSelectedItemIdx = slot[^1] == "x" ? 0 : -1,
        })];

        Assert.Equal(offered, string.Join(' ', isCareer ? TaskOffers.Career(records) : TaskOffers.Special(records)));
    }

    [Fact]
    public void A_change_after_the_ending_is_saved_to_the_town_on_screen_and_a_return_replays_only_the_ceremony()
    {
        using var game = Driver.InLobby(Machine.Online().WithTownBuilt()).PlayEnding().Click("Close").Wait(4).PassHint();
        // Taken after the ending has paid out, so that the last line can show that the replay pays
        // nothing more.
        var jewels = DataManager.MyInfo.cash;
        // The slot needs three options, because the one at index 2 is clicked below, and a button
        // that can really be hit at this moment.
        var slot = game.All<UIEpisodeSlotItem>()
            .Last(slot => slot.MySlotInfo.itemList.Count == 3 && slot.slotButton.PointToClick() != null);

        game.Click(slot.slotButton).Wait(1.2f);
        game.Click(game.Find<UISlotItemSelectWindow>().imageSelectableBG[2].ScreenPosition).Click("Confirm").Wait(3);

        var career = DataManager.EpisodeProgress;
        // The choice must land in the record of the town on screen. Farm must stay at zero placed
        // slots, which would fail if the change went to the next episode instead.
        Assert.Equal(3, career.RecordOf(Cottage)!.selectedSlotItems[slot.MySlotInfo.SlotIndex]);
        Assert.Equal(0, career.RecordOf(Farm)!.GetPlacedSlotCount());

        game.OpenMap().OpenPin(0).Click("Enter").Wait(1);
        Assert.True(game.Find<UIEpisodeClearEffect>().clearEffectAnimator.Enabled);
        game.Until(() => game.Widget("Tasks") is not null);
        Assert.Equal((jewels, false), (DataManager.MyInfo.cash, PopupManager.Instance.AreThereActivePopups));
    }

    [Fact]
    public void The_lobby_opens_the_map_for_a_player_who_has_gone_back_to_an_earlier_episode()
    {
        using var game = Driver.InLobby(Machine.Online().WithTownBuilt()).PlayEnding().OpenPin(0).Click("Enter").Wait(2)
            .Restart().EnterLobby();

        // The restart must remember the earlier episode that was entered, yet open the map rather
        // than simply stay in that town.
        Assert.Equal((Cottage, true), (DataManager.CurrentEpisodeCode, game.IsChoosingEpisode));
    }

    [Theory]
    [InlineData("story")]
    [InlineData("popup")]
    public void The_map_for_a_player_on_an_earlier_episode_waits_until_the_town_is_free(string busyWith)
    {
        using var game = Driver.InLobby(Machine.Online().WithTownBuilt()).PlayEnding().OpenPin(0).Click("Enter").Wait(2)
            .Restart().UntilPlayOffered();
        // An offer holds the entry offers open, so that the town is busy when they end.
        DataManager.StatisticInfo.boughtMove = 1;
        game.Click("Play").UntilPopup<PopUpStaterPack>();
        if (busyWith == "story") Tell(game.Find<LobbyScene>().Town);
        else PopupManager.Instance.ShowPopup(PopupLibrary.Instance.LevelStartPopup);

        game.Click("Close").Wait(3);
        Assert.False(game.IsChoosingEpisode);

        if (busyWith == "story") game.SkipCutscene();
        else game.Click("Close");
        game.Until(() => game.IsChoosingEpisode, seconds: 2);
    }

    [Fact]
    public void A_lobby_whose_episode_cannot_be_had_says_so_and_shows_the_cottage()
    {
        var machine = Machine.Online();
        using var game = Driver.InLobby(machine).OpenSpecials().EnterSpecial().SkipStory();
        // Three steps make the episode impossible to load: its stored file is spoiled, the loaded
        // bundle is dropped so that the file must be read again, and the device goes offline so
        // that no new copy can come.
        machine.Files.WriteText(machine.Files.Paths.Single(path => path.Contains("episodedata2001-1")), "rotten");
        AssetBundleDataManager.Instance.UnloadAssetBundle("episodedata2001-1");
        machine.Device.IsOnline = false;

        // Popups are left open here, since the error popup is what the next line looks for.
        game.WinLevel(closesPopups: false);

        Assert.Contains("could not be loaded", game.UntilPopup<ErrorPopup>().errorMessage.Text);
        game.Click("OK").UntilNoPopup().Click("Tasks");
        Assert.Equal(Cottage, game.Find<UIEpisodeDataContainer>().episodeData!.EpisodeCode);
    }

    /// <summary>
    /// Starts the prologue of the town on screen directly, which keeps the town busy. A town must
    /// already be shown, as its episode data is read.
    /// </summary>
    static void Tell(TownParts town)
    {
        town.uiCutscene.SetCutSceneInfo(town.Shown!.episodeData!.cutscenePrologue);
        town.uiCutscene.UIOpen();
    }
}
