using Pellimora.Game.Data;

namespace Pellimora.Game.Lobby;

// What the slot shows: a still picture, an option's moving parts on top of it, or a prop in its place.
public sealed partial class UIEpisodeSlotItem
{
    Node? propObj;

    /// <summary>Also the parent of the moving parts.</summary>
    public required Image decorationImage { get; init; }

    /// <summary>Previews an option. An index without an option hides the picture.</summary>
    public void SetSlotImage(int idx)
    {
        SpawnAnimatedObject(idx);
        if (MySlotInfo.GetSlotDecorationImage(idx) is not { } picture)
        {
            decorationImage.Enabled = false;
            return;
        }

        ShowStill(picture);
        ZoomIn();
        UIOpen();
    }

    /// <summary>Hides the picture and its moving parts, as while the story of a slot without options is told.</summary>
    public void HideDecoration()
    {
        ClearAllAnimatedObj();
        decorationImage.Enabled = false;
    }

    /// <summary>Replaces the moving parts with those of an option, if it has any.</summary>
    public bool SpawnAnimatedObject(int nIdx)
    {
        ClearAllAnimatedObj();
        if (MySlotInfo.TryGetAnimationObj(nIdx) is not { } parts) return false;

        ShowParts(parts, decorationImage.Node);
        return true;
    }

    public void ClearAllAnimatedObj() => decorationImage.Node.DestroyChildren();

    /// <summary>Shows the prop of an option in place of the still. See <see cref="SlotProp"/> for who has one.</summary>
    /// <param name="option">An index in the slot's list. Any other, such as the -1 of a slot that is not placed, shows none.</param>
    public void SetEpisode2Wing(int option)
    {
        if (SlotProp.Named(MySlotInfo.itemName) is not { } prop) return;

        RemoveProp();
        if (MySlotInfo.itemName == SlotProp.Wings) myLog.Log($"idx{option}");
        if (MySlotInfo.itemList.ElementAtOrDefault(option)?.prop is not { } parts) return;

        propObj = ShowParts(parts, Node).At(prop.Position);
        propObj.SiblingIndex = decorationImage.Node.SiblingIndex + 1;
        if (!prop.KeepsStill) decorationImage.Color = Color.White with { A = 0 };
    }

    /// <summary>Back to how the place was before any work was done.</summary>
    public void SetForEpisodeClearEffectHide()
    {
        if (!MySlotInfo.hasDefaultImage || MySlotInfo.IsDemolitionSlot)
        {
            Node.Active = false;
            return;
        }

        ClearAllAnimatedObj();
        RemoveProp();
        ShowStill(MySlotInfo.GetDefaultDecorationImage());
    }

    public void SetForEpisodeClearEffectShow()
    {
        if (MySlotInfo.IsDemolitionSlot) return;

        if (MySlotInfo.hasDefaultImage) ShowSavedChoice();
        Node.Active = true;
    }

    void ShowSavedChoice()
    {
        ShowStill(MySlotInfo.GetSlotDecorationImage());
        SpawnAnimatedObject(MySlotInfo.GetCurrentSelectedItemIdx);
        SetEpisode2Wing(MySlotInfo.GetCurrentSelectedItemIdx);
    }

    void ShowStill(Sprite? picture)
    {
        (decorationImage.Sprite, decorationImage.Enabled) = (picture, picture is not null);
        decorationImage.SetNativeSize();
    }

    Node ShowParts(List<ScenePart> parts, Node parent)
    {
        var picture = ParticlePoolManager.Instance.MovingPicture(parts, MySlotInfo.episodeAtlas);
        foreach (var part in picture.GetAllWithin<Image>())
            part.Node.Add(new Button { AlphaThreshold = slotButton.AlphaThreshold }).Clicked += OnClickIcon;
        picture.SetParent(parent);
        return picture;
    }

    void RemoveProp()
    {
        propObj?.Destroy();
        propObj = null;
        decorationImage.Color = Color.White;
    }
}
