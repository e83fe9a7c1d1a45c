using Pellimora.Game.Lobby;

namespace Pellimora.Workbench;

/// <summary>Finding the way to an episode.</summary>
public static class Choosing
{
    extension(Driver game)
    {
        public Driver OpenMap() => game.Click("Episodes").Wait(0.6f);

        /// <summary>From the map, opens the popup of a career episode.</summary>
        public Driver OpenPin(int index)
        {
            // The pin that is next never stops hopping.
            var pin = game.Wait(0.5f).All<UIEpisodeSelectItem>()[index].Node.GetAllWithin<Button>()[0];
            game.Until(() => pin.PointToClick() is not null).Click(pin.PointToClick()!.Value).UntilPopup<EpisodeSelectPopup>();
            return game;
        }

        public Driver OpenSpecials() => game.OpenMap().Click("SpecialToggle").Wait(0.5f);

        /// <summary>Enters the special episode in the middle, with a second press if the first only downloads it.</summary>
        public Driver EnterSpecial() => game.Click("Enter").Wait(1).IsChoosingEpisode ? game.Click("Enter").Wait(1) : game;
    }
}
