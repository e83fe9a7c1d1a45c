namespace Pellimora.Game.Net;

/// <summary>The constants of the exchange with the game server.</summary>
public static class NetworkDefines
{
    /// <summary>The first must-send request of a device has the index after this one.</summary>
    public const int NET_StartIndex = 15234;

    public const int NET_DefaultRetryCount = 0;
    public const int NET_CONTINUS_FAIL_COUNT_MAX = 3;
    public const int NET_DEFAULT_CONNECTION_TIMEOUT = 10;
    public const int NET_DEFAULT_TIMEOUT = 10;
    public const string NET_MUST_SEND_MESSAGES_FILE = "MustSendMessages.dat";
    public const string NET_MUST_SEND_MESSAGES_TYPE_LIST_FILE = "MustSendMessagesType.dat";
    public const string NET_MUST_SEND_INDEX_FILE = "MustSendIndex.dat";

    public static string NET_SERVER_ADDR => GameSettings.Current.serverAddress + "/api";
}
