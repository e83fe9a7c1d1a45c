using System.Text.Json.Nodes;
using Pellimora.Game.Net;

namespace Pellimora.Tests.Flow;

/// <summary>A short stretch of the two soaks of the whole game.</summary>
public sealed class SoakTests
{
    const float Seconds = 240;
    const int FirstEpisode = 10011;

    [Fact]
    public void Random_input_breaks_nothing_and_traps_nobody() => Parallel.For(1, 5, seed => AppSoak.Play(seed, Seconds));

    [Fact]
    public void What_was_saved_takes_effect_once_whatever_fails() => Parallel.For(1, 5, seed => FaultSoak.Play(seed, Seconds));

    /// <summary>
    /// The faults soak excuses a 402 only for a request that the device made after it read its record, backlog or counter with a write
    /// of it lost, and since the last login that brought the server's balances. A new player chooses slots of the first episode until the
    /// coins run out.
    /// </summary>
    [Fact]
    public void A_refusal_is_excused_only_by_a_write_lost_before_the_request_was_made()
    {
        var path = DefineValues.GetEpisodeSaveURI(EPISODE_TYPE.CAREER);
        using var game = new Driver(Machine.Online(seed: 4));
        using var ledger = new Ledger(game.Machine);
        game.App.MakeCurrent();
        var (index, slot) = (NetworkDefines.NET_StartIndex, 0);
        WebRequest Choose()
        {
            var request = new JsonObject { ["messageIdx"] = ++index, ["uri"] = path, ["itemID"] = FirstEpisode * 1000 + slot++ * 10 + 11 };
            ledger.NoteMade([(index, path)]);
            return WebRequest.Json(NetworkDefines.NET_SERVER_ADDR + path, request.ToJsonString());
        }

        void Refused(WebRequest request)
        {
            var failure = Assert.Throws<InvalidOperationException>(() => ledger.NoteArrival(request));
            Assert.StartsWith("The server refuses 402", failure.Message);
        }

        void ReadAfterALostWrite(string file)
        {
            ledger.NoteLost(file);
            ledger.NoteRead(file);
        }

        var record = DefineValues.DEF_UserInfoCacheFileName;
        ReadAfterALostWrite(record);
        while (ledger.Refusals.Count == 0) ledger.NoteArrival(Choose());

        // Made before the login, it was made on what the lost write left.
        var beforeTheLogin = Choose();
        ledger.NoteBalancesTaken();
        ledger.NoteArrival(beforeTheLogin);
        Refused(Choose());

        // A write lost and then made again before the game reads the file costs nothing.
        ledger.NoteLost(record);
        ledger.NoteWritten(record);
        ledger.NoteRead(record);
        Refused(Choose());

        // Only a write lost before the request can have made it, and the loss of a log makes none.
        var beforeTheLoss = Choose();
        ReadAfterALostWrite("error.log");
        ReadAfterALostWrite(NetworkDefines.NET_MUST_SEND_INDEX_FILE);
        Refused(beforeTheLoss);
        ledger.NoteArrival(Choose());

        Assert.Equal(3, ledger.Refusals.Count);
        Assert.EndsWith("after a lost write of the counter", ledger.Refusals[^1]);
    }

    /// <summary>
    /// The faults soak holds a device's lives to what it kept by what they come to, so that a record written earlier agrees with the
    /// same lives counted on, and one that lost its date, its unlimited time or a life does not. Lives, remainTime, lastUpdatedDate,
    /// unlimitedLifeEndDate of the record found, against 2 lives, 1000 s to go, updated at 10,000, unlimited until 20,000; now 12,000.
    /// </summary>
    [Theory]
    [InlineData(2, 1000, 10_000, 20_000, true)] // the same
    [InlineData(3, 1600, 11_200, 20_000, true)] // counted on by 1200 s: one life, and 1600 s to the next
    [InlineData(5, 1800, 19_000, 20_000, true)] // counted on until full
    [InlineData(2, 1000, 9_000, 20_000, false)] // a date set back, as if the next life had come sooner
    [InlineData(2, 1000, -1, 20_000, false)] // the date not written: the countdown starts afresh
    [InlineData(2, 1000, 10_000, -1, false)] // the unlimited time not written
    [InlineData(1, 1000, 10_000, 20_000, false)] // a life gone
    [InlineData(2, 999, 10_000, 20_000, false)] // a second off the countdown
    public void Lives_agree_by_what_they_come_to(int lives, int remainTime, long lastUpdated, long unlimitedEnd, bool agrees)
    {
        var kept = new Keepings(2, 1000, 10_000, 20_000, 0, 0, 0);
        var found = kept with { Lives = lives, RemainTime = remainTime, LastUpdated = lastUpdated, UnlimitedEnd = unlimitedEnd };
        Assert.Equal(agrees, found.Matches(kept, now: 12_000));
        Assert.Equal(agrees, kept.Matches(found, now: 12_000));
        Assert.False((kept with { BoughtStartPack = 1 }).Matches(kept, now: 12_000));
    }
}
