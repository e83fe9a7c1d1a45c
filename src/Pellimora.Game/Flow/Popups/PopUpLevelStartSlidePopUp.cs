namespace Pellimora.Game.Flow;

/// <summary>Shows the goals for a moment before play begins. A click anywhere sends it on.</summary>
public sealed class PopUpLevelStartSlidePopUp : PopUpWithGoals
{
    const float ShowTime = 2.5f;

    public void ClickOnOtherArea() => Close();

    // The wait is part of the entrance, so whatever else closes the slide also ends the wait.
    public override void PlayPopupInAnimation()
    {
        EnableColliders();
        Node.Position = new Vector2(0, Node.Size.Y / 2 + Screen.Height);
        _inAnimation = Node.Sequence().Then(Node.MoveTo(default, DropTime)).Pause(ShowTime).Then(Close);
    }
}
