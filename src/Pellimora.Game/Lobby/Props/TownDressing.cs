using Pellimora.Game.Data;

namespace Pellimora.Game.Lobby;

/// <summary>
/// What a career episode shows besides its slots: the gloom of the first visit, the life around the town, a cast of three and a
/// background that changes. The episode's bundle brings the pictures, and <see cref="TownStaging"/> says where they go. A town
/// whose bundle has a gloom stays empty under it until its first task is done; any other town has its life and its cast at once.
/// </summary>
public sealed class TownDressing : Component
{
    const int Taylor = 0, Ben = 1;

    EpisodeData? episode;
    TownStaging? staging;
    IReadOnlyList<UIEpisodeSlotItem> slotItems = [];
    Node? episdoeObj, episdoeArroundObj, episdoeEx3Obj, characterObject, benObject, taylorObject;

    /// <summary>The animations' names, in the order of <see cref="ParticlePoolManager.CharacterFx"/>.</summary>
    public static IReadOnlyList<string> fx_caracter_idle_str { get; } =
        ["FX_ani_taylor_idle", "FX_ani_ben_idle", "FX_ani_helen_idle", "FX_ani_peter_idle", "FX_ani_olivia_idle", "idle"];

    /// <inheritdoc cref="fx_caracter_idle_str"/>
    public static IReadOnlyList<string> fx_caracter_happy_str { get; } =
        ["FX_ani_taylor_happy", "FX_ani_ben_happy", "FX_ani_helen_happy", "FX_ani_peter_happy", "FX_ani_olivia_happy", "happy"];

    /// <summary>The parent of the slots.</summary>
    public required Node View { get; init; }

    public required Image mainBG { get; init; }

    bool IsBegun => episode?.listDecorationSlots.Exists(slot => slot.GetCurrentSelectedItemIdx >= 0) == true;
    bool IsGloomy => !IsBegun && episode?.dressing.firstVisit is not null;

    /// <summary>Dresses a town that has just been put up.</summary>
    /// <param name="slots">The town's slot items in drawing order, as they will stay.</param>
    public void Dress(EpisodeData town, IReadOnlyList<UIEpisodeSlotItem> slots)
    {
        Clear();
        (episode, staging, slotItems) = (town, TownStaging.Of(town.EpisodeCode), slots);
        if (IsGloomy) episdoeObj = Show(town, "FirstVisit", town.dressing.firstVisit);
        ShowAmbient();
        SetEpisodeCharacter();
        CheckEpisodeBgEX();
    }

    /// <summary>Cheers the cast, the neighbour alone until the first task is done.</summary>
    public void CheckHappyAni()
    {
        if (staging is null || IsGloomy) return;

        Cheer(characterObject, staging.Neighbour);
        if (!IsBegun) return;

        Cheer(benObject, Ben);
        Cheer(taylorObject, Taylor);
    }

    /// <summary>Shows the cleared background once its task is done, and the extra picture over the slots it covers.</summary>
    public void CheckEpisodeBgEX()
    {
        if (episode is not { } town) return;

        var isCleared = staging?.ClearedBy is { } task
            && town.listDecorationSlots.Exists(slot => slot.itemName == task && slot.GetCurrentSelectedItemIdx >= 0);
        if (isCleared) mainBG.Sprite = town.Atlas.Find(town.dressing.clearedBackground ?? "") ?? mainBG.Sprite;

        if (episdoeEx3Obj is not null || slotItems.ElementAtOrDefault(staging?.ExtraCovers ?? 0) is not { } inFront) return;

        episdoeEx3Obj = Show(town, "Extra", town.dressing.extra);
        episdoeEx3Obj?.SiblingIndex = inFront.Node.SiblingIndex;
    }

    /// <summary>Lifts the first visit's gloom, and brings in what it kept away.</summary>
    public void DeleteEpisodeFX()
    {
        if (episdoeObj is null) return;

        CloseEpisodeFXOnly();
        ShowAmbient();
        SetEpisodeCharacter();
    }

    public void CloseEpisodeFXOnly() => episdoeObj?.Active = false;

    public void DeleteCharacterFX()
    {
        Remove(ref characterObject);
        Remove(ref benObject);
        Remove(ref taylorObject);
    }

    public void Clear()
    {
        DeleteCharacterFX();
        Remove(ref episdoeArroundObj);
        Remove(ref episdoeObj);
        Remove(ref episdoeEx3Obj);
        (episode, staging, slotItems) = (null, null, []);
    }

    static void Remove(ref Node? node)
    {
        node?.Recycle();
        node = null;
    }

    static void Cheer(Node? character, int index)
    {
        if (character?.Require<Animator>() is not { } animator) return;

        animator.Play(fx_caracter_happy_str[index]);
        animator.Queue(fx_caracter_idle_str[index]);
    }

    void ShowAmbient()
    {
        Remove(ref episdoeArroundObj);
        if (episode is not { } town || IsGloomy) return;

        episdoeArroundObj = Show(town, "Ambient", town.dressing.ambient);
        if (staging is not { IsStreet: true } || episdoeArroundObj is null) return;

        episdoeArroundObj.SiblingIndex = mainBG.Node.Parent == View ? mainBG.Node.SiblingIndex + 1 : 0;
        episdoeArroundObj.Get<CarFx>()?.SetState();
    }

    void SetEpisodeCharacter()
    {
        if (episode?.dressing is not { } figures || staging is null || IsGloomy) return;

        characterObject ??= Stand(staging.Neighbour, staging.NeighbourAt, figures);
        benObject ??= Stand(Ben, staging.BenAt, figures);
        taylorObject ??= Stand(Taylor, staging.TaylorAt, figures);
    }

    Node Stand(int index, Vector2 point, EpisodeDressing figures) => ParticlePoolManager.Instance.CharacterFx[index]
        .Spawn(point - new Vector2(0, figures.figureDrop), View)
        .Scaled(figures.figureScale);

    Node? Show(EpisodeData town, string name, List<ScenePart>? parts)
    {
        if (parts is null) return null;

        var picture = ParticlePoolManager.Instance.MovingPicture(parts, town.Atlas).Named(name);
        picture.SetParent(View);
        return picture;
    }
}
