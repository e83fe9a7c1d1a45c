namespace Pellimora.Game.Framework;

/// <summary>Covers the screen and blocks the back key while the game waits, and plays the intro on the way into a level.</summary>
public sealed class UILoadingBlocker : Singleton<UILoadingBlocker>
{
    bool IsGameStartEffectEnd;
    Action? onEffectComplete;

    /// <summary>The full-screen cover, which catches the pointer. Its tint is the blocker's colour.</summary>
    public required Node goBlocker { get; init; }

    public required Node goFX_LoadingText { get; init; }
    public required Node goFX_Intro { get; init; }

    /// <summary>Hears the intro's clip end.</summary>
    public required AnimationEventCallback animationCallback { get; init; }

    public bool IsShowing => goBlocker.Active;

    /// <param name="bHideLoadingAnimation">Blocks unseen.</param>
    public void ShowLoadingBlocker(bool bHideLoadingAnimation = false)
    {
        goFX_LoadingText.Active = !bHideLoadingAnimation;
        if (bHideLoadingAnimation) goBlocker.Alpha = 0;
        goBlocker.Active = true;
        BackButtonHandler.Instance.BlockBackButton(true);
    }

    public void CloseLoadingBlocker()
    {
        goBlocker.Tint = Color.White;
        goBlocker.Active = false;
        BackButtonHandler.Instance.BlockBackButton(false);
    }

    public void ShowGameEnterEffect()
    {
        ShowLoadingBlocker();
        IsGameStartEffectEnd = false;
        goFX_Intro.Active = true;
        animationCallback.onAnimationFinished = OnIntroFinished;
    }

    /// <summary>Runs the callback when the intro has ended, or at once if it has, or if none is playing.</summary>
    public void LetsLevelStart(Action effectCompleteCallback)
    {
        onEffectComplete = effectCompleteCallback;
        if (IsGameStartEffectEnd || !goFX_Intro.Active) Complete();
    }

    /// <summary>Takes the blocker and the intro away, and forgets the level that was waiting for them.</summary>
    public void Dismiss()
    {
        onEffectComplete = null;
        goFX_Intro.Active = false;
        CloseLoadingBlocker();
    }

    // Found once here, so that a reset can ask for it without making one.
    protected override void OnCreated() => _ = Instance;

    void OnIntroFinished()
    {
        animationCallback.onAnimationFinished = null;
        IsGameStartEffectEnd = true;
        Complete();
    }

    void Complete()
    {
        if (onEffectComplete is not { } callback) return;

        Dismiss();
        callback();
    }
}
