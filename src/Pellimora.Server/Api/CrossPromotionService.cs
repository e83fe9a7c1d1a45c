using System.Text;
using System.Text.Json;
using System.Web;

namespace Pellimora.Server;

/// <summary>Tells a game which other game to promote. Without a store link, it switches every place off.</summary>
sealed class CrossPromotionService(string? storeLink)
{
    public const string Path = "/common/api.php";

    public ServerResponse Answer(ServerRequest request)
    {
        var form = HttpUtility.ParseQueryString(Encoding.UTF8.GetString(request.Body));
        if (form["cmd"] != "get_xpm_info" || string.IsNullOrEmpty(form["app_key"])) return ServerResponse.Json("""{"success":false}""");

        var on = storeLink is null ? 0 : 1;
        return ServerResponse.Json(JsonSerializer.Serialize(new
        {
            success = true,
            data = new
            {
                app_id = 1,
                app_nick = "pellimora",
                target_app_id = 2,
                show_lobby_icon_on = on,
                show_life_zero_on = on,
                show_fail_lobby_on = on,
                url = storeLink ?? "",
                banner_image = Picture("banner"),
                icon_image = Picture("icon"),
            },
        }));

        // The pictures are wherever the game has reached this server.
        string Picture(string name) =>
            storeLink is not null && request.Headers.TryGetValue("Host", out var host) ? $"http://{host}/common/promotion/{name}.png" : "";
    }
}
