namespace Pellimora.Game.Framework;

/// <summary>Pulls its node from one moving node to another. Its progress counts frames, not seconds.</summary>
public sealed class Follower : Component
{
    const float FrameTime = 0.016f;

    Node? startTarget, followTarget;
    float _currentDuration, _durationInterval;
    Action? OnArrive;

    public void SetTarget(Node startTarget, Node target, float duration, Action? OnArrive)
    {
        (this.startTarget, followTarget, this.OnArrive) = (startTarget, target, OnArrive);
        _durationInterval = FrameTime / duration;
    }

    protected override void Update()
    {
        if (startTarget is null || followTarget is not { IsAlive: true }) return;

        Node.WorldPosition = Vector2.Lerp(startTarget.WorldPosition, followTarget.WorldPosition, Math.Min(_currentDuration, 1));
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
