/*
 * Takes a path and a body and gives back the answer's JSON text. Answer looks the path up in the
 * table, parses the body, and does the rest in one store transaction: it finds the caller's
 * account, runs the endpoint on it, adds the head and saves the account. The path's Access decides
 * how the user id is checked, whether an account is made and whether the answer is kept for
 * repeats. A refusal thrown on the way leaves through the transaction, which rolls back.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pellimora.Server;

/// <summary>The table of API paths, and what holds for all of them: one transaction, a known caller, and no effect twice.</summary>
sealed class GameApi
{
    readonly ServerTables tables;
    readonly AccountStore store;
    readonly TimeProvider clock;
    /// <summary>
    /// Endpoints change the account object they are given and return the answer's fields; they do
    /// not write to the store themselves.
    /// </summary>
    readonly Dictionary<string, (Access Access, Func<ApiRequest, Account, object> Run)> endpoints;

    public GameApi(ServerTables tables, AccountStore store, TimeProvider clock)
    {
        this.tables = tables;
        this.store = store;
        this.clock = clock;
        var login = new LoginEndpoints(tables);
        var levels = new LevelEndpoints(tables);
        var episodes = new EpisodeEndpoints(tables);
        var shop = new ShopEndpoints(tables);
        endpoints = new()
        {
            ["/auth/version"] = (Access.Anyone, (_, _) => login.Version()),
            ["/auth/device"] = (Access.Registers, (_, account) => LoginEndpoints.Device(account)),
            ["/auth/login"] = (Access.Registers, (_, account) => login.Login(account)),
            ["/logs/set_tutorial"] = (Access.MustSend, LoginEndpoints.FinishTutorial),
            ["/game/start"] = (Access.MustSend, LevelEndpoints.Start),
            ["/game/end"] = (Access.MustSend, levels.End),
            ["/game/get_game_data"] = (Access.Plain, (request, _) => levels.Record(request)),
            ["/game/get_new_game_data"] = (Access.Plain, (request, _) => levels.Records(request)),
            ["/episode/info"] = (Access.Plain, (_, account) => episodes.CareerInfo(account)),
            ["/episode/move"] = (Access.Changes, (request, account) => episodes.Move(request, account, Track.Career)),
            ["/episode/save"] = (Access.MustSend, (request, account) => episodes.Save(request, account, Track.Career)),
            ["/episode/clear"] = (Access.MustSend, (request, account) => episodes.Clear(request, account, Track.Career)),
            ["/episode_special/info"] = (Access.Plain, (_, account) => episodes.SpecialInfo(account)),
            ["/episode_special/move"] = (Access.Changes, (request, account) => episodes.Move(request, account, Track.Special)),
            ["/episode_special/save"] = (Access.MustSend, (request, account) => episodes.Save(request, account, Track.Special)),
            ["/episode_special/clear"] = (Access.MustSend, (request, account) => episodes.Clear(request, account, Track.Special)),
            ["/logs/set_prologue"] = (Access.MustSend, episodes.Prologue),
            ["/item/buy"] = (Access.MustSend, shop.BuyItem),
            ["/item/use"] = (Access.MustSend, ShopEndpoints.UseItem),
            ["/cash/use"] = (Access.MustSend, ShopEndpoints.UseJewels),
            ["/ad/get_reward"] = (Access.MustSend, shop.Reward),
            ["/ad/view"] = (Access.MustSend, (request, _) => ShopEndpoints.ViewAdvert(request)),
            ["/ev_piggy_bank/info"] = (Access.Plain, (_, account) => shop.PiggyBank(account)),
        };
    }

    enum Access
    {
        /// <summary>The user id is not looked at.</summary>
        Anyone,

        /// <summary>Makes the device's account if it has none.</summary>
        Registers,

        /// <summary>Changes nothing, and is also served to a device whose login has not got through yet.</summary>
        Plain,

        /// <summary>A plain request that changes the account, and so needs the user id.</summary>
        Changes,

        /// <summary>Needs the user id, and takes effect once however often it arrives.</summary>
        MustSend,
    }

    public string Answer(string path, byte[] body)
    {
        // Comes before parsing, so an unknown path is refused as not found even when its body is
        // unreadable.
        if (!endpoints.TryGetValue(path, out var endpoint)) throw Refusal.NotFound();

        var request = ApiRequest.Parse(body);
        return store.InTransaction(() =>
        {
            // The caller is checked before the stored answers are searched, so a request with the
            // wrong user id is refused, not given an earlier answer.
            var account = Caller(request, endpoint.Access);
            var mustSend = endpoint.Access == Access.MustSend;
            // A repeat gets the stored text and its endpoint is not run. If /item/buy arrives
            // twice with index 7 and the same own fields, the second pays nothing; with other own
            // fields it counts as a new request.
            if (mustSend && store.FindAnswer(path, request) is { } earlier) return earlier;

            // Turned into text here, while the account is as the endpoint left it, since some
            // fields are sequences that read the account only when they are serialised.
            var answer = WithHead(request, endpoint.Run(request, account));
            if (mustSend)
            {
                account.IsNew = false;
                // In the same transaction as the account's update, so an effect is never stored
                // without its answer, nor an answer without its effect.
                store.RememberAnswer(path, request, answer);
            }

            // For a device without an account this matches no row, so the temporary account from
            // Caller is dropped.
            store.Update(request.DeviceId, account);
            return answer;
        });
    }

    Account Caller(ApiRequest request, Access access)
    {
        var account = store.Find(request.DeviceId);
        if (access == Access.Changes && request.UserId == "") throw Refusal.NoUserId();
        // A must-send request is checked even when its id is empty. Other kinds, apart from
        // Anyone, are checked when they bring an id. A device without an account compares as null,
        // so any id that is checked is refused.
        var isChecked = access == Access.MustSend || (access != Access.Anyone && request.UserId != "");
        if (isChecked && request.UserId != account?.UserId) throw Refusal.Unauthorized();
        if (account != null) return account;

        // Unless the path registers, this account is not stored: its user id stays empty, and a
        // plain request is answered with a new player's values.
        account = tables.NewAccount(clock.GetUtcNow());
        if (access == Access.Registers) store.Add(request.DeviceId, account);
        return account;
    }

    /// <summary>
    /// Puts the head before the endpoint's own fields and echoes the message index. Insert throws
    /// on a name already present, so an endpoint must not return result, messageIdx or error
    /// itself.
    /// </summary>
    static string WithHead(ApiRequest request, object fields)
    {
        var answer = JsonSerializer.SerializeToNode(fields)!.AsObject();
        answer.Insert(0, "result", true);
        answer.Insert(1, "messageIdx", request.Index);
        answer.Insert(2, "error", (JsonNode)0);
        return answer.ToJsonString();
    }
}
