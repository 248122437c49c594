namespace Client;

/// <summary>Plays random tracks of its playlist one after another, and sets the mixer to the player's volumes.</summary>
public sealed class Music : Component
{
    const string Folder = "Music/";
    const float SilenceBetweenTracks = 2;

    Routine? _retrievingMusicClip;
    bool _isPause;

    public IReadOnlyList<string> Playlist { get; init; } = [];

    /// <summary>Finds a track by its resource name, "Music/" and the name.</summary>
    public required Func<string, Sound?> LoadTrack { get; init; }

    public required SoundSource MusicAudioSource { get; init; }

    /// <summary>40 × log10 of the linear volume; silence is -80 dB.</summary>
    public static float ToDecibel(float value)
    {
        var decibels = 20 * MathF.Log10(value * value);
        return float.IsInfinity(decibels) ? MixerGroup.SilentDecibels : decibels;
    }

    /// <summary>
    /// One player goes on from scene to scene: every further one a scene brought is destroyed, and where there is none, the
    /// template makes one that lasts.
    /// </summary>
    public static void KeepOne(Func<SceneObject>? template)
    {
        var players = Scenes.FindAll<Music>().ToList();
        foreach (var extra in players.Skip(1))
            extra.Owner.Destroy();
        if (players.Count == 0 && template is not null)
            template().KeepAcrossScenes();
    }

    public static void ApplyStoredVolumes()
    {
        Mixer.Sound.Decibels = ToDecibel(StoredSettings.GetFloat("Options:Sound", 1));
        Mixer.Music.Decibels = ToDecibel(StoredSettings.GetFloat("Options:Music", 1));
    }

    public void Pause()
    {
        _isPause = true;
        MusicAudioSource.Pause();
    }

    public void Play()
    {
        _isPause = false;
        MusicAudioSource.Resume();
    }

    protected override void OnWake()
    {
        ApplyStoredVolumes();
        Mixer.MasterVolume = Display.HasFocus ? 1 : 0;
    }

    protected override void OnFrame()
    {
        // Without a speaker nothing ever plays, and each track would be made again and again in the background for nobody.
        if (!Mixer.HasSpeaker || _isPause || IsInEditor() || MusicAudioSource.IsPlaying || Mixer.MasterVolume <= 0 || _retrievingMusicClip is { IsOver: false })
            return;
        if (Playlist.Count > 0)
            _retrievingMusicClip = Run(NextTrack());
    }

    protected override void OnFocus(bool focused) => Mixer.MasterVolume = focused ? 1 : 0;

    // Whoever silenced the game for the background is gone, and nothing else would ever bring the sound back.
    protected override void OnDestroy() => Mixer.MasterVolume = 1;

    // The run parameters outlive the editor; only the editor's own scene means that it is open.
    static bool IsInEditor() =>
        LevelLoader.CurrentParameters.IsEditor && Scenes.FindLoaded(LevelLoader.GameSceneName) is not null;

    IEnumerable<Wait> NextTrack()
    {
        MusicAudioSource.Sound?.Unload();
        var name = Playlist[Chance.Noise.Range(0, Playlist.Count)];
        var track = LoadTrack(Folder + name);
        if (track is null)
        {
            Log.Error($"The track \"{Folder}{name}\" is missing.");
            yield break;
        }

        var loading = track.Load();
        yield return Wait.Until(() => loading.IsCompleted);
        yield return Wait.RealSeconds(SilenceBetweenTracks);
        MusicAudioSource.Sound = track;
        MusicAudioSource.Play();
        _retrievingMusicClip = null;
    }
}
