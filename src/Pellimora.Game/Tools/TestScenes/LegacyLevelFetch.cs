using System.Text.Json;
using Pellimora.Game.Data;

namespace Pellimora.Game.Tools;

/// <summary>Fetches one level record from the level designers' endpoint.</summary>
static class LegacyLevelFetch
{
    const string Path = "/sandoviellife/api.php";

    /// <summary>Puts the record into the level cache when it comes. A failure changes nothing.</summary>
    public static void IntoCache(int level) => Send(level, sandbox: false, (record, _) =>
    {
        if (record is not null) DataManager.LevelData.UpdateLevelData(record);
    });

    /// <param name="onReply">Gets the record, or none, and the whole answer.</param>
    public static void Send(int level, bool sandbox, Action<LevelData?, WebAnswer> onReply)
    {
        var head = sandbox ? """{"cmd":"get_data","id":0,"sandbox":true""" : """{"cmd":"get_data","id":0""";
        var command = head + ""","params":{"op":"select","from":"spec_game","where":{"gid":""" + level + "}}}";
        var request = WebRequest.Form(GameSettings.Current.legacyLevelAddress + Path, ("commands", command));
        App.Web.Send(request, answer => onReply(answer.IsSuccess ? Read(answer.Text) : null, answer));
    }

    static LevelData? Read(string text)
    {
        try
        {
            return Json.Read<Reply?[]>(text) is [{ result: { } record }, ..] && record.CheckPlayable() ? record : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    sealed class Reply
    {
        public LevelData? result = null;
    }
}
