/*
 * Plays levels from the lobby to earn coins. WinLevel goes through the start popup, follows any
 * tutorial, makes legal moves with the goals set to zero until the level is decided, and returns
 * to the lobby; EarnCoins repeats that until the player has enough.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Flow;
using Pellimora.Game.Tools;

namespace Pellimora.Workbench;

/// <summary>Earning coins the way a player does.</summary>
public static class Earning
{
    const float LongestLevel = 300;

    extension(Driver game)
    {
        /// <summary>From the lobby into the next level and back with a win. Only the goals are waived, so that any move wins.</summary>
        public Driver WinLevel(bool closesPopups = true)
        {
            game.Click("StartLevel").UntilPopup<LevelStartPopup>();
            game.Click("Play").UntilScene(EnumSceneNames.Ingame_LandScape)
                .Until(() => game.TutorialStep is not null || GameManager.Instance.currentState == IN_GAME_STATE.PLAYING)
                .Wait(1.5f);
            while (game.TutorialStep is not null) game.FollowStep();

            var goals = IngameDataStorage.Instance.collectGoals;
            // The turn must end before the result is read, and a swap is made only while the level
            // is undecided.
            while (!game.UntilTurnEnds().IsDecided)
            {
                // The keys are copied first, so that the writes do not disturb the walk over them.
                foreach (var code in goals.Keys.ToList()) goals[code] = 0;
                var (first, second) = AutoTestInputController.LegalSwaps()[0];
                game.Drag(first, second);
            }

            game.Until(() => game.Widget("OK") is not null, LongestLevel).Click("OK").ArriveInLobby();
            return closesPopups ? game.CloseOffers() : game;
        }

        public Driver EarnCoins(int coins)
        {
            while (DataManager.MyInfo.coin < coins) game.WinLevel();
            // A player who already has the coins gets here without playing a level.
            return game;
        }

        Driver CloseOffers()
        {
            while (PopupManager.Instance.AreThereActivePopups) game.Wait(1).Back().Wait(1);
            return game;
        }
    }
}
