namespace Pellimora.Game.Framework;

/// <summary>A modal window that <see cref="PopupManager"/> shows. The back key closes it.</summary>
public abstract class PopupBase : UIObject
{
    /// <summary>The frame in which <see cref="PopupManager"/> made it. A popup covered in that frame was never seen, and makes way
    /// at once.</summary>
    public int FrameCreated { get; internal set; }

    /// <summary>The scene that it goes with, or none when it is kept across scenes.</summary>
    public Node? HomeScene { get; internal set; }

    public virtual void PopupCreated() => RegisterCloseButtonEvent(Close);

    public virtual void Close()
    {
        RemoveCloseButtonEvent();
        PopupManager.Instance.ClosePopup(this);
    }

    /// <summary>It has slid out, and is about to be destroyed.</summary>
    public virtual void OnPopupClosed() { }

    public abstract void PlayPopupInAnimation();

    public abstract Sequence PlayPopupOutAnimation();

    /// <summary>Gets out of the way at once, for a popup that is covered before it was ever seen.</summary>
    public abstract void PlayPopupOutFast();

    public virtual bool IgnoreBackButton() => false;
}
