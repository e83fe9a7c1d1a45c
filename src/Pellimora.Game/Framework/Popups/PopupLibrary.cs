namespace Pellimora.Game.Framework;

/// <summary>Holds the popups' templates and their backdrop. Popups are made as its node's children.</summary>
public sealed partial class PopupLibrary : Component
{
    const float LightAlpha = 0.2f;
    const float DarkAlpha = 0.8f;
    const float FadeOutTime = 0.25f;

    Tween? _backgroundFadeTween;
    bool _isBackgroundActive;

    public static PopupLibrary Instance => Published<PopupLibrary>.Instance;

    /// <summary>The full-screen dimmer. While it is active it swallows clicks.</summary>
    public required Node PopupBackground { get; init; }

    /// <summary>A backdrop that is already up keeps its shade.</summary>
    public void ShowPopupBackground(bool lighter, float duration, float delay)
    {
        if (_isBackgroundActive) return;

        _isBackgroundActive = true;
        if (_backgroundFadeTween is { IsPlaying: true }) _backgroundFadeTween.Kill();
        else PopupBackground.Alpha = 0;
        PopupBackground.Active = true;
        _backgroundFadeTween = PopupBackground.FadeTo(lighter ? LightAlpha : DarkAlpha, duration).Delayed(delay);
    }

    public void HidePopupBackground()
    {
        if (!_isBackgroundActive) return;

        _isBackgroundActive = false;
        _backgroundFadeTween?.Kill();
        _backgroundFadeTween = PopupBackground.FadeTo(0, FadeOutTime).OnComplete(() => PopupBackground.Active = false);
    }

    /// <summary>Takes the backdrop away at once, as when the scene under it has gone.</summary>
    public void HidePopupBackgroundFast()
    {
        _isBackgroundActive = false;
        _backgroundFadeTween?.Kill();
        PopupBackground.Alpha = 0;
        PopupBackground.Active = false;
    }

    protected override void OnCreated() => Published<PopupLibrary>.Set(this);
}
