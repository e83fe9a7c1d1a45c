namespace Pellimora.Game.Services;

/// <summary>The cross-promotion service's answer.</summary>
public sealed class CrosspromotionResponse
{
    public bool success;
    public CrosspromotionData? data;
}

/// <summary>Which game to promote, and where. A switch is on when it is 1.</summary>
public sealed class CrosspromotionData
{
    public int app_id;
    public string? app_nick;
    public int target_app_id;
    public int show_lobby_icon_on;
    public int show_life_zero_on;
    public int show_fail_lobby_on;
    public string? url;
    public string? banner_image;
    public string? icon_image;
}
