using Pellimora.Game.Data;
using static Pellimora.Game.Net.Enum_NetMessageType;

namespace Pellimora.Game.Net;

/// <summary>Asks for the newest version of the game and of its bundles.</summary>
public sealed class Net_CheckVersion(Action<string>? onSuccess, Action? onFailed, bool mustSend, string locale)
    : NetEvent<Net_CheckVersion_Result>(check_version, "/auth/version", mustSend, onSuccess, onFailed)
{
    public string locale = locale;
}

public sealed class Net_CheckVersion_Result : Net_ResultBase<Net_CheckVersion_Result.Data>
{
    public sealed class Data
    {
        public int version;
        public int force_update;
        public string title = "";
        public string message = "";
        public string link = "";
        public int lang_en_ver;
        public int bundle_ver;
    }
}

/// <summary>
/// Asks for the device's user id, for the backlog, which waits for it: so it passes the gate that holds back what the game sends, and
/// a failure is the backlog's to try again. On the wire it says that it comes from the backlog.
/// </summary>
public sealed class Net_AuthDevice(Action<string>? onSuccess, Action? onFailed)
    : NetEvent<Net_AuthDevice_Result>(auth_device, "/auth/device", mustSend: false, onSuccess, onFailed, RequestOrigin.DeviceAuthentication)
{
    /// <summary>Anything short of a verdict is a failure, so that the backlog asks again at its own pace.</summary>
    public override bool IsAnsweredBy(string text) => Json.TryRead<Net_AuthDevice_Result>(text) is { HasData: true };
}

public sealed class Net_AuthDevice_Result : Net_ResultBase<Net_AuthDevice_Result.Data>
{
    public override bool HasData => !string.IsNullOrEmpty(data?.nv_uid);

    public sealed class Data
    {
        public bool is_new;
        public string nv_uid = "";
    }
}

/// <summary>Asks for the player's record and the game's tables.</summary>
public sealed class Net_Login(Action<string>? onSuccess, Action? onFailed, string adID, string? fbUID)
    : NetEvent<Net_Login_Result>(login, "/auth/login", mustSend: false, onSuccess, onFailed)
{
    public string adID = adID;
    public string? fb_uid = fbUID;
}

public sealed class Net_Login_Result : Net_ResultBase<UserInfoContainer>
{
    public GameInfoContainer? game_spec;

    public override bool HasData => base.HasData && game_spec?.IsWellFormed != false;
}

/// <summary>Reports a finished lobby tutorial.</summary>
public sealed class Net_TutorialFinish(Action<string>? onSuccess, Action? onFailed, int tutorialCode)
    : NetEvent<Net_ResultBase>(tutorial_state_update, "/logs/set_tutorial", mustSend: true, onSuccess, onFailed)
{
    public int tutorial_index = tutorialCode;
}
