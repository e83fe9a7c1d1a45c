using Pellimora.Game.Lobby;

namespace Pellimora.Scenes.Lobby;

/// <summary>The lobby scene, from back to front: the town, the bars, and the windows that open over them.</summary>
public static class LobbyLayout
{
    public static Node Scene()
    {
        var bars = new LobbyBars();
        var town = Canvas.Overlay("Town", OverlayOrder.Scene, new Node("Backdrop").With(new Image("backdrop_garden")));

        return new Node("Lobby", town, bars.Root)
            .With(new LobbyScene { playLevelNo = bars.LevelNo }, out var lobby)
            .OnClick(bars.Start, lobby.OnLevelStart)
            .OnClick(bars.ExtraLevel, lobby.OnRandomLevelStart)
            .OnClick(bars.Tasks, lobby.ShowTaskPopup)
            .OnClick(bars.PiggyBank, lobby.OnClickPiggyBankIcon);
    }
}
