namespace Pellimora.Engine;

/// <summary>A switch that a click flips.</summary>
public sealed class Toggle : Hotspot
{
    bool isOn;

    /// <summary>The value changed, by a click or through <see cref="IsOn"/>.</summary>
    public event Action<bool>? Changed;

    /// <summary>The value changed in any way, even silently. This one is for the toggle's look.</summary>
    public event Action<bool>? Shown;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    public void SetSilently(bool value)
    {
        isOn = value;
        Shown?.Invoke(value);
    }

    protected override void OnClicked() => IsOn = !IsOn;
}
