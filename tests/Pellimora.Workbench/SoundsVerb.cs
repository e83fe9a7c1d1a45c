/*
 * Builds the command that decodes the cues of the sound bank in the default assets folder into WAV
 * files. The action hands the chosen folder to Write, whose result becomes the exit code.
 */
using System.CommandLine;

namespace Pellimora.Workbench;

/// <summary>The verb that writes every cue out, to listen to and to measure.</summary>
static class SoundsVerb
{
    public static Command Command()
    {
        var output = new Option<DirectoryInfo>("--out") { Description = "The folder for the sounds.", Required = true };
        var command = new Command("sounds", "Writes every cue as a WAV file named after it, decoded as the game plays it.") { output };
        command.SetAction(line => Write(line.GetRequiredValue(output)));
        return command;
    }

    static int Write(DirectoryInfo folder)
    {
        var bank = SoundBank.Open(Path.Combine(Assets.DefaultFolder, "sounds"));
        try
        {
            folder.Create();
            // Ordinal order keeps the printed list the same under any culture.
            foreach (var cue in bank.Cues.OrderBy(cue => cue.Name, StringComparer.Ordinal))
            {
                var path = Path.Combine(folder.FullName, $"{cue.Name}.wav");
                File.WriteAllBytes(path, WaveFile.Encode(bank.SamplesOf(cue)));
                Console.WriteLine(path);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // The first failure ends the run, and files written before it stay in the folder.
            Console.Error.WriteLine(failure.Message);
            return 1;
        }

        Console.WriteLine($"sounds={bank.Cues.Count}");
        // A bank without cues counts as a failure: it prints sounds=0 and returns 1.
        return bank.Cues.Count > 0 ? 0 : 1;
    }
}
