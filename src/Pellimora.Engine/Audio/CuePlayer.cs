namespace Pellimora.Engine;

/// <summary>Plays cues by name. Its answers never depend on the mixer, so a run goes the same way with or without a device.</summary>
public sealed class CuePlayer
{
    public const float FullVolume = 100;

    const float MusicChangeFade = 0.4f;
    const float LoopFadeIn = 0.05f;
    const float LoopFadeOut = 0.15f;

    readonly SoundBank bank;
    readonly Mixer? mixer;
    readonly Action<string> logError;
    readonly float[] volumes = [.. Enum.GetValues<SoundCategory>().Select(_ => FullVolume)];
    readonly List<Cue> loops = [];
    Cue? music;

    public CuePlayer(SoundBank bank, Mixer? mixer, Action<string> logError)
    {
        (this.bank, this.mixer, this.logError) = (bank, mixer, logError);
        if (mixer is not null) bank.PrepareDecoding();
    }

    /// <summary>Raised with the name of each cue that starts, music included, whatever the volume.</summary>
    public event Action<string>? Played;

    /// <summary>The piece or jingle that was started last, until it is stopped.</summary>
    public string? CurrentMusic => music?.Name;

    /// <summary>Switching it off stops the music, and none starts until it is on again.</summary>
    public bool MusicEnabled
    {
        get;
        set
        {
            field = value;
            if (!value) StopMusic();
        }
    } = true;

    /// <summary>Plays an effect once, or starts a looping one, which goes on until it is stopped and is never doubled.</summary>
    public void Play(string name)
    {
        if (Find(name) is not { } cue || loops.Contains(cue)) return;

        if (cue.Loop) loops.Add(cue);
        Start(cue, fadeIn: 0);
    }

    public void Stop(string name)
    {
        if (Find(name) is not { } cue) return;

        if (cue == music) music = null;
        loops.Remove(cue);
        mixer?.Stop(cue, LoopFadeOut);
    }

    /// <summary>True for the current music and for a looping effect that has not been stopped.</summary>
    public bool IsPlaying(string name) => bank.Find(name) is { } cue && (cue == music || loops.Contains(cue));

    /// <summary>Replaces the music with a piece or a jingle. A piece that is already playing carries on.</summary>
    public void PlayMusic(string name, float fadeIn = 0, float fadeOut = MusicChangeFade)
    {
        if (Find(name) is not { } cue || !MusicEnabled || (cue == music && cue.Loop)) return;

        StopMusic(fadeOut);
        music = cue;
        Start(cue, fadeIn);
    }

    public void StopMusic(float fade = 0)
    {
        if (music is not null) mixer?.Stop(music, fade);
        music = null;
    }

    /// <summary>Ends every looping effect, for when whatever started them is gone. The music goes on.</summary>
    public void StopLoops()
    {
        foreach (var cue in loops) mixer?.Stop(cue, LoopFadeOut);
        loops.Clear();
    }

    public void StopAll()
    {
        music = null;
        loops.Clear();
        mixer?.StopAll();
    }

    /// <summary>From 0 to <see cref="FullVolume"/>.</summary>
    public float GetVolume(SoundCategory category) => volumes[(int)category];

    public void SetVolume(SoundCategory category, float volume)
    {
        volumes[(int)category] = Math.Clamp(volume, 0, FullVolume);
        mixer?.SetVolume(category, GetVolume(category) / FullVolume);
    }

    Cue? Find(string name)
    {
        var cue = bank.Find(name);
        if (cue is null) logError($"There is no sound cue named '{name}'.");
        return cue;
    }

    void Start(Cue cue, float fadeIn)
    {
        Played?.Invoke(cue.Name);
        if (mixer is null) return;

        try
        {
            // A loop begins in the middle of its own tail, so it cannot start at full level without a click.
            mixer.Start(cue, bank.Open(cue), cue.Loop ? MathF.Max(fadeIn, LoopFadeIn) : fadeIn);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            logError($"The sound cue '{cue.Name}' cannot be read: {e.Message}");
        }
    }
}
