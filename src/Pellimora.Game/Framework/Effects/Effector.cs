namespace Pellimora.Game.Framework;

/// <summary>Plays an effect's clips and reports their end through one completion action, which stays set until it is removed.</summary>
public sealed class Effector : Component
{
    /// <summary>A trigger's clip is named with this in front of it.</summary>
    public const string ClipPrefix = "FX_";

    readonly HashSet<string> hasEventClips = [];
    Action? _onComplete;
    Animator? _animator;

    /// <summary>The time after which <see cref="Play()"/> completes.</summary>
    public float duration { get; init; }

    /// <summary>For each trigger that completes, the time in its clip at which it does. Infinity means the clip's end.</summary>
    public IReadOnlyDictionary<string, float> triggerAndEndTimeDic { get; init; } = new Dictionary<string, float>();

    /// <summary>Completes after <see cref="duration"/>, leaving the animator alone. A later call does not cancel an earlier one.</summary>
    public void Play() => After(duration, OnEffectComplete);

    public void Play(string triggerName)
    {
        _animator?.Enabled = true;
        if (triggerAndEndTimeDic.TryGetValue(triggerName, out var endTime) && hasEventClips.Add(triggerName))
            _animator?.ClipFor(triggerName)?.At(endTime, OnEffectComplete);

        // Whoever waits for an effect that cannot play must not wait for ever.
        if (_animator?.Play(triggerName) != true) Play();
    }

    public void Stop() => _animator?.Enabled = false;

    public void AddOnCompleteListener(Action action) => _onComplete = action;

    public void RemoveListener() => _onComplete = null;

    protected override void OnCreated()
    {
        _animator = Node.Get<Animator>();
        if (_animator is null) return;

        foreach (var (trigger, endTime) in triggerAndEndTimeDic)
        {
            if (_animator.Recipes?.ContainsKey(trigger) == true) continue;

            hasEventClips.Add(trigger);
            if (_animator.Clips.Values.FirstOrDefault(clip => clip.Name == ClipPrefix + trigger) is { } clip)
                clip.At(endTime, OnEffectComplete);
            else Log.Error("It's not match trigger of Animation name in Effector Class");
        }
    }

    void OnEffectComplete() => _onComplete?.Invoke();
}
