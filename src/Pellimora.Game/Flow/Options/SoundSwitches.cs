using Pellimora.Game.Data;

namespace Pellimora.Game.Flow;

/// <summary>The switches for sound effects and music, which the pause window and the settings share.</summary>
public sealed class SoundSwitches : Component
{
    Action? startMusic;

    public required Node btnSFXOn { get; init; }
    public required Node btnSFXOff { get; init; }
    public required Node btnBGMOn { get; init; }
    public required Node btnBGMOff { get; init; }

    /// <summary>Shows and applies the stored options.</summary>
    /// <param name="startMusic">Starts the scene's music, unless it is playing.</param>
    public void Init(Action startMusic)
    {
        this.startMusic = startMusic;
        SetSFX(DataManager.LocalOption.Option_SFX);
        SetBGM(DataManager.LocalOption.Option_BGM);
    }

    public void ToggleSFX()
    {
        SetSFX(!DataManager.LocalOption.Option_SFX);
        DataManager.Instance.SaveChangedData();
    }

    public void ToggleBGM()
    {
        SetBGM(!DataManager.LocalOption.Option_BGM);
        DataManager.Instance.SaveChangedData();
    }

    void SetSFX(bool isOn)
    {
        DataManager.LocalOption.Option_SFX = isOn;
        (btnSFXOn.Active, btnSFXOff.Active) = (isOn, !isOn);
        App.Audio.SetVolume(SoundCategory.SFX, isOn ? CuePlayer.FullVolume : 0);
    }

    void SetBGM(bool isOn)
    {
        DataManager.LocalOption.Option_BGM = isOn;
        (btnBGMOn.Active, btnBGMOff.Active) = (isOn, !isOn);
        App.Audio.MusicEnabled = isOn;
        App.Audio.SetVolume(SoundCategory.BGM, isOn ? CuePlayer.FullVolume : 0);
        if (isOn) startMusic?.Invoke();
        else App.Audio.StopAll();
    }
}
