namespace Pellimora.Game.Framework;

/// <summary>A countdown that drops by its interval on each beat of game time and tells its listeners. It outlives scenes.</summary>
public sealed class TimeCounter : IDisposable
{
    readonly float _interval;
    Action<float>? intervalCallBack;
    float _currentTime;
    GameTimer? _disPosable;
    bool _isPause;

    public TimeCounter(float time, float interval)
    {
        _interval = interval;
        RefreshTime(time);
    }

    public float GetRemainTime() => _currentTime;

    /// <summary>Sets the time, and starts the beats again if they had stopped.</summary>
    public void RefreshTime(float time)
    {
        _currentTime = time;
        _disPosable ??= GameTimer.Every(_interval, Beat, App.Stage.Persistent);
    }

    public void Start() => _isPause = false;

    public void Pause() => _isPause = true;

    public void tick()
    {
        _currentTime -= _interval;
        intervalCallBack?.Invoke(_currentTime);
    }

    public void AddIntervalListener(Action<float> tickCallBack) => intervalCallBack += tickCallBack;

    public void RemoveIntervalListener(Action<float> tickCallBack) => intervalCallBack -= tickCallBack;

    public void Dispose()
    {
        _disPosable?.Dispose();
        (_disPosable, intervalCallBack, _currentTime, _isPause) = (null, null, 0, false);
    }

    // The test comes before the step, so listeners hear one time below zero before the counter stops.
    void Beat()
    {
        if (_isPause) return;

        if (_currentTime >= 0) tick();
        else Dispose();
    }
}
