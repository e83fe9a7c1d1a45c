/*
 * Checks which levels the device's level cache asks the server for, how it joins them to those it
 * holds, and how level records are read. The tests fill or trim the stored list, call the update
 * with a version and a current level, and then look at the requests sent or the list left. The
 * last ones cover playing without a stored list, refusing malformed records and parsing a level's
 * text fields.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Net;
using Pellimora.Tests.Net;

namespace Pellimora.Tests.Data;

public sealed class LevelCacheTests : IDisposable
{
    readonly Client client = new();

    static GameLevelDataContainer Cache => DataManager.LevelData;

    public void Dispose() => client.Dispose();

    /// <summary>
    /// With 5 to 304 stored, moving on to level 10 asks for five more, starting at the last one
    /// held: 304-309. A stale version or a level outside the store asks for a whole window: 10-310
    /// or 400-700. At the highest level the window lies behind it, 200-500 for 500, and does not go
    /// below 0 for 120.
    /// </summary>
    [Theory]
    [InlineData(5, 304, 10, 1000, false, "304-309")]
    [InlineData(5, 304, 5, 1000, false, "")]
    [InlineData(5, 304, 10, 1000, true, "10-310")]
    [InlineData(5, 304, 400, 1000, false, "400-700")]
    [InlineData(400, 500, 500, 500, false, "200-500")]
    [InlineData(1, 120, 120, 120, false, "0-120")]
    [InlineData(1, 120, 7, 120, false, "")]
    public void The_window_asks_for_what_it_lacks_and_always_completes(
        int first, int last, int current, int max, bool isStale, string asked)
    {
        Cache.levelDataList = [.. Enumerable.Range(first, last - first + 1).Select(gid => new LevelData { gid = gid })];
        // Await ends only when done is called, so the cases that send nothing must call it as
        // well.
        client.Await(done => Cache.CheckAndUpdateLevelDataFrom(Cache.currentLevelDataVersion + (isStale ? 1 : 0), current, max, done));
        var ranges = client.Sent("/game/get_new_game_data").Select(sent => $"{sent["from_level"]}-{sent["to_level"]}");
        Assert.Equal(asked, string.Concat(ranges));
    }

    [Fact]
    public void A_batch_replaces_the_level_at_which_it_overlaps()
    {
        Cache.levelDataList.RemoveAll(level => level.gid > 5);
        client.Await(done => Cache.CheckAndUpdateLevelDataFrom(0, 3, 9, done));
        // Levels below the current 3 are gone, and level 5, where old and new meet, is there once.
        Assert.Equal([3, 4, 5, 6, 7, 8, 9], Cache.levelDataList.Select(level => level.gid));
    }

    [Fact]
    public void A_cache_that_was_emptied_offline_still_has_every_level_to_play()
    {
        client.IsOnline = false;
        Cache.CheckAndUpdateLevelData(Cache.currentLevelDataVersion + 1, 1, GameOptionInfo.MaxLevel);

        Assert.Equal(1, client.Await<LevelData?>(done => NetworkMessageFunctions.Net_LoadLevel(done, "", 1))!.gid);
        // The stored list is empty, so the levels that follow come from elsewhere.
        Assert.Equal(-1, Cache.minLevelStored);
        Assert.All(Enumerable.Range(1, GameOptionInfo.MaxLevel), gid => Assert.True(Cache.GetLevelData(gid)!.CheckPlayable()));
        Assert.Null(Cache.GetLevelData(GameOptionInfo.MaxLevel + 1));
    }

    [Theory]
    [InlineData("goal_data", "\"b1_many\"")]
    [InlineData("drop_rate", "\"b1_30/b2_x\"")]
    [InlineData("game_mode", "7")]
    public void A_malformed_record_from_the_server_is_refused_by_level_and_field(string field, string value)
    {
        // Three braces insert a value here, so the single ones stay JSON. The move of 777 marks
        // this record: any other number shows that it was not used.
        client.Answer($$$"""{"result":true,"data":{"gid":1,"block_data":"b1","move":777,"{{{field}}}":{{{value}}}}}""");
        Assert.NotEqual(777, client.Await<LevelData?>(done => NetworkMessageFunctions.Net_LoadLevel(done, "", 1))!.move);
        Assert.Contains(client.Game.Errors, line => line.Contains("Level 1 ") && line.Contains(field));
    }

    [Fact]
    public void Goals_rates_and_queues_are_read_with_their_gaps()
    {
        var level = new LevelData
        {
            goal_data = "b1_20/lone/oro_1_5//b2_9",
            drop_rate = "|b1_30/b2_/R0_b1_5_x",
            drop_block_data = "b1/br/b2_br__b3//b4",
        };

        // The number follows the last underscore, so oro_1_5 is oro_1 and 5. An entry without a
        // number is skipped, and the empty one ends the list before b2_9.
        Assert.Equal([("b1", 20), ("oro_1", 5)], level.ReadGoals());
        // The bar parts the columns, and an empty column stays as an empty list. b2_ has no rate
        // and is skipped; what follows the 5 is ignored.
        Assert.Equal([[], [("b1", 30), ("R0_b1", 5)]], level.ReadDropRates());
        // Underscores part the columns and br is left out. Columns 1 and 2 end up with nothing and
        // are missing, while the gap between b3 and b4 is kept.
        Assert.Equal(["0:b1,b2", "3:b3,,b4"], level.ReadDropQueues().Select(column => $"{column.Key}:{string.Join(',', column.Value)}"));
    }
}
