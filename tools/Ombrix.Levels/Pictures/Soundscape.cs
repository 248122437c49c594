using System.Globalization;
using Client;
using Ombrix.Content;
using Shared.Model;
using Shared.Model.Utils;

namespace Ombrix.Levels;

/// <summary>
/// Records what a player hears, without the music, on the level of each season with the most stations, at the busiest moment of its
/// solution (the most trains out and stations at work at once): 20 seconds with the camera over the building with the most at work
/// around it, 15 over the point of the view furthest from anything that sounds, 10 paused, and 15 back over the building at four times
/// the speed. Each season's minute goes into a WAV file, and what was where into a text beside it, for measuring with the usual audio
/// tools.
/// </summary>
public static class Soundscape
{
    /// <summary>The solution is looked through from here on for its busiest moment, until the level is over or this late.</summary>
    const float LookFrom = 30;
    const float LookUntil = 900;
    const float LookEvery = 2;

    /// <summary>The level time that a recording takes, so that the level is not over before it ends.</summary>
    const float Ahead = 120;

    /// <summary>How long a building must go on working for the moment to be worth listening at.</summary>
    const float HeardFor = 30;

    /// <summary>
    /// Close in, where a player watches a station and the track beside it: further out the view cannot leave the middle of the level,
    /// and everything is on the picture at once.
    /// </summary>
    const float CameraDistance = 20;

    /// <summary>How far around a building what works counts towards it being the busiest place to listen at.</summary>
    const float Around = 10;
    const int Rate = Sound.SampleRate;

    /// <param name="worldOnly">Leaves out what plays on the level's own source (trains in and out, money, clicks, and with them the
    /// bangs and bridges that it plays from a point), to hear the buildings, engines and special objects alone; those files end in
    /// "-world".</param>
    public static void Write(string sources, string content, string folder, bool worldOnly = false)
    {
        SeasonBuilder.Build(sources, content);
        Directory.CreateDirectory(folder);
        foreach (var season in SeasonBuilder.LevelFilesIn(sources).GroupBy(static level => level.Season))
        {
            // A level whose busiest moment has a building at work to listen over comes before a busier one without.
            var ((_, index, file), (busiest, busyness, trains, working, _)) = season
                .Select(level => (Level: level, Moment: Busiest(content, season.Key, level.Index, SeasonBuilder.Level(level.File).Solution)))
                .MaxBy(static level => (level.Moment.Heard ? 1 : 0, level.Moment.Busyness));
            var name = season.Key + (worldOnly ? "-world" : "");
            var solution = SeasonBuilder.Level(file).Solution;
            var notes = Record(content, season.Key, index, solution, busiest, Path.Combine(folder, $"{name}.wav"), worldOnly);
            notes = $"the busiest of the season's solutions, {busyness} at its busiest ({trains} trains out and {working} stations working; a train counts as two stations)\n{notes}";
            File.WriteAllText(Path.Combine(folder, $"{name}.txt"), $"{Path.GetFileName(file)}\n{notes}");
            Console.WriteLine($"{season.Key}: {Path.GetFileName(file)}; {notes.ReplaceLineEndings("; ")}");
        }
    }

    /// <summary>
    /// Plays the solution through once and tells the level time at which the most is going on, trains counting double, early enough
    /// for the recording to end before the level does.
    /// </summary>
    static (float At, int Busyness, int Trains, int Working, bool Heard) Busiest(string content, string season, int index, SolutionSource solution)
    {
        using var host = new HeadlessHost(new HeadlessOptions { ContentFolder = content });
        Engine.Scenes.Define(GameScenes.All);
        var proof = new LevelProof(host, solution);
        proof.PlayUntil(season, index, LookFrom);
        var general = Game.Model.GeneralModel;
        List<(float At, int Busyness, int Trains, int Working, int Sounding)> moments = [];
        while (!general.Won.V && general.DefeatReason.V == DefeatReason.None && general.LevelTime < LookUntil)
        {
            moments.Add((general.LevelTime, Busyness(), Trains(), Working(), SoundingWorks()));
            proof.KeepPlaying(general.LevelTime + LookEvery);
        }

        var end = general.LevelTime;
        // A moment has something to listen over only if some building with a loop of its own works through the next 30 seconds,
        // however many trains are out.
        var early = moments.Where(moment => moment.At < end - Ahead).ToList();
        int Lasting(float at) => moments.Where(moment => moment.At >= at && moment.At <= at + HeardFor).Min(static moment => moment.Sounding);
        var heard = early.Where(moment => Lasting(moment.At) > 0).ToList();
        var (at, busyness, trains, working, _) = (heard.Count > 0 ? heard : early)
            .DefaultIfEmpty((At: LookFrom, Busyness: 0, Trains: 0, Working: 0, Sounding: 0)).MaxBy(static moment => moment.Busyness);
        return (at, busyness, trains, working, heard.Count > 0);
    }

