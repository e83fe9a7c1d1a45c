/*
 * Runs a popup's entrance as one timed routine: it shrinks the three UI parts and puts the
 * characters at their starting height, then activates them and starts their tweens in staggered
 * steps. The waits only space out the starts, so the tweens overlap.
 */
namespace Pellimora.Game.Framework;

/// <summary>The scripted entrance of the level-entry popups. A part that a popup lacks is skipped.</summary>
public sealed class PopupTween : Component
{
    /// <summary>Where the two characters' nodes come to rest.</summary>
    public static readonly Vector2 FemaleSpot = new(-608, 290), MaleSpot = new(642, 490);

    const float CharacterStartY = -755;
    const float CharacterRiseTime = 0.4f;
    const float BounceTime = 0.5f;

    public Node? MainBG { get; init; }
    public Node? UITop { get; init; }
    public Node? UiMid { get; init; }
    public Node? UIBot { get; init; }
    public Node? CharFemale { get; init; }
    public Node? CharMale { get; init; }

    public void ShowPopup(Action? callback) => StartRoutine(ShowTweenStart(callback));

    public IEnumerator<Wait> ShowTweenStart(Action? callback)
    {
        foreach (var part in (Node?[])[UITop, UiMid, UIBot]) part?.Scaled(0.01f);
        MainBG?.Scaled(1, 0.025f).ScaleTo(1, 0.15f).Eased(Ease.Linear);
        CharFemale?.At(FemaleSpot.X, CharacterStartY);
        CharMale?.At(MaleSpot.X, CharacterStartY);
        yield return Wait.Seconds(0.2f);

        // They become active only once shrunk or moved, so this step shows none at full size or at
        // its resting place.
        foreach (var part in (Node?[])[UITop, UiMid, UIBot, CharFemale, CharMale]) part?.Active = true;
        UITop?.Scaled(0.025f, 1).ScaleTo(1, 0.08f).Eased(Ease.Linear);
        CharFemale?.MoveYTo(FemaleSpot.Y, CharacterRiseTime).Eased(Ease.OutCirc);
        yield return Wait.Seconds(0.08f);

        CharMale?.MoveYTo(MaleSpot.Y, CharacterRiseTime).Eased(Ease.OutCirc);
        yield return Wait.Seconds(0.05f);

        UiMid?.ScaleTo(1, BounceTime).Eased(Ease.OutBounce);
        yield return Wait.Seconds(0.05f);

        UIBot?.ScaleTo(1, BounceTime).Eased(Ease.OutBounce);
        // Runs about 0.38 s in (0.2 + 0.08 + 0.05 + 0.05), while UIBot's 0.5 s bounce is only
        // starting.
        callback?.Invoke();
    }
}
