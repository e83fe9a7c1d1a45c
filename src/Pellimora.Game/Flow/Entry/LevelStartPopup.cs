/*
 * Starts the level the player has reached, capped at the highest, from the lobby.
 */
using Pellimora.Game.Board;
using Pellimora.Game.Data;

namespace Pellimora.Game.Flow;

/// <summary>The way from the lobby into the player's next level.</summary>
public sealed class LevelStartPopup : LevelEntryPopup
{
    public required BlockCodeTable goalCodeTable { get; init; }

    public override void OnStartLevel()
    {
        // The popup closes before a life is asked for, so without one it is gone and no level
        // begins.
        Close();
        Lobby.TutorialManager.Instance.MoveNextStep(Enum_TutorialCode.FirstSlot);
        StartLevel(EnterFromLobby);
    }

    protected override LevelData? FindLevel() => DataManager.LevelData.GetLevelData(DataManager.UserInfo.GetCurrentGameLevel());

    protected override string IconCodeOf(string goalCode) => LevelDataParser.GoalCode(goalCode, goalCodeTable);
}
