using Pellimora.Game.Data;
using Pellimora.Game.Lobby;
using Pellimora.Game.Net;
using Pellimora.Game.Services;

namespace Pellimora.Game.Flow;

/// <summary>What a level-entry popup shows. The three kinds differ in their rules only.</summary>
public sealed class LevelEntryView
{
    public required PopupTween tween { get; init; }
    public required Label textTitle { get; init; }

    /// <summary>The places for goals, hidden until they are filled. Each holds an image and a label.</summary>
    public required Node[] goalObjects { get; init; }

    /// <summary>Gives the icon of a goal code.</summary>
    public required Func<string, Sprite?> blockAtlas { get; init; }

    public required Node btnAdActive { get; init; }
    public required Button btnAdDisable { get; init; }
}

/// <summary>A window before a level: it shows the goals, offers an advert for three more moves, and starts the level for a life.</summary>
public abstract class LevelEntryPopup : DefaultPopup
{
    const string NoLevelMessage = "This level could not be loaded, and no life was spent. Please try again later.";

    LevelData? level;

    public required LevelEntryView view { get; init; }

    protected LevelData Level => level!;
    protected virtual string Title => $"LEVEL {Level.gid}";

    public abstract void OnStartLevel();

    /// <summary>Starts the level after the advert, whether or not it was watched to its end.</summary>
    public virtual void ShowRewardAD()
    {
        if (!Connection.Check(atOnce: true)) return;

        myLog.Log("OnADRewardButton button");
        MovesAdvert.Watch(earned =>
        {
            if (earned) FernwhistGlobalDataStorage.Instance.ShownAdd3moveRewardAD = true;
            OnStartLevel();
        });
    }

    // This runs again when the popup comes back from behind a shop, and then keeps its level.
    public override void PlayPopupInAnimation()
    {
        if ((level ??= FindLevel()) is null)
        {
            PopupManager.Instance.ShowPopup<ErrorPopup>(PopupLibrary.Instance.ErrorPopup).SetErrorMessage(NoLevelMessage);
            PlayPopupOutFast();
            Close();
            return;
        }

        FernwhistGlobalDataStorage.Instance.loadLevelData = Level;
        Node.Position = default;
        DisableColliders();
        view.textTitle.Text = Title;
        UISetGoalIcons(ParseGoalData());
        view.tween.ShowPopup(EnableColliders);
        CheckNetworkForAd();
    }

    public override Sequence PlayPopupOutAnimation()
    {
        // An entrance that went on would switch the buttons on again.
        view.tween.StopRoutines();
        return level is null ? Node.Sequence() : base.PlayPopupOutAnimation();
    }

    /// <summary>The playable record of the level that the popup is for, if there is one.</summary>
    protected abstract LevelData? FindLevel();

    protected abstract string IconCodeOf(string goalCode);

    /// <summary>Spends a life and reports the start. Whatever the server says, the level begins.</summary>
    /// <returns>False, with nothing done, when the player has no life.</returns>
    protected bool StartLevel(Action enter)
    {
        if (!LifeSystem.Instance.UseLife())
        {
            myLog.LogError("라이프 부족");
            return false;
        }

        UILoadingBlocker.Instance.ShowGameEnterEffect();
        NetworkMessageFunctions.Net_LevelStart(Level.gid, _ => enter());
        return true;
    }

    protected static void EnterFromLobby()
    {
        UILobbyMain.Live?.HideObjects();
        SceneController.SwitchScene(EnumSceneNames.Ingame_LandScape);
    }

    OrderedDictionary<string, int> ParseGoalData()
    {
        var goals = new OrderedDictionary<string, int>();
        foreach (var (code, count) in Level.ReadGoals())
        {
            var icon = IconCodeOf(code);
            myLog.Log("block:{0}, count:{1}", icon, count);
            goals[icon] = count;
        }

        return goals;
    }

    void UISetGoalIcons(OrderedDictionary<string, int> goals)
    {
        foreach (var (place, (code, count)) in view.goalObjects.Zip(goals))
        {
            place.Active = true;
            place.GetAllWithin<Image>()[0].Sprite = view.blockAtlas(code);
            place.GetAllWithin<Label>()[0].Text = count.ToString();
        }
    }

    void CheckNetworkForAd()
    {
        view.btnAdActive.Active = !GlobalFunctions.IsOffline;
        view.btnAdDisable.Node.Active = GlobalFunctions.IsOffline;
        view.btnAdDisable.Interactable = false;
    }
}
