/*
 * Shows a cutscene line by filling in the texts, then growing the balloon and the portraits.
 * UICutscene calls SetInfo for each line and asks IsAbleToMoveNext before it goes on to another.
 * Closing shrinks everything again and only then deactivates the node.
 */
using Pellimora.Game.Data;

namespace Pellimora.Game.Lobby;

/// <summary>One line of a cutscene: the words, and the portraits with the speaker lit.</summary>
public sealed class UICharacterSpeaking : UIObjectWithEffectBase
{
    const float GrowTime = 0.2f;
    const string SpeakerPrefix = "Key_Character_";

    static readonly Color Listening = Color.Hex(0x807E7E);

    Vector2 defaultTextBaloonScale, defaultCharacterScale;
    Atlas? characterAtlas;
    /// <summary>
    /// False from the start of a line until the portrait group has grown, and again from closing
    /// on.
    /// </summary>
    bool isAbleToSkip;

    public required Label speakerName { get; init; }
    public required Label messageText { get; init; }
    public required IReadOnlyList<Image> characterImage { get; init; }
    public required Node tweenTextBaloon { get; init; }
    public required Node tweenCharacter { get; init; }

    /// <summary>The portrait that is lit, if there is one.</summary>
    public Image? Speaker { get; private set; }

    public bool IsAbleToMoveNext() => isAbleToSkip;

    public void SetInfo(CutsceneScript info)
    {
        isAbleToSkip = false;
        Node.Active = true;
        speakerName.Text = LocalizationText.GetText(info.characterName);
        messageText.Text = LocalizationText.GetText(info.textKey);
        Speaker = null;
        // Images and names are paired by position, and the longer list's surplus is ignored.
        foreach (var (image, character) in characterImage.Zip(info.choosableScript.charNameList))
        {
            if (character != EnumCharacter.None) myLog.Log($"{character} : {info.characterName}");
            ShowPortrait(image, $"{character}", info.characterName);
        }
        tweenTextBaloon.ScaleTo(1, GrowTime);
        tweenCharacter.ScaleTo(1, GrowTime).OnComplete(() => isAbleToSkip = true);
    }

    public override void PlayOpenAnimation(Action? endAnimation = null) { }

    public override void PlayCloseAnimation(Action? endAnimation = null)
    {
        isAbleToSkip = false;
        // Growth still under way would work against the shrinking below.
        tweenTextBaloon.KillTweens();
        tweenCharacter.KillTweens();
        // One after the other, so closing takes 0.2 + 0.2 = 0.4 seconds.
        Node.Sequence()
            .Then(tweenTextBaloon.ScaleTo(defaultTextBaloonScale, GrowTime))
            .Then(tweenCharacter.ScaleTo(defaultCharacterScale, GrowTime))
            .OnComplete(() =>
            {
                // The next cutscene must not begin with this one's cast.
                foreach (var image in characterImage) image.Node.Scale = default;
                Node.Active = false;
                endAnimation?.Invoke();
            });
    }

    protected override void OnCreated()
    {
        // The scales are read here, before SetInfo first changes them, as the sizes to shrink back
        // to.
        base.OnCreated();
        (defaultTextBaloonScale, defaultCharacterScale) = (tweenTextBaloon.Scale, tweenCharacter.Scale);
        // The atlas arrives through a callback; lines shown before that have no portraits.
        AssetBundleDataManager.Instance
            .GetAssetBundle(AssetBundleDataManager.CharacterAtlasBundle, progress => myLog.Log($"{progress}"),
                bundle => characterAtlas = bundle?.Atlas);
    }

    void ShowPortrait(Image image, string portrait, string speakerKey)
    {
        // No atlas yet, or no sprite of that name: the image shrinks away.
        if (characterAtlas?.Find(portrait) is not { } sprite)
        {
            image.Node.ScaleTo(0, GrowTime);
            return;
        }

        // The first 14 characters of the key are cut off unchecked, and the portrait's name must
        // contain the rest. A key of 14 or fewer lights nobody; without the length test, an empty
        // rest would match every portrait.
        var speaks = speakerKey.Length > SpeakerPrefix.Length && portrait.Contains(speakerKey[SpeakerPrefix.Length..]);
        (image.Sprite, image.Node.Size, image.Color) = (sprite, sprite.Size, speaks ? Color.White : Listening);
        image.Node.ScaleTo(1, GrowTime);
        // If several portraits match, the last one stays.
        if (speaks) Speaker = image;
    }
}