    static string Record(string content, string season, int index, SolutionSource solution, float busiest, string wav, bool worldOnly)
    {
        using var host = new HeadlessHost(new HeadlessOptions { ContentFolder = content });
        Engine.Scenes.Define(GameScenes.All);
        var proof = new LevelProof(host, solution);
        // The level is played to the moment in the same steps as when the moment was found, so that the proof acts at the same
        // times and the level is where it was then.
        proof.PlayUntil(season, index, LookFrom);
        var general = Game.Model.GeneralModel;
        while (general.LevelTime + LookEvery <= busiest - 5 && !general.Won.V)
            proof.KeepPlaying(general.LevelTime + LookEvery);
        var objects = Game.Model.LevelObjectsModel;

        host.Press(Key.Z);

        // The speaker listens from here on: what is playing already is given its voice.
        Mixer.ConnectSpeaker();
        Mixer.Music.Decibels = MixerGroup.SilentDecibels;
        if (worldOnly && Game.SoundSource is { } oneShots)
            oneShots.Volume = 0;
        foreach (var source in Engine.Scenes.FindAll<SoundSource>().Where(static source => source.IsPlaying))
            source.Position = source.Position;
        var recorder = new Recorder();
        float? won = null;
        new SceneObject(nameof(Recorder)).With(recorder).Spawn();

        // The building listened to is the one at work with the most at work around it that the camera can look straight at; the far
        // point is the one that the camera can look at furthest from anything that sounds. The camera keeps inside the level's view,
        // so each is where it really looks after flying there, not where it was sent.
        host.Press(Key.Space);
        var sounding = Sounding();
        var works = objects.Productions
            .Where(pair => pair.Value.IsProducing.V && WorkingSounds.Buildings.ContainsKey(objects.Objects[pair.Key].PrefabId.V))
            .Select(pair => objects.Objects[pair.Key])
            .OrderByDescending(work => sounding.Count(point => Vector3.Distance(point, Centre(work)) < Around))
            .ThenByDescending(work => objects.Productions[work.Id.V].StoredResources.Count)
            .Take(4)
            .Select(work => (Work: work, Off: Vector3.Distance(Reach(host, Centre(work)), Centre(work))))
            .ToList() is { Count: > 0 } views
            ? views.FirstOrDefault(static view => view.Off < 3, views.MinBy(static view => view.Off)).Work
            : objects.Objects[objects.Productions.Keys.First()];
        var far = Enumerable.Range(0, 9).Select(static i => Corner(i)).Select(point => Reach(host, point))
            .MaxBy(seen => sounding.Count == 0 ? 0 : sounding.Min(point => Level(point, seen)));
        var quiet = sounding.Count == 0 ? float.PositiveInfinity : sounding.Min(point => Level(point, far));
        var near = Reach(host, Centre(works));
        var off = Vector3.Distance(near, Centre(works));
        host.Press(Key.Space);

        LookAt(near);
        proof.KeepPlaying(general.LevelTime + 3);
        var busy = Busy();
        (recorder.IsRecording, var start) = (true, general.LevelTime);
        PlayFor(20);
        LookAt(far);
        var away = recorder.Heard.Count / (float)Rate;
        PlayFor(15);
        host.Press(Key.Space);
        var paused = recorder.Heard.Count / (float)Rate;
        host.StepSeconds(10);
        host.Press(Key.Space);
        LookAt(near);
        host.Press(Key.C);
        var fast = recorder.Heard.Count / (float)Rate;
        PlayFor(15);
        File.WriteAllBytes(wav, SoundFiles.Encode([.. recorder.Heard]));

        return string.Create(CultureInfo.InvariantCulture,
            $"from {start:0} s of level time, the busiest moment of the solution being at {busiest:0} s: 0-{away:0.0} s over {works.PrefabId.V} at {works.Cell.V} (the camera looking {off:0.0} cells from it); from {away:0.0} s over the quietest point that the camera reaches, {Vector3.Distance(near, far):0} cells away and {quiet:0} from the nearest thing that sounded when it was chosen (the camera flies for a second); paused from {paused:0.0} s for 10 s; from {fast:0.0} s back over {works.PrefabId.V} at four times the speed\nat the start {busy}; {recorder.Heard.Count / (float)Rate:0.0} s recorded{(won is { } end ? $", the level won at {end:0.0} s" : "")}");

        void PlayFor(float seconds)
        {
            var until = recorder.Heard.Count / (float)Rate + seconds;
            while (recorder.Heard.Count / (float)Rate < until && !general.Won.V && general.DefeatReason.V == DefeatReason.None)
                proof.KeepPlaying(general.LevelTime + general.Speed.V / 4);
            if (general.Won.V)
                won ??= recorder.Heard.Count / (float)Rate;
            if (recorder.Heard.Count / (float)Rate < until)
                host.StepSeconds(until - recorder.Heard.Count / (float)Rate);
        }

        string Busy() => $"{Trains()} trains out and {Working()} of {objects.Productions.Count} stations working";
    }

