using Pellimora.Game.Data;

namespace Pellimora.Game.Lobby;

/// <summary>What a career episode shows besides its slots: the first visit's gloom, the life around it, and three characters.</summary>
public sealed class TownDressing : Component
{
    const int Cottage = 10011, Farm = 10012, Park = 10013, School = 10014;
    const int Taylor = 0, Ben = 1;
    const string WeedsName = "Clean weeds";
    const int SlotsBehindExtra = 4;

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

    /// <summary>The one on screen, which the progress's current code leaves behind when an episode ends.</summary>
    static EpisodeData Episode => DataManager.EpisodeProgress.GetCurrentEpisodeData()!;

    static int Code => Episode.EpisodeCode;
    static bool IsBegun => Episode.listDecorationSlots.Exists(slot => slot.GetCurrentSelectedItemIdx >= 0);

    static Cast? CastOnStage => Code switch
    {
        Cottage when IsBegun => new(2, new(-30, 0), new(-600, -221), new(-298, 30)),
        Farm when IsBegun => new(3, new(-5, -192), new(401, -89), new(-488, -157)),
        Park => new(4, new(-64, 137), new(417, -125), new(-622, -256)),
        School => new(5, new(-86, -296), new(-444, -264), new(-390, -494)),
        _ => null,
    };

    public void CheckEpisodeFX()
    {
        if (IsBegun || Code is < Cottage or > School) return;

        DeleteCharacterFX();
        if (Code is Cottage or Farm) episdoeObj = Show("FirstVisit", Episode.dressing.firstVisit);
    }

    public void CheckEpisodeArroundFX()
    {
        Remove(ref episdoeArroundObj);
        if (Code == School || (Code is Cottage or Farm && IsBegun)) episdoeArroundObj = Show("Ambient", Episode.dressing.ambient);
        if (Code != Cottage || episdoeArroundObj is null) return;

        episdoeArroundObj.SiblingIndex = mainBG.Node.Parent == View ? mainBG.Node.SiblingIndex + 1 : 0;
        episdoeArroundObj.Get<CarFx>()?.SetState();
    }

    public void SetEpisodeCharacter()
    {
        if (CastOnStage is not { } cast) return;

        characterObject ??= Stand(cast.Neighbour, cast.NeighbourAt);
        benObject ??= Stand(Ben, cast.BenAt);
        taylorObject ??= Stand(Taylor, cast.TaylorAt);
    }

    public void CheckHappyAni()
    {
        if (CastOnStage is { } cast) Cheer(characterObject, cast.Neighbour);
        if (!IsBegun) return;

        Cheer(benObject, Ben);
        Cheer(taylorObject, Taylor);
    }

    public void CheckEpisodeBgEX()
    {
        var slots = Episode.listDecorationSlots;
        if (Code == Farm && slots.Exists(slot => slot is { itemName: WeedsName, GetCurrentSelectedItemIdx: >= 0 }))
            mainBG.Sprite = Episode.Atlas.Find(Episode.dressing.clearedBackground ?? "") ?? mainBG.Sprite;
        if (Code != Park) return;

        // The last episode's slots are still there until the frame ends.
        var inFront = View.GetAllWithin<UIEpisodeSlotItem>().TakeLast(slots.Count).ElementAtOrDefault(SlotsBehindExtra);
        if (inFront is null || episdoeEx3Obj is not null) return;

        episdoeEx3Obj = Show("Extra", Episode.dressing.extra);
        episdoeEx3Obj?.SiblingIndex = inFront.Node.SiblingIndex;
    }

    /// <summary>Lifts the first visit's gloom, and brings in what it kept away.</summary>
    public void DeleteEpisodeFX()
    {
        if (episdoeObj is null) return;

        CloseEpisodeFXOnly();
        CheckEpisodeArroundFX();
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

    Node Stand(int index, Vector2 point) => ParticlePoolManager.Instance.CharacterFx[index]
        .Spawn(point - new Vector2(0, Episode.dressing.figureDrop), View)
        .Scaled(Episode.dressing.figureScale);

    Node? Show(string name, List<ScenePart>? parts)
    {
        if (parts is null) return null;

        var picture = ParticlePoolManager.Instance.MovingPicture(parts, Episode.Atlas).Named(name);
        picture.SetParent(View);
        return picture;
    }

    sealed record Cast(int Neighbour, Vector2 NeighbourAt, Vector2 BenAt, Vector2 TaylorAt);
}
