namespace Pellimora.Game.Framework;

/// <summary>A popup that slides in and out. Its buttons work only while it rests on screen.</summary>
public class SimplePopup : PopupBase
{
    public const float EffectDuration = 0.6f;

    /// <summary>Every button and toggle in the popup, unless its layout names just some.</summary>
    public IReadOnlyList<Hotspot> buttons
    {
        get => field ??= Node.GetAllWithin<Hotspot>().FindAll(hotspot => hotspot is Button or Toggle);
        init;
    }

    /// <summary>Where it waits and slides in from: above the screen, unless its layout says otherwise.</summary>
    public Vector2 startPos { get; init; } = new(0, 1.5f * Screen.Height);

    public Vector2 outPos { get; init; } = new(0, -1.5f * Screen.Height);

    protected TLog myLog { get; private set; } = null!;
    protected Sequence? _inAnimation { get; set; }

    public override void PopupCreated()
    {
        base.PopupCreated();
        DisableColliders();
        ReturnToStartPosition();
    }

    public override void PlayPopupInAnimation() =>
        _inAnimation = Node.Sequence().Then(Node.MoveTo(default, EffectDuration).Eased(Ease.OutExpo)).Then(EnableColliders);

    public override Sequence PlayPopupOutAnimation()
    {
        StopComingIn();
        return Node.Sequence().Then(Node.MoveTo(outPos, EffectDuration));
    }

    public override void PlayPopupOutFast()
    {
        StopComingIn();
        ReturnToStartPosition();
    }

    public void EnableColliders() => SetButtons(enabled: true);

    public void DisableColliders() => SetButtons(enabled: false);

    public void ReturnToStartPosition() => Node.Position = startPos;

    protected override void OnCreated() => myLog = new TLog(GetType().FullName, logEnable: true);

    protected virtual void PlayedIn() { }

    protected void StopComingIn()
    {
        _inAnimation?.Kill();
        DisableColliders();
    }

    void SetButtons(bool enabled)
    {
        foreach (var button in buttons) button.Enabled = enabled;
    }
}
