using System.Globalization;
using Client;
using Ombrix.Content;
using Shared.Model;
using Shared.Model.Utils;

namespace Ombrix.Levels;

/// <summary>
/// Records what a player hears, without the music, on the busiest level of each season, a minute and a half into its solution: 20
/// seconds with the camera over a working building, 20 over the far end of the view, 10 paused, and 10 back over the building. Each
/// season's minute goes into a WAV file, and what was where into a text beside it, for measuring with the usual audio tools.
/// </summary>
public static class Soundscape
{
    const float IntoThePlay = 90;
    const float CameraDistance = 20;
    const int Rate = Sound.SampleRate;

    public static void Write(string sources, string content, string folder)
    {
        SeasonBuilder.Build(sources, content);
        Directory.CreateDirectory(folder);
        foreach (var season in SeasonBuilder.LevelFilesIn(sources).GroupBy(static level => level.Season))
        {
            var (_, index, file) = season.MaxBy(static level => SeasonBuilder.Level(level.File).Stations.Count);
            var notes = Record(content, season.Key, index, SeasonBuilder.Level(file).Solution, Path.Combine(folder, $"{season.Key}.wav"));
            File.WriteAllText(Path.Combine(folder, $"{season.Key}.txt"), $"{Path.GetFileName(file)}\n{notes}");
            Console.WriteLine($"{season.Key}: {Path.GetFileName(file)}; {notes.ReplaceLineEndings("; ")}");
        }
    }

    static string Record(string content, string season, int index, SolutionSource solution, string wav)
    {
        using var host = new HeadlessHost(new HeadlessOptions { ContentFolder = content });
        Engine.Scenes.Define(GameScenes.All);
        var proof = new LevelProof(host, solution);
        proof.PlayUntil(season, index, IntoThePlay);

        // On to a busy moment: a third of the stations at work and two trains out, or five minutes in.
        var general = Game.Model.GeneralModel;
        var objects = Game.Model.LevelObjectsModel;
        while (!general.Won.V && general.LevelTime < 300
            && (objects.Productions.Values.Count(static production => production.IsProducing.V) * 3 < objects.Productions.Count
                || Game.Model.TrainsModel.Trains.Values.Count(static train => train.Engine.IsDispatched.V) < 2))
            proof.KeepPlaying(general.LevelTime + 5);

        host.Press(Key.Z);

        // The speaker listens from here on: what is playing already is given its voice.
        Mixer.ConnectSpeaker();
        Mixer.Music.Decibels = MixerGroup.SilentDecibels;
        foreach (var source in Engine.Scenes.FindAll<SoundSource>().Where(static source => source.IsPlaying))
            source.Position = source.Position;
        var recorder = new Recorder();
        new SceneObject(nameof(Recorder)).With(recorder).Spawn();

        var model = Game.Model;
        var works = objects.Productions
            .Where(pair => pair.Value.IsProducing.V && WorkingSounds.Buildings.ContainsKey(objects.Objects[pair.Key].PrefabId.V))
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
        host.StepSeconds(10);
        host.Press(Key.Space);
        LookAt(near);
        proof.KeepPlaying(start + 50);
        File.WriteAllBytes(wav, SoundFiles.Encode([.. recorder.Heard]));

        return string.Create(CultureInfo.InvariantCulture,
            $"from {start:0} s of level time: 0-20 s over {works.PrefabId.V} at {works.Cell.V}; 20-40 s over the far corner of the view, {Vector3.Distance(near, far):0} cells away (the camera flies for a second); 40-50 s paused; 50-60 s back over {works.PrefabId.V}\nat the start {busy}; {recorder.Heard.Count / (float)Rate:0.0} s recorded{(general.Won.V ? ", the level won meanwhile" : "")}");

        string Busy() =>
            $"{model.TrainsModel.Trains.Values.Count(static train => train.Engine.IsDispatched.V)} trains out and {objects.Productions.Values.Count(static production => production.IsProducing.V)} of {objects.Productions.Count} stations working";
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
