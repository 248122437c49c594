/*
 * Checks the music player and the mixer volumes in a headless host that steps time by hand. The
 * player is given a recording track loader, so the tests judge whether music would play by whether
 * a track path was asked for. Focus, the speaker and the loaded scenes are what the tests change
 * around it.
 */
using Client;

namespace Ombrix.Client.Tests.Play;

public sealed class MusicTests
{
    /// <summary>
    /// The expected values follow 40 times the base-ten logarithm: 0.5 gives -12.04, where the
    /// usual factor of 20 would give -6.02. Zero has no logarithm and is expected at -80.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0.5f, -12.04f)]
    [InlineData(0.1f, -40)]
    [InlineData(0, -80)]
    public void Volumes_become_decibels_twice_as_steep(float volume, float decibels) =>
        Assert.Equal(decibels, Music.ToDecibel(volume), 0.01f);

    [Fact]
    public void Sound_muted_in_the_background_comes_back_when_the_player_goes_with_it()
    {
        using var host = new HeadlessHost();
        var music = Player(out _);
        host.Step();

        host.SetFocus(false);
        Assert.Equal(0, Mixer.MasterVolume);
        // The player is destroyed while the sound is muted, so giving the volume back must not
        // depend on it still being alive.
        music.Owner.Destroy();
        host.Step();
        host.SetFocus(true);
        Assert.Equal(1, Mixer.MasterVolume);
    }

    [Fact]
    public void Music_waits_while_the_editor_is_open_and_plays_again_once_it_has_closed()
    {
        using var host = new HeadlessHost();
        Mixer.ConnectSpeaker();
        Scenes.Define(new SceneDefinition(LevelLoader.GameSceneName, () => []));
        LevelLoader.CurrentParameters = new GameRunParameters { IsEditor = true };
        Scenes.Load(LevelLoader.GameSceneName, SceneLoadMode.Additive);
        // The editor scene is up before the player exists, so the player gets no frame in which it
        // could rightly ask for a track.
        host.StepUntil(() => Scenes.FindLoaded(LevelLoader.GameSceneName) is not null);
        var music = Player(out var asked);
        host.StepSeconds(3);
        Assert.Empty(asked);

        Scenes.Unload(LevelLoader.GameSceneName);
        host.StepSeconds(3);
        Assert.NotEmpty(asked);
        Assert.NotNull(music);
    }

    [Fact]
    public void Without_a_speaker_no_track_is_ever_made()
    {
        using var host = new HeadlessHost();
        Player(out var asked);
        host.StepSeconds(5);
        Assert.Empty(asked);

        Mixer.ConnectSpeaker();
        host.StepSeconds(1);
        Assert.NotEmpty(asked);
    }

    static Music Player(out List<string> asked)
    {
        // A lambda can't capture an out parameter, so it fills this local, which is the same list
        // the caller holds and sees grow.
        var tracks = asked = [];
        var source = new SoundSource { Group = Mixer.Music };
        var music = new Music
        {
            Playlist = ["Calm"],
            MusicAudioSource = source,
            LoadTrack = path => { tracks.Add(path); return new Sound(path, 0.5f, _ => { }); },
        };
        new SceneObject("Music").With(source, music).KeepAcrossScenes();
        return music;
    }
}
