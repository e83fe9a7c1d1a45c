using Pellimora.Game.Board;
using Pellimora.Game.Data;
using Pellimora.Game.Services;

namespace Pellimora.Game.Flow;

/// <summary>Offers another try at a lost level. Closed in any other way, it runs its closed action, which leaves the level.</summary>
public sealed class PopUpLevelRestart : LevelEntryPopup
{
    public required BlockCodeTable goalCodeTable { get; init; }

    public override void OnStartLevel()
    {
        if (StartLevel(Reload)) Ov_CrossPromotionBase.Instance?.UpdateAdditionalConditionValue(CrossPromotionType.FailLobby, 1);
        else ShowLifePopup();
    }

    public override void ShowRewardAD()
    {
        if (LifeSystem.Instance.IsAbleToStartGame()) base.ShowRewardAD();
        else ShowLifePopup();
    }

    protected override LevelData? FindLevel() => FernwhistGlobalDataStorage.Instance.loadLevelData;

    protected override string IconCodeOf(string goalCode) => LevelDataParser.GoalCode(goalCode, goalCodeTable);

    static void ShowLifePopup() => LifeRefill.ShowPopup(atOnce: true);

    void Reload()
    {
        SetPopupClosedAction(null);
        Close();
        GameManager.Instance.LevelFinish(GAME_FINISH_TYPE.RESTART);
        // The scene switcher ignores a switch to the scene that is already shown.
        App.Stage.Load(nameof(EnumSceneNames.Ingame_LandScape));
    }
}
