using System.Text.Json.Serialization;
using Pellimora.Game.Data;

namespace Pellimora.Game.Net;

/// <summary>The head of every request. Its public fields, and those of the classes below it, are the keys on the wire.</summary>
public abstract class NetMessage(Enum_NetMessageType type, string path)
{
    public int messageIdx;
    public Enum_NetMessageType messageType = type;
    public int version = DefineValues.Version;
    public string uri = path;
    public string nv_uid = DataManager.GetNVUID();
    public string device_id = App.Device.Info.UniqueId;
    public string device = DefineValues.DeviceType;

    public override string ToString() => GetType().Name;
}

/// <summary>A request with its callbacks and its must-send state.</summary>
public abstract class NetEvent(Enum_NetMessageType type, string path, bool mustSend, Action<string>? onSuccess, Action? onFailed,
    RequestOrigin origin = RequestOrigin.Sent) : NetMessage(type, path)
{
    [JsonIgnore] public readonly bool isMustSend = mustSend;
    [JsonIgnore] public Action<string>? onSuccess = onSuccess;
    [JsonIgnore] public Action? onFailed = onFailed;

    /// <summary>
    /// Where the request comes from and how often it has been sent again at once; only the methods below change it. A request read from
    /// the backlog files is made without its constructor, so it starts as one just sent until it is moved to the backlog.
    /// </summary>
    public RequestState State { get; private set; } = new(origin);

    /// <summary>Where the request comes from when it is sent, which decides what a failure leads to.</summary>
    public RequestOrigin Origin => State.Origin;

    /// <summary>The wire and the backlog files carry it; a file's value is not read back, as every entry is in the backlog.</summary>
    [JsonInclude] public bool isFromFailedCache => State.IsFromFailedCache;

    /// <summary>The request leaves again at once after it got no answer.</summary>
    public void CountRetry() => State = State.Retried();

    /// <summary>Turns a must-send request into one of the backlog, which never calls back.</summary>
    public void IfNeedSetAsMustSend()
    {
        if (isMustSend) MoveToBacklog();
    }

    /// <summary>The request joins the backlog, which never calls back.</summary>
    public void MoveToBacklog()
    {
        (onSuccess, onFailed) = (null, null);
        State = State.InBacklog();
    }

    /// <summary>The request as it would be read back after a restart, for the backlog files. The request itself stays as it is.</summary>
    public NetEvent AsInBacklog()
    {
        var copy = (NetEvent)MemberwiseClone();
        copy.MoveToBacklog();
        return copy;
    }

    /// <summary>Whether the text shows that the server has dealt with this request, for better or worse.</summary>
    public abstract bool IsAnsweredBy(string text);
}

/// <summary>A request whose answer is a <typeparamref name="TAnswer"/>.</summary>
public abstract class NetEvent<TAnswer>(Enum_NetMessageType type, string path, bool mustSend, Action<string>? onSuccess, Action? onFailed,
    RequestOrigin origin = RequestOrigin.Sent) : NetEvent(type, path, mustSend, onSuccess, onFailed, origin) where TAnswer : Net_ResultBase
{
    public override bool IsAnsweredBy(string text) => Json.TryRead<TAnswer>(text) is { HasData: true } or { result: false };
}

/// <summary>The type numbers of requests. Some belong to no request of this game.</summary>
public enum Enum_NetMessageType
{
    ping = 99,
    check_version = 100,
    auth_device = 101,
    login = 102,
    check_level_version = 103,
    send_data = 104,
    test_message = 105,
    game_play_start = 106,
    game_play_end = 107,
    tutorial_state_update = 108,
    episode_progress_info = 300,
    switch_episode = 301,
    select_episode_slot = 302,
    episode_clear = 303,
    episode_startend = 304,
    ingame_item_purchase = 305,
    ingame_item_use = 306,
    ad_reward = 307,
    use_jewel = 502,
    level_load = 503,
    load_new_levels = 504,
    load_piggy_bank = 505,
    ad_view = 506,
    episode_special_progress_info = 507,
}
