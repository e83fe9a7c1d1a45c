namespace Pellimora.Game.Framework;

/// <summary>Plays a cue when the button on its node is clicked.</summary>
public sealed class UIClickSound : Component
{
    Button? _targetButton;

    public string ClickSoundName { get; init; } = DefineValues.SFX_Click;

    protected override void OnStarted()
    {
        _targetButton = Node.Get<Button>();
        _targetButton?.Clicked += Play;
    }

    protected override void OnDestroyed() => _targetButton?.Clicked -= Play;

    void Play() => App.Audio.Play(ClickSoundName);
}
