/*
 * Makes an episode's text table available from the first source that works: already imported in
 * this run, the file on the device, then the web. Both file and answer go through
 * LoadAdditionalData, which records the episode in dicIsLoaded once its table is imported.
 */
using System.Text;

namespace Pellimora.Game.Data;

/// <summary>Fetches, caches and merges the text table of an episode.</summary>
public sealed class DownloadLanguageText : Singleton<DownloadLanguageText>
{
    const int LargestTable = 4 << 20;

    readonly HashSet<int> dicIsLoaded = [];

    static string LocalPath => VersionedCache.Open("Language", GameOptionInfo.Language_ver);

    /// <summary>Calls back once, with whether the episode's texts can now be looked up.</summary>
    public void CheckAndUpdateEpisodeText(int episodeCode, Action<bool> callBack)
    {
        if (dicIsLoaded.Contains(episodeCode))
        {
            callBack(true);
            return;
        }

        var file = $"{LocalPath}/{episodeCode}.csv";
        // A cached table that fails to import falls through to the download, which then overwrites
        // it.
        if (App.Files.TryRead(file) is { } cached && LoadAdditionalData(episodeCode, Encoding.UTF8.GetString(cached)))
        {
            callBack(true);
            return;
        }

        App.Web.Send(new WebRequest(GlobalFunctions.GetEpisodeTextURI(episodeCode)) { MaxAnswerBytes = LargestTable }, answer =>
        {
            if (!answer.IsSuccess) Log.Error($"{episodeCode}.csv : {answer.Message}");

            var isLoaded = answer.IsSuccess && LoadAdditionalData(episodeCode, answer.Text);
            if (isLoaded) App.Files.TryWrite(file, answer.Body);
            callBack(isLoaded);
        });
    }

    bool LoadAdditionalData(int episodeCode, string text)
    {
        // Two requests for one episode can both be under way; the later answer finds the code here
        // and succeeds without importing again.
        if (!dicIsLoaded.Contains(episodeCode) && !LocalizationText.Import(text)) return false;

        dicIsLoaded.Add(episodeCode);
        return true;
    }
}
