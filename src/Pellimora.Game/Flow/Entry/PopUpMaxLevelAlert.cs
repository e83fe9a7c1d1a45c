namespace Pellimora.Game.Flow;

/// <summary>Tells the player that every level is cleared, and offers an extra one.</summary>
public sealed class PopUpMaxLevelAlert : PopUpForIngame
{
    public bool IsPlay { get; private set; }

    public void Play()
    {
        IsPlay = true;
        Close();
    }

    /// <summary>A lobby notice: it waits where the lobby's popups do, not as high as the level's.</summary>
    public override void PopupCreated()
    {
        base.PopupCreated();
        ReturnToStartPosition();
    }
}