    static int Trains() => Game.Model.TrainsModel.Trains.Values.Count(static train => train.Engine.IsDispatched.V);

    static int Working() => Game.Model.LevelObjectsModel.Productions.Values.Count(static production => production.IsProducing.V);

    static int Busyness() => 2 * Trains() + Working();

    /// <summary>The buildings at work now whose work has a loop of its own.</summary>
    static int SoundingWorks()
    {
        var objects = Game.Model.LevelObjectsModel;
        return objects.Productions.Count(pair => pair.Value.IsProducing.V && WorkingSounds.Buildings.ContainsKey(objects.Objects[pair.Key].PrefabId.V));
    }

    static Vector3 Centre(LevelObjectModel work) => TerrainModelUtils.GetCellCenter(Game.Model.TerrainModel, work.Cell.V.X, work.Cell.V.Y);

    /// <summary>Where something that makes a sound of its own stands now: a building at work, a running engine.</summary>
    static List<Vector3> Sounding()
    {
        var objects = Game.Model.LevelObjectsModel;
        var works = objects.Productions
            .Where(pair => pair.Value.IsProducing.V && WorkingSounds.Buildings.ContainsKey(objects.Objects[pair.Key].PrefabId.V))
            .Select(pair => Centre(objects.Objects[pair.Key]));
        var engines = Engine.Scenes.FindAll<World.EngineObject>().Select(static engine => engine.Owner.Position);
        return [.. works, .. engines];
    }

    /// <summary>The corners of the level's view, the middles of its sides and its middle.</summary>
    static Vector3 Corner(int i)
    {
        var corners = CameraVC.SafeAreaCorners;
        return i < 4 ? corners[i] : i < 8 ? (corners[i - 4] + corners[(i - 3) % 4]) / 2 : corners.Aggregate(Vector3.Add) / 4;
    }

    static float Level(Vector3 a, Vector3 b) => Vector3.Distance(a with { Y = 0 }, b with { Y = 0 });

    /// <summary>Flies the camera towards the point and tells what it looks at once it is there, the level standing still meanwhile.</summary>
    static Vector3 Reach(HeadlessHost host, Vector3 point)
    {
        LookAt(point);
        host.StepSeconds(1.2f);
        var camera = CameraVC.Main!.Owner;
        var (eye, forward) = (camera.Position, camera.Rotation.Turn(Vector3.UnitZ));
        return eye + forward * ((point.Y - eye.Y) / forward.Y);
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
