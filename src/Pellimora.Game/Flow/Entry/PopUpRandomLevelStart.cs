/*
 * Draws a level from the stored range and enters it from the lobby for a life, keeping the same
 * draw if the popup comes back from behind another.
 */
using Pellimora.Game.Board;
using Pellimora.Game.Data;

namespace Pellimora.Game.Flow;

/// <summary>The way into an extra level, drawn from the cache, for a player who has cleared them all.</summary>
public sealed class PopUpRandomLevelStart : LevelEntryPopup
{
    protected override string Title => "Extra LEVEL";

    public override void OnStartLevel()
    {
        Close();
        StartLevel(EnterFromLobby);
    }

    protected override LevelData? FindLevel()
    {
        var cache = DataManager.LevelData;
        // A negative minimum means no level, and the base class then shows an error and closes.
        // Levels 5 to 9 give Range(5, 10).
        return cache.minLevelStored < 0 ? null : cache.GetLevelData(Dice.Rules.Range(cache.minLevelStored, cache.maxLevelStored + 1));
    }

    protected override string IconCodeOf(string goalCode)
    {
        // Whatever follows a family's prefix is dropped, so its variants share one icon.
        if (Is(GameDefine.BLOCK_PUDDING_DEFAULT_CODE)) return $"{GameDefine.BLOCK_PUDDING_DEFAULT_CODE}1";
        if (Is(GameDefine.BLOCK_TOASTER_DEFAULT_CODE)) return $"{GameDefine.BLOCK_TOASTER_DEFAULT_CODE}b";
        if (Is(GameDefine.BLOCK_WOOD_DEFAULT_CODE)) return GameDefine.BLOCK_WOOD_DEFAULT_CODE;
        if (Is(GameDefine.BLOCK_ROPE_DEFAULT_CODE)) return $"{GameDefine.BLOCK_ROPE_DEFAULT_CODE}1";
        return LevelDataParser.FurnitureGoalCode(goalCode);

        bool Is(string family) => goalCode.StartsWith(family, StringComparison.Ordinal);
    }
}
