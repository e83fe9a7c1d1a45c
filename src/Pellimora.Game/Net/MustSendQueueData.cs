using System.Text.Json;

namespace Pellimora.Game.Net;

/// <summary>The shape of both backlog files.</summary>
public sealed class TestJSon
{
    public List<string> eventList = [];
}

/// <summary>Turns must-send requests into the texts of the two backlog files, and back.</summary>
public static class MustSendQueueData
{
    /// <summary>The only classes that a file can name, with the paths that each is sent to.</summary>
    static readonly (Type Class, string[] Paths)[] Requests =
    [
        (typeof(Net_LevelStart), ["/game/start"]),
        (typeof(Net_LevelEnd), ["/game/end"]),
        (typeof(Net_TutorialFinish), ["/logs/set_tutorial"]),
        (typeof(Net_SelectEpisodeSlot), ["/episode/save", "/episode_special/save"]),
        (typeof(Net_EpisodeClear), ["/episode/clear", "/episode_special/clear"]),
        (typeof(Net_SetEpisodePrologue), ["/logs/set_prologue"]),
        (typeof(Net_IngameItemPurchase), ["/item/buy"]),
        (typeof(Net_IngameItemUse), ["/item/use"]),
        (typeof(Net_ADReward), ["/ad/get_reward"]),
        (typeof(Net_ADView), ["/ad/view"]),
        (typeof(Net_UseJewel), ["/cash/use"]),
    ];

    /// <summary>Every request is written as the backlog request that it would be after a restart.</summary>
    public static string GetJSonString(ICollection<NetEvent> requests, out List<string> typeList)
    {
        typeList = [.. requests.Select(request => request.GetType().Name)];
        return Json.Write(new TestJSon { eventList = [.. requests.Select(AsBacklogEntry)] });
    }

    /// <summary>Reads up to the first fault, which <paramref name="problem"/> then tells.</summary>
    public static SortedDictionary<int, NetEvent> ToDic(string data, string typeList, out string? problem)
    {
        var requests = new SortedDictionary<int, NetEvent>();
        problem = null;
        if (data == "") return requests;

        try
        {
            var names = Json.TryRead<TestJSon>(typeList)?.eventList ?? [];
            foreach (var (position, entry) in Json.Read<TestJSon>(data).eventList.Index())
            {
                var request = Read(entry ?? "", names.ElementAtOrDefault(position));
                if (!requests.TryAdd(request.messageIdx, request)) throw new InvalidDataException($"{request.messageIdx} is there twice.");
            }
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            problem = e.Message;
        }

        return requests;
    }

    // A kill between the two files leaves the names one write ahead of the entries, so an entry's own path has the last word.
    static NetEvent Read(string entry, string? name)
    {
        if (name != null && !Requests.Any(known => known.Class.Name == name)) throw new InvalidDataException($"{name} is no request.");

        var head = Json.Read<EntryHead>(entry);
        var type = Requests.FirstOrDefault(known => known.Paths.Contains(head.uri)).Class;
        var request = (NetEvent)Json.Read(entry, type ?? throw new InvalidDataException($"No request goes to \"{head.uri}\"."));
        request.nv_uid = head.nv_uid;
        request.MoveToBacklog();
        return request;
    }

    static string AsBacklogEntry(NetEvent request) => Json.Write(request.AsInBacklog());

    sealed class EntryHead
    {
        public string uri = "";
        public string nv_uid = "";
    }
}
