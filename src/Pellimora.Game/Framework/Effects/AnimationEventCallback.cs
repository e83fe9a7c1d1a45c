namespace Pellimora.Game.Framework;

/// <summary>Turns an event of a clip into a callback that other code can set.</summary>
public sealed class AnimationEventCallback : Component
{
    public Action? onAnimationFinished { get; set; }

    public void OnAnimationFinished()
    {
        Log.Info("Animation finished");
        onAnimationFinished?.Invoke();
    }
}
