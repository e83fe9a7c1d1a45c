using Pellimora.Game.Data;
using Pellimora.Game.Services;
using Pellimora.Server;

namespace Pellimora.Workbench;

/// <summary>Ways to have the offers come up for a new player.</summary>
public static class Shopping
{
    public const string PromotedLink = "https://store.example/app?id=finwick";

    extension(Machine)
    {
        /// <summary>A machine whose server has every offer on from the first level, and a bank that one win fills.</summary>
        public static Machine WithOffers()
        {
            var machine = Machine.Online(new ServerOptions { PromotedStoreLink = PromotedLink });

            // The opening story is got over with first, since the offers would cover it.
            using var firstRun = Driver.InLobby(machine).Wait(1);
            firstRun.App.Quit();

            var tables = machine.Server.Server.Tables;
            tables.SetOption(OptionId.PiggyStartLevel, 1);
            tables.SetOption(OptionId.SeasonalSaleOn, 1);
            tables.SetOption(OptionId.SeasonalSaleStartLevel, 1);
            tables.PiggyTiers[0] = tables.PiggyTiers[0] with { JewelsPerWin = tables.PiggyTiers[0].Capacity };
            return machine;
        }
    }

    extension(Driver)
    {
        /// <summary>The lobby of a player who has bought moves before, which makes the starter pack due.</summary>
        public static Driver WithStarterPackDue(Machine machine)
        {
            var game = Driver.Start(machine).UntilPlayOffered();
            DataManager.StatisticInfo.boughtMove = 1;
            return game.EnterLobby();
        }
    }

    extension(Driver game)
    {
        /// <summary>Waits for a popup of this kind, and presses one of its buttons.</summary>
        public Driver Answer<T>(string button) where T : PopupBase
        {
            game.UntilPopup<T>();
            return game.Click(button);
        }

        public Driver DeclineEntryOffers() =>
            game.Answer<PopUpStaterPack>("Close").Answer<PopUpPiggyBank>("Close").Answer<PopUpBlackFriday>("Close").UntilNoPopup();
    }
}
