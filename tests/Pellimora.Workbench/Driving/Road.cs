using Pellimora.Game.Data;
using Pellimora.Game.Lobby;
using Pellimora.Game.Services;
using Pellimora.Server;

namespace Pellimora.Workbench;

/// <summary>The way from the start of the program to the lobby.</summary>
public static class Road
{
    extension(Machine)
    {
        /// <summary>A machine whose network has the real server, as its <c>Server</c>.</summary>
        public static Machine Online(ServerOptions? options = null, int seed = 1)
        {
            var machine = new Machine { Seed = seed };
            _ = new ServerWeb(machine, options);
            return machine;
        }

        public static Machine Offline(int seed = 1) => new() { Seed = seed, Device = new FakeDevice { IsOnline = false } };
    }

    extension(Machine machine)
    {
        public ServerWeb Server => (ServerWeb)machine.Web;
    }

    extension(Driver)
    {
        /// <summary>Starts the program, presses Play and waits for the lobby. Without a machine, it is a new player online.</summary>
        public static Driver InLobby(Machine? machine = null) => Driver.Start(machine ?? Machine.Online()).EnterLobby();
    }

    extension(Driver game)
    {
        /// <summary>From the title.</summary>
        public Driver EnterLobby() => game.UntilPlayOffered().Click("Play").UntilLobby();

        public Driver UntilPlayOffered() => game.Until(() => game.Widget("Play") is not null, seconds: 90);

        /// <summary>Waits for the lobby, and gets past a prologue and a hint, so that its buttons can be used.</summary>
        public Driver UntilLobby() =>
            game.ArriveInLobby().IsInCutscene && DataManager.EnteredEpisodeProgress.HaveToPlayPrologueCutscene()
                ? game.SkipStory()
                : game.PassHint();

        /// <summary>Waits until the lobby has loaded and its bars have had time to come in.</summary>
        public Driver ArriveInLobby() => game
            .Until(() => UILobbyMain.Live is not null && game.All<LoginScene>() is [] && !SceneController.IsSwitching, 90, "the lobby")
            .Wait(UITopUIGroupInfo.TweenDuration + 0.1f);
    }
}
