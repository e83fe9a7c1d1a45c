using Pellimora.Game.Net;
using static Pellimora.Game.Net.RequestOrigin;
using static Pellimora.Game.Net.Verdict;

namespace Pellimora.Tests.Net;

public sealed class VerdictTests
{
    const bool Answered = true, Unanswered = false, Gives = false, Keeps = true, Offline = true, Online = false;

    [Theory]
    // A readable answer is the sender's business, even one with "result" false.
    [InlineData(Answered, WebState.Finished, null, Keeps, Sent, Online, Done, false)]
    [InlineData(Answered, WebState.Finished, null, Keeps, Backlog, Online, Done, false)]
    [InlineData(Answered, WebState.Finished, null, Keeps, DeviceAuthentication, Online, Done, false)]
    // 442 and 444 end a request whatever "result" says: with the popup when it was just sent, else silently.
    [InlineData(Unanswered, WebState.Finished, 444, Keeps, Sent, Online, DropAndStartAgain, false)]
    [InlineData(Unanswered, WebState.Finished, 442, Gives, Sent, Online, DropAndStartAgain, false)]
    [InlineData(Unanswered, WebState.Finished, 444, Gives, Backlog, Online, Drop, false)]
    [InlineData(Unanswered, WebState.Finished, 442, Keeps, DeviceAuthentication, Online, Drop, false)]
    // A refusal: the device may hold what the server did not give, so the login after the popup must set it right, from the backlog too.
    [InlineData(Unanswered, WebState.Finished, 2, Gives, Sent, Online, DropAndStartAgain, false)]
    [InlineData(Unanswered, WebState.Finished, 2, Gives, Backlog, Online, DropAndStartAgain, false)]
    [InlineData(Unanswered, WebState.Finished, 403, Gives, Backlog, Online, DropAndStartAgain, false)]
    [InlineData(Unanswered, WebState.Finished, 0, Gives, DeviceAuthentication, Online, DropAndStartAgain, false)]
    // 401 starts the game over first, then "result" decides as for any other error.
    [InlineData(Unanswered, WebState.Finished, 401, Gives, Sent, Online, DropAndStartAgain, true)]
    [InlineData(Unanswered, WebState.Finished, 401, Gives, Backlog, Online, DropAndStartAgain, true)]
    [InlineData(Unanswered, WebState.Finished, 401, Keeps, Sent, Online, Failed, true)]
    [InlineData(Unanswered, WebState.Finished, 401, Keeps, Backlog, Online, KeepForLater, true)]
    // A plain failure: the sender hears of it, and the backlog tries again at its own pace.
    [InlineData(Unanswered, WebState.Finished, 99999, Keeps, Sent, Online, Failed, false)]
    [InlineData(Unanswered, WebState.Finished, 99999, Keeps, Backlog, Online, KeepForLater, false)]
    [InlineData(Unanswered, WebState.Finished, 99999, Keeps, DeviceAuthentication, Online, KeepForLater, false)]
    [InlineData(Unanswered, WebState.Finished, 0, Keeps, Sent, Online, Failed, false)]
    [InlineData(Unanswered, WebState.Finished, 503, Keeps, Backlog, Online, KeepForLater, false)]
    // No answer at all: with no retries allowed, nothing is sent again at once.
    [InlineData(Unanswered, WebState.TimedOut, 99999, Keeps, Sent, Online, Failed, false)]
    [InlineData(Unanswered, WebState.Error, 99999, Keeps, Sent, Online, Failed, false)]
    [InlineData(Unanswered, WebState.ConnectionTimedOut, 99999, Keeps, Backlog, Online, KeepForLater, false)]
    // Refused by the device itself, with no error body: offline, behind the backlog, or while the files cannot take the user id.
    [InlineData(Unanswered, WebState.Aborted, null, Keeps, Sent, Offline, Failed, false)]
    [InlineData(Unanswered, WebState.Queued, null, Keeps, Sent, Online, Failed, false)]
    [InlineData(Unanswered, WebState.Aborted, null, Keeps, Backlog, Online, KeepForLater, false)]
    public void An_outcome_and_the_origin_of_its_request_decide_what_follows(bool isAnswered, WebState state, int? error, bool result,
        RequestOrigin origin, bool isOffline, Verdict next, bool restartsFirst)
    {
        var body = error is { } code ? new NetErrorMessage { result = result, error = code } : null;
        Assert.Equal(new Judgement(next, restartsFirst), Verdicts.Judge(isAnswered, state, body, origin, retries: 0, isOffline));
    }

    [Theory]
    [InlineData(WebState.TimedOut, Online, 0, Retry)]
    [InlineData(WebState.ConnectionTimedOut, Online, 0, Retry)]
    [InlineData(WebState.Error, Online, 0, Retry)]
    [InlineData(WebState.TimedOut, Online, 1, Failed)]
    [InlineData(WebState.TimedOut, Offline, 0, Failed)]
    [InlineData(WebState.Finished, Online, 0, Failed)]
    [InlineData(WebState.Aborted, Online, 0, Failed)]
    [InlineData(WebState.Queued, Online, 0, Failed)]
    public void Only_a_request_that_got_no_answer_is_sent_again_at_once_and_only_while_it_has_retries_left(WebState state, bool isOffline,
        int retriesBeyondTheLimit, Verdict next)
    {
        // The game allows none; so the rule is checked one retry below a limit that the judgement takes from its constant.
        var retries = NetworkDefines.NET_DefaultRetryCount - 1 + retriesBeyondTheLimit;
        var body = new NetErrorMessage { result = true, error = 99999 };
        Assert.Equal(next, Verdicts.Judge(false, state, body, Sent, retries, isOffline).Next);
    }
}
