namespace Pellimora.Game.Framework;

/// <summary>Pulls its node from one moving node to another. Its progress counts frames, not seconds.</summary>
public sealed class Follower : Component
{
    const float FrameTime = 0.016f;

    Node? startTarget, followTarget;
    float _currentDuration, _durationInterval;
    Vector2 destination;
    Action? OnArrive;

    public void SetTarget(Node startTarget, Node target, float duration, Action? OnArrive)
    {
        (this.startTarget, followTarget, this.OnArrive) = (startTarget, target, OnArrive);
        destination = target.WorldPosition;
        _durationInterval = FrameTime / duration;
    }

    protected override void Update()
    {
        if (startTarget is null || followTarget is not { IsAlive: true }) return;

        // A target that has gone back to its pool is parked somewhere else.
        if (followTarget.IsActiveInTree) destination = followTarget.WorldPosition;
        Node.WorldPosition = Vector2.Lerp(startTarget.WorldPosition, destination, Math.Min(_currentDuration, 1));
        if (_currentDuration < 1)
        {
            _currentDuration += _durationInterval;
            return;
        }

        var arrive = OnArrive;
        OnArrive = null;
        arrive?.Invoke();
    }

    protected override void OnDisabled() => (_currentDuration, followTarget) = (0, null);
}
