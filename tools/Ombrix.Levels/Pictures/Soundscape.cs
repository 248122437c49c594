using System.Globalization;
using Client;
using Ombrix.Content;
using Shared.Model;
using Shared.Model.Utils;

namespace Ombrix.Levels;

/// <summary>
/// Records what a player hears, without the music, on the level of each season with the most stations, at the first busy moment of its
/// solution after its first minute: 20 seconds with the camera over a working building, 20 over the far end of the view, 10 paused,
/// and 10 back over the building. Each season's minute goes into a WAV file, and what was where into a text beside it, for measuring
/// with the usual audio tools.
/// </summary>
public static class Soundscape
{
    const float IntoThePlay = 60;

    /// <summary>About half the way out from the closest view, where a player watches a few stations at once.</summary>
    const float CameraDistance = 35;
    const int Rate = Sound.SampleRate;

    /// <param name="worldOnly">Leaves out the level's own one-shots (trains in and out, money, clicks), to hear the buildings,
    /// engines and special objects alone; those files end in "-world".</param>
    public static void Write(string sources, string content, string folder, bool worldOnly = false)
    {
        SeasonBuilder.Build(sources, content);
        Directory.CreateDirectory(folder);
        foreach (var season in SeasonBuilder.LevelFilesIn(sources).GroupBy(static level => level.Season))
        {
            var (_, index, file) = season.MaxBy(static level => SeasonBuilder.Level(level.File).Stations.Count);
            var name = season.Key + (worldOnly ? "-world" : "");
            var notes = Record(content, season.Key, index, SeasonBuilder.Level(file).Solution, Path.Combine(folder, $"{name}.wav"), worldOnly);
            File.WriteAllText(Path.Combine(folder, $"{name}.txt"), $"{Path.GetFileName(file)}\n{notes}");
            Console.WriteLine($"{season.Key}: {Path.GetFileName(file)}; {notes.ReplaceLineEndings("; ")}");
        }
    }

    static string Record(string content, string season, int index, SolutionSource solution, string wav, bool worldOnly)
    {
        using var host = new HeadlessHost(new HeadlessOptions { ContentFolder = content });
        Engine.Scenes.Define(GameScenes.All);
        var proof = new LevelProof(host, solution);
        proof.PlayUntil(season, index, IntoThePlay);

        // On to a busy moment: three at work between the stations and the trains, one of them a train, or five minutes in.
        var general = Game.Model.GeneralModel;
        var objects = Game.Model.LevelObjectsModel;
        while (!general.Won.V && general.LevelTime < 300 && (Trains() < 1 || Trains() + Working() < 3))
            proof.KeepPlaying(general.LevelTime + 2);

        host.Press(Key.Z);

        // The speaker listens from here on: what is playing already is given its voice.
        Mixer.ConnectSpeaker();
        Mixer.Music.Decibels = MixerGroup.SilentDecibels;
        if (worldOnly && Game.SoundSource is { } oneShots)
            oneShots.Volume = 0;
        foreach (var source in Engine.Scenes.FindAll<SoundSource>().Where(static source => source.IsPlaying))
            source.Position = source.Position;
        var recorder = new Recorder();
        new SceneObject(nameof(Recorder)).With(recorder).Spawn();

        var model = Game.Model;
        // The building listened to is one at work that has the most in store for the rounds to come.
        var works = objects.Productions
            .Where(pair => pair.Value.IsProducing.V && WorkingSounds.Buildings.ContainsKey(objects.Objects[pair.Key].PrefabId.V))
            .OrderByDescending(static pair => pair.Value.RequiredResources.Count == 0 ? int.MaxValue : pair.Value.StoredResources.Count)
            .Select(pair => objects.Objects[pair.Key])
            .FirstOrDefault() ?? objects.Objects[objects.Productions.Keys.First()];
        var near = TerrainModelUtils.GetCellCenter(model.TerrainModel, works.Cell.V.X, works.Cell.V.Y);
        var far = CameraVC.SafeAreaCorners.MaxBy(corner => Vector3.Distance(corner, near));

        LookAt(near);
        proof.KeepPlaying(general.LevelTime + 3);
        var busy = Busy();
        (recorder.IsRecording, var start) = (true, general.LevelTime);
        proof.KeepPlaying(start + 20);
        LookAt(far);
        proof.KeepPlaying(start + 40);
        host.Press(Key.Space);
        var paused = recorder.Heard.Count / (float)Rate;
        host.StepSeconds(10);
        host.Press(Key.Space);
        LookAt(near);
        proof.KeepPlaying(start + 50);
        File.WriteAllBytes(wav, SoundFiles.Encode([.. recorder.Heard]));

        return string.Create(CultureInfo.InvariantCulture,
            $"from {start:0} s of level time: 0-20 s over {works.PrefabId.V} at {works.Cell.V}; 20-40 s over the far corner of the view, {Vector3.Distance(near, far):0} cells away (the camera flies for a second); paused from {paused:0.0} s for 10 s; then back over {works.PrefabId.V}\nat the start {busy}; {recorder.Heard.Count / (float)Rate:0.0} s recorded{(general.Won.V ? ", the level won meanwhile" : "")}");

        string Busy() => $"{Trains()} trains out and {Working()} of {objects.Productions.Count} stations working";
        int Trains() => Game.Model.TrainsModel.Trains.Values.Count(static train => train.Engine.IsDispatched.V);
        int Working() => objects.Productions.Values.Count(static production => production.IsProducing.V);
    }

    /// <summary>Flies the camera in a second to look at the point from the usual distance.</summary>
    static void LookAt(Vector3 point)
    {
        var camera = CameraVC.Main!.Owner;
        CameraVC.Instance!.MoveTo(point - camera.Rotation.Turn(Vector3.UnitZ) * CameraDistance, null);
    }

    /// <summary>Mixes what the speaker would hear, a frame at a time, and keeps it while recording.</summary>
    sealed class Recorder : Component
    {
        double owed;

        public bool IsRecording { get; set; }

        public List<float> Heard { get; } = [];

        protected override void OnLateFrame()
        {
            owed += Clock.RealDelta * Rate;
            var frame = new float[(int)owed];
            owed -= frame.Length;
            Mixer.Render(frame);
            if (IsRecording)
                Heard.AddRange(frame);
        }
    }
}
