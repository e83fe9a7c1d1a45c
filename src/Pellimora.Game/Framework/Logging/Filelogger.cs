using System.Globalization;

namespace Pellimora.Game.Framework;

/// <summary>Rolling log files, and whole text files in the player's data folder.</summary>
public static class Filelogger
{
    public const string LogFileName = "error.txt";
    public const long MaxFileSize = 20_480_000;

    const string LogFolder = "Cache/Log";

    public static void ErrorLog(string logmsg) => FileLog(logmsg, LogFileName);

    public static void FileLog(string logmsg, string fileName)
    {
        var path = PathForTempLogFile(fileName);
        try
        {
            if (App.Files.Length(path) > MaxFileSize) RollOver(path);
            App.Files.AppendText(path, $"{Clock.Now.ToString("yyyyMMdd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {logmsg}\n");
        }
        catch (IOException exception)
        {
            // As an error, this would be sent straight back to the file that has just failed.
            Log.Warning($"Could not write {path}: {exception.Message}");
        }
    }

    public static string PathForTempLogFile(string filename) => $"{LogFolder}/{filename}";

    /// <summary>Replaces a file as a whole. A failure is logged, leaves the old content, and gives false.</summary>
    public static bool SaveFileToDocument(string txt, string fileName) => App.Files.TryWriteText(fileName, txt);

    /// <summary>The whole text of a file; empty when there is none.</summary>
    public static string LoadFileFromDocument(string fileName) => App.Files.Exists(fileName) ? App.Files.ReadText(fileName) : "";

    static void RollOver(string path)
    {
        var number = 0;
        while (App.Files.Exists($"{path}.max{number}")) number++;
        App.Files.Move(path, $"{path}.max{number}");
    }
}
