/*
 * Starts runs with the developer scenes switched on, either in a test scene with an online server
 * or on a sketched board with the cheats opened. Enter clears a field with eight backspaces before
 * it types, which covers a text of up to eight characters.
 */
using Pellimora.Game.Services;
using Pellimora.Game.Tools;
using Pellimora.Server;

namespace Pellimora.Workbench;

/// <summary>The game as --dev starts it.</summary>
public static class DeveloperPlay
{
    extension(Driver)
    {
        /// <summary>Waits until the test scene has taken the title's place.</summary>
        public static Driver InTestScene(DeveloperScene scene, string? serverFolder = null)
        {
            var machine = Machine.Online(new ServerOptions { IsForDevelopers = true, DataFolder = serverFolder });
            // This must be set before Start, because the Driver's constructor reads it when it
            // puts the scenes together.
            machine.Developer = scene;
            var game = Driver.Start(machine);
            return game.Until(() => game.All<LoginScene>() is [] && !SceneController.IsSwitching).Wait(1);
        }

        public static Driver WithCheats(string board, string settings = "")
        {
            var machine = new Machine { Developer = DeveloperScene.Game };
            return Driver.BeforeLevel(machine).EnterLevel(BoardPlay.Sketch(board, settings)).UntilPlayOpens().Click("Cheats");
        }
    }

    /// <summary>Replaces the text of a field.</summary>
    public static Driver Enter(this Driver game, string field, string text) => game.Click(field).Type(new string('\b', 8) + text);
}
