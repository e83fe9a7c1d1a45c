/*
 * Lists shots whose delegates each start a game of their own when the shot is taken, so building
 * the list runs no game. Title, Lobby, OutOfLives and Everything bring a game to a starting state,
 * and Do slips an action into the chain of driver calls. The actions reach the game through
 * statics such as DataManager, LifeSystem and UILobbyMain, so they must run after the driver has
 * started it.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Lobby;
using Pellimora.Game.Services;
using Pellimora.Scenes.Platform;
using Pellimora.Scenes.Title;

namespace Pellimora.Workbench;

/// <summary>The title, the lobby's bars, the life popups, and what stands in for a phone's services.</summary>
public sealed class RoadShots : IShotList
{
    public IEnumerable<Shot> Shots() =>
    [
        Shot.Film("title-film", 3.3f, () => Driver.Start(Machine.Online())),
        Shot.Of("title", () => Title(Machine.Online())),
        Shot.Of("title-sale", () =>
        {
            // The clock and the latency are set before the start, so the title meets them from its
            // first frame. The time is noon UTC on the day the sale begins.
            var machine = Machine.Online();
            machine.Clock.Now = DateTimeOffset.Parse($"{LoginLayout.SaleBegins}T12:00Z");
            machine.Server.Latency = _ => 5;
            return Driver.Start(machine).Wait(4);
        }),
        Shot.Of("popup-FamilyPolicyPopup", () =>
            Do(Title(Machine.Offline()), () => FamilyPolicyManager.CheckFamilyPolicy("", "", _ => { })).Click("Age").Type("27").Wait(0.5f)),
        Shot.Of("popup-PopUpConnectionLost", () => Title(Machine.Offline()).Click("Connect").Wait(1)),
        Shot.Of("platform-advert", () => Do(Title(Machine.Offline()), () =>
        {
            HouseAdvertLayout.Screen(5, isRewarded: true, out var showSecondsLeft, () => { }).KeepAcrossScenes();
            showSecondsLeft(2);
        }).Wait(3.2f)),
        Shot.Of("platform-profile", () =>
            Do(Title(Machine.Offline()), () => ProfileDialogLayout.Screen(() => { }, () => { }).KeepAcrossScenes()).Wait(1)),
        Shot.Of("lobby", () => Lobby()),
        Shot.Of("lobby-everything", Everything),
        Shot.Of("popup-BonusLifePopup", () => OutOfLives().Click("AddLives").Wait(1)),
        Shot.Of("popup-BuyLifePopup", () =>
            Do(OutOfLives(), () => App.Preferences.Set(DefineValues.BonusLifeKey, 1)).Click("AddLives").Wait(1)),
        Shot.Film("lobby-coins-film", 3.3f, () => Do(Lobby(), () =>
        {
            DataManager.MyInfo.EarnCoin(3);
            UILobbyMain.Instance.ShowObjects(isFirstInLobby: true);
            // The fly-in shows jewels that the balance holds already.
            DataManager.MyInfo.EarnCash(25);
            UILobbyMain.PlayJewelObtainEffect(25);
        }).Wait(0.8f)),
        Shot.Film("lobby-celebration-film", 2.2f, () => Do(Lobby(), () => UILobbyMain.Instance.ShowEpisodeObjectCompleteFX())),
    ];

    static Driver Title(Machine machine) => Driver.Start(machine).UntilPlayOffered().Wait(1);

    static Driver Lobby() => Driver.InLobby();

    /// <summary>
    /// Two popups are reached from here by the same click on AddLives: the buying one differs only
    /// in that BonusLifeKey is set to 1 first.
    /// </summary>
    static Driver OutOfLives() => Do(Lobby(), () =>
    {
        // The call itself spends the life, and its false ends the loop, so the number of lives at
        // the start need not be known.
        while (LifeSystem.Instance.UseLife()) { }
    });

    /// <summary>
    /// Switches on by hand what a lobby would show only under different conditions, then waits for
    /// it to settle. The piggy bank is left part full, at 90 of 400.
    /// </summary>
    static Driver Everything()
    {
        var game = Lobby();
        LifeSystem.Instance.AddUnlimitedLife(2 * 3600);
        UILobbyMain.Instance.btnMaxLevel.Node.Active = true;
        DataManager.MyInfo.current_game_level = 20;
        DataManager.ContentsDataInfo.PiggyBankInfo.piggyBankData = new() { isLoaded = true, piggySavedCoin = 90, piggyNeedCoin = 400 };
        foreach (var offer in UILobbyMain.Instance.lobbyContentsButtons.GetAllWithin<Button>()) offer.Node.Active = true;
        game.Find<UILobbyStartButton>().ShowStartButtonArrow();
        game.Find<UILobbyTaskButton>().ShowTaskButtonPoint();
        game.Find<UILobbyTaskButton>().SetNewTaskFX(2);
        return game.Wait(1);
    }

    /// <summary>
    /// The game argument is evaluated before the action is called, so the action finds the game
    /// already running. Returning the same driver lets the chain go on.
    /// </summary>
    static Driver Do(Driver game, Action action)
    {
        action();
        return game;
    }
}
