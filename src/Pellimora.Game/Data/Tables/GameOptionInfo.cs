/*
 * Each property looks its number up in one shared dictionary at every read, so what InitGameOption
 * stores shows at the next read.
 */
namespace Pellimora.Game.Data;

/// <summary>The server's numbered options. All are 0 or off until the login applies them.</summary>
public static class GameOptionInfo
{
    static readonly PerRun<Dictionary<int, int>> values = new(() => []);

    public static int MaxLevel => Get(1);

    /// <summary>The last career episode that may be entered.</summary>
    public static int FinalEpisodeCode => Get(4);

    public static int GameLevelVersion => Get(5);
    /// <summary>
    /// Any number but 0, even -1, counts as on.
    /// </summary>
    public static bool Ad_interstitial_on => Get(6) != 0;
    public static bool Piggy_on => Get(7) != 0;
    public static int Piggy_start_level => Get(8);
    public static bool Black_Friday_ON => Get(9) != 0;
    public static int Black_Friday_Start_Level => Get(10);
    public static int Language_ver => Get(11);
    public static int Episode_thumb_ver => Get(12);

    /// <summary>
    /// Merges into the values already held: a repeated oid ends with its last readable value, and
    /// an oid missing from the list keeps its earlier one.
    /// </summary>
    public static void InitGameOption(IEnumerable<OptionInfo> optionList)
    {
        foreach (var option in optionList)
        {
            // Null or text such as "1.5" does not parse, so the earlier value stays.
            if (int.TryParse(option.option_value, out var value)) values.Value[option.oid] = value;
            else Log.Error($"Option {option.oid} is not a whole number: {option.option_value}");
        }
    }

    static int Get(int oid) => values.Value.GetValueOrDefault(oid);
}
