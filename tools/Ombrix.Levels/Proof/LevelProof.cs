using System.Diagnostics;
using System.Globalization;
using Brask.Types;
using Client;
using Echora.Implementation.Model;
using Ombrix.Content;
using Shared.Actions;
using Shared.Model;
using Shared.Model.Utils;

namespace Ombrix.Levels;

/// <summary>
/// Plays a level's solution on the headless host from the shipped package, with only what a player has: the rails tool drawn with
/// the pointer, its accept button and price, the keys of the tools, speed and pause, and the stations' dispatch. Every action waits
/// half a second of running time after the one before it.
/// </summary>
public sealed partial class LevelProof(HeadlessHost host, SolutionSource solution)
{
    const float ActionSeconds = 0.5f;

    /// <summary>How long a level may run past its one-star limit before the proof gives it up.</summary>
    const float SpareSeconds = 60;

    float nextAction;
    int deliveries;
    float running;

    /// <param name="Delivered">What the trains brought where, as the summary of the road reads it.</param>
    public sealed record Result(bool Won, float Seconds, int Money, int Stars, string Note, Figures? Figures = null, IReadOnlyCollection<Delivery>? Delivered = null)
    {
        public bool EarnsFiveStars => Won && Stars == 5;

        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"{(Won ? "won" : "lost")} in {Seconds:0} s with {Money:N0} left, {Stars} stars{Note}");
    }

    /// <summary>The exit code of a level whose solution earns five stars but one of whose counters does too.</summary>
    const int CounterEarnsFiveStars = 3;

    /// <summary>The exit code of a level that its solution and counters win and lose as they should, but that breaks a rule.</summary>
    const int OutsideTheRules = 4;

    /// <summary>
    /// Proves one level in this process and prints its lines: the solution's result and figures, each counter's result, and the rules
    /// that the level breaks. The exit code says whether the solution earned five stars, every counter missed them and the level keeps
    /// the rules.
    /// </summary>
    /// <param name="played">Where to leave what the solution delivered, for the summary of the road; nowhere when null.</param>
    public static int One(string content, string season, int index, LevelSource level, string file, string? played = null)
    {
        var result = Prove(content, season, index, level.Solution);
        if (played is not null)
            RoadSummary.Write(played, result.Delivered ?? []);
        Console.WriteLine($"{file}: {result}");
        if (result.Figures is { } figures)
            Console.WriteLine($"    {figures}");

        var outcomes = level.Counters.Select(counter => (Counter: counter, Outcome: Prove(content, season, index, counter, isCounter: true))).ToList();
        foreach (var (counter, outcome) in outcomes)
        {
            var verdict = outcome.EarnsFiveStars ? ", so the idea can be skipped" : outcome.Figures is null ? ", so it is no way of playing the level" : "";
            Console.WriteLine($"    without {counter.Skips}: {outcome}{verdict}");
        }

        var broken = result.Figures is { } solved
            ? LevelRules.Broken(level, LevelRules.IsOpening(SeasonBuilder.SeasonOf(file), index), solved, outcomes.Select(static pair => pair.Outcome.Figures)).ToList()
            : [];
        foreach (var rule in broken)
            Console.WriteLine($"    outside the rules: {rule}");

        if (!result.EarnsFiveStars)
            return 1;
        if (outcomes.Any(static pair => pair.Outcome.EarnsFiveStars))
            return CounterEarnsFiveStars;
        return broken.Count > 0 || outcomes.Any(static pair => pair.Outcome.Figures is null) ? OutsideTheRules : 0;
    }

    /// <summary>Plays one way of winning the level, or a counter of it, on a host of its own.</summary>
    static Result Prove(string content, string season, int index, SolutionSource solution, bool isCounter = false)
    {
        using var host = new HeadlessHost(new HeadlessOptions { ContentFolder = content });
        Engine.Scenes.Define(GameScenes.All);
        try
        {
            return new LevelProof(host, solution) { IsCounter = isCounter }.Play(season, index);
        }
        catch (InvalidDataException fault)
        {
            return new Result(false, 0, 0, 0, $"; {fault.Message}");
        }
    }

    /// <summary>Proves every level, each in its own process, as many at once as the machine has cores to spare.</summary>
    public static int All(string sources, string content)
    {
        var tool = Environment.ProcessPath ?? "dotnet";
        var prefix = Path.GetFileName(tool).StartsWith("dotnet", StringComparison.Ordinal) ? $"\"{typeof(LevelProof).Assembly.Location}\" " : "";
        var (failed, skippable, outside) = (0, 0, 0);
        var levels = SeasonBuilder.LevelFilesIn(sources).ToList();
        var lines = new string[levels.Count];
        var played = Path.Combine(content, RoadSummary.PlayedFolder);
        if (Directory.Exists(played))
            Directory.Delete(played, recursive: true);
        Parallel.ForEach(levels.Index(), new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, entry =>
        {
            var (season, index, file) = entry.Item;
            var start = new ProcessStartInfo(tool, $"{prefix}prove-one \"{content}\" {season} {index} \"{file}\"")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            lines[entry.Index] = (output.Result + (process.ExitCode is 0 or 1 or CounterEarnsFiveStars or OutsideTheRules ? "" : errors)).TrimEnd();
            if (process.ExitCode == CounterEarnsFiveStars)
                Interlocked.Increment(ref skippable);
            else if (process.ExitCode == OutsideTheRules)
                Interlocked.Increment(ref outside);
            else if (process.ExitCode != 0)
                Interlocked.Increment(ref failed);
        });
        foreach (var line in lines)
            Console.WriteLine(line);
        foreach (var line in RoadSummary.Lines([.. levels.Select(level =>
                     ($"{level.Season}/{level.Index:00}", RoadSummary.Read(RoadSummary.PlayedFile(content, level.Season, level.Index))))]))
            Console.WriteLine(line);
        var counters = SeasonBuilder.Levels(sources).Sum(static level => level.Source.Counters.Count);
        Console.WriteLine($"{levels.Count - failed} of {levels.Count} levels earn five stars; "
            + (skippable == 0 ? $"no counter of {counters} does" : $"in {skippable} of them a counter does too")
            + (outside == 0 ? "; every level keeps the rules" : $"; {outside} levels are outside the rules"));
        return failed == 0 && skippable == 0 && outside == 0 ? 0 : 1;
    }

    /// <summary>Opens the level from its season's package, as the road does, and waits for its first frame.</summary>
    public void Start(string season, int index)
    {
        var level = LevelPackages.ReadLevel(season, index) ?? throw new InvalidDataException($"{season} has no level {index} in its package");
        LevelLoader.LoadGame(new GameRunParameters { Bundle = season, LevelIndex = index, Level = level, SuppressStars = true });
        Run(() => Engine.Scenes.FindLoaded(LevelLoader.GameSceneName) is not null && Engine.Scenes.FindLoaded(LevelLoader.SceneName) is null, 60);
        Run(static () => Game.Instance is not null && CameraVC.Main is not null, 10);

        // The level opens behind its objectives, and the player begins it with their start button.
        Act(() =>
        {
            if (host.IsShown(ObjectivesStart))
                host.Click(ObjectivesStart);
        });

        // A lesson would hold the pointer to its own cells; the proof plays the level, not the lesson, so it skips it as a player may.
        Act(() =>
        {
            if (host.IsShown(SkipLesson))
                host.Click(SkipLesson);
        });

        // A lesson that offers no skip is followed as a newcomer follows it, by what the screen shows, until it lets the player be; the
        // solution then goes on from what the lesson had built, and the rest of its texts are read as they come.
        if (Engine.Scenes.Find<UI.TutorialController>() is { IsCompleted: false } lesson)
        {
            var player = new LessonPlayer(host);
            if (!player.Play(lesson, LessonSeconds, untilFree: true))
                throw new InvalidDataException($"its lesson cannot be followed by what the screen shows; it stalled after: {string.Join("; ", player.Diary.TakeLast(3))}");
        }
    }

    const string SkipLesson = "SkipTutorial";

    const string ContinueLesson = "ContinueTutorial";

    /// <summary>How long a lesson may take before the proof gives it up.</summary>
    const float LessonSeconds = 600;

    const string ObjectivesStart = "VictoryScreen/Panel/Buttons/Start";

    /// <summary>Draws every stroke of the solution with the rails tool, and puts the tool down.</summary>
    public void BuildTrack()
    {
        ClearAndBuild();
        foreach (var cell in solution.Bridges)
            Span(Key.B, cell, "bridge");
        foreach (var cell in solution.Tunnels)
            Span(Key.T, cell, "tunnel");
        foreach (var stroke in solution.Track)
            Draw(stroke);
        Act(() => host.Press(Key.Q));
        BuyEngines();
        UpgradeEngines();
    }

    Result Play(string season, int index)
    {
        Start(season, index);
        var general = Game.Model.GeneralModel;
        if (general.Won.V)
            return new Result(false, 0, general.Money, 0, ", yet it was won before anything was built");

        NoteStartMoney();
        ApplySettings();
        BuildTrack();
        NoteBuiltMoney();
        PlayOn(general.Time1Star.V + SpareSeconds);

        var note = (general.DefeatReason.V != DefeatReason.None ? $", lost by {general.DefeatReason.V}" : general.Won.V ? Missed(general) : Unfinished())
            + string.Concat(unbuilt.Select(static stroke => $"; {stroke}"));
        return new Result(general.Won.V, general.LevelTime, general.Money, general.Won.V ? Stars(general) : 0, note, Measure(), delivered);
    }

    /// <summary>Opens the level, builds its track and plays its solution until the level's clock reaches the time, or the level is over.</summary>
    public void PlayUntil(string season, int index, float levelSeconds)
    {
        Start(season, index);
        ApplySettings();
        BuildTrack();
        PlayOn(levelSeconds);
    }

    /// <summary>Lets the clock run and tends and dispatches the solution's trains, reading the lesson's texts, until the time or the level's end.</summary>
    void PlayOn(float levelSeconds)
    {
        var general = Game.Model.GeneralModel;
        NoteStrokes();
        Act(() => host.Press(Key.C));
        if (general.IsPaused.V)
            Act(() => host.Press(Key.Space));
        KeepPlaying(levelSeconds);
    }

    /// <summary>Goes on tending and dispatching at the level's present speed until its clock reaches the time, or the level is over.</summary>
    public void KeepPlaying(float levelSeconds)
    {
        var general = Game.Model.GeneralModel;
        while (!general.Won.V && general.DefeatReason.V == DefeatReason.None && general.LevelTime < levelSeconds)
        {
            if (host.IsShown(ContinueLesson))
                Act(() => host.Click(ContinueLesson));
            else if (!Tend() && !TurnBack())
                Act(Dispatch);
        }
    }

    /// <summary>What was left to do when the proof gave up, for the designer.</summary>
    static string Unfinished()
    {
        var objects = Game.Model.LevelObjectsModel;
        var quests = objects.Cities.Where(static city => city.Value.Quests.Count > 0)
            .Select(static city => $"{city.Key} still wants {string.Join(" and ", city.Value.Quests.Select(static quest => $"{quest.Count} {quest.ResourceType}"))}");
        var track = Enumerable.Range(0, Game.Model.RailsModel.Rails.Count).Count(index => !Game.Model.RailsModel.Rails[index].IsEmpty);
        var stations = objects.Productions.Select(static pair => $"{pair.Key} holds {pair.Value.StoredProducedResources.Count + pair.Value.ProducedResources.V}"
            + Inputs(pair.Value.StoredResources, pair.Value.RequiredResources));
        return $"; {string.Join("; ", quests)}; {track} cells of track; {string.Join("; ", stations)}; {Game.Model.TrainsModel.Trains.Count} trains, {Game.Model.TrainsModel.Trains.Values.Count(static train => train.Engine.IsDispatched.V)} out";
    }

    /// <summary>
    /// What a works has in of each thing it takes, as " and has 0 of Workers" or " and has 7 Fuel and 0 Computers"; nothing for a station
    /// that takes nothing.
    /// </summary>
    public static string Inputs(IEnumerable<ResourceType> stored, IReadOnlyList<ResourceType> inputs)
    {
        var counts = inputs.Distinct().Select(input => (Input: input, Count: stored.Count(item => item == input))).ToList();
        if (counts.Count == 0)
            return "";
        if (counts.Count == 1)
            return $" and has {counts[0].Count} of {counts[0].Input}";
        var each = counts.Select(static pair => $"{pair.Count} {pair.Input}").ToList();
        return $" and has {string.Join(", ", each.SkipLast(1))} and {each[^1]}";
    }

    /// <summary>Which stars a won level missed, for the designer.</summary>
    static string Missed(GeneralModel general)
    {
        var missed = new[] { general.ChallengeA, general.ChallengeB }.Where(static challenge => !challenge.Achieved.V)
            .Select(static challenge => $"{challenge.Type.V} ({challenge.Progress.V} of {challenge.Argument.V})")
            .Prepend(general.LevelTime > general.Time3Stars.V ? $"the three-star time {general.Time3Stars.V} s" : "").Where(static text => text.Length > 0).ToList();
        return missed.Count == 0 ? "" : $"; missed {string.Join(" and ", missed)}";
    }

    static int Stars(GeneralModel general)
    {
        var time = general.LevelTime;
        var timeStars = time <= general.Time3Stars.V ? 3 : time <= general.Time2Stars.V ? 2 : time <= general.Time1Star.V ? 1 : 0;
        return timeStars + (general.ChallengeA.Achieved.V ? 1 : 0) + (general.ChallengeB.Achieved.V ? 1 : 0);
    }

    /// <summary>One stroke of the rails tool: the pointer goes down on the first cell, moves cell by cell through every turn, and the accept button builds it.</summary>
    void Draw(int[][] stroke)
    {
        // A stroke that a lesson has drawn already is not drawn again.
        var cells = Cells(stroke).ToList();
        if (cells.All(Laid))
            return;
        if (!Game.Runtime.InterfaceRuntime.IsBuildingRails)
            Act(() => host.Press(Key.R));
        Act(() =>
        {
            Reveal(() => Screen(cells[0]));
            RevealStroke(stroke, cells);
            host.Send(new InputEvent.PointerMoved(Screen(cells[0])), new InputEvent.Pressed(Key.Mouse0));
            foreach (var cell in cells.Skip(1))
                host.MovePointer(Screen(cell));
            host.Send(new InputEvent.Released(Key.Mouse0));
        });
        var built = () => { };
        Act(() =>
        {
            if (!host.IsShown("Accept"))
                throw new InvalidDataException($"the stroke from ({cells[0].X}, {cells[0].Y}) to ({cells[^1].X}, {cells[^1].Y}) could not be drawn: start it on a station's exit or on track already built"
                    + (Ombrix.Engine.Pointers.HitTop(Screen(cells[0])) is { } cover ? $", where {Covering(cover)} covers its first cell on the screen" : ""));
            built = Accept($"the stroke from ({cells[0].X}, {cells[0].Y}) to ({cells[^1].X}, {cells[^1].Y})", () => cells.Select(Rails).ToList());
        });
        Act(() =>
        {
            built();
            CheckStroke(stroke, cells);
        });
    }

    /// <summary>What a player would call the thing that the pointer hits: its object and the panel or bar it belongs to.</summary>
    static string Covering(SceneObject hit)
    {
        var names = new List<string>();
        for (var node = hit; node is not null && names.Count < 4; node = node.Parent)
            names.Add(node.Name);
        return string.Join(" in ", names);
    }

    /// <summary>The span tool plans from the cell that the pointer taps, and the accept button pays for it and builds it.</summary>
    void Span(Key tool, int[] at, string what)
    {
        // Building a span puts its tool down, so the next span picks the tool up afresh rather than toggling it.
        bool Chosen() => tool == Key.B ? Game.Runtime.InterfaceRuntime.IsBuildingBridge : Game.Runtime.InterfaceRuntime.IsBuildingTunnel;
        Act(() =>
        {
            if (!Chosen())
                host.Press(tool);
        });
        var cell = new Vector2I(at[0], at[1]);
        var built = () => { };
        Act(() =>
        {
            Reveal(() => Screen(cell));
            host.Click(Screen(cell));
        });
        Act(() =>
        {
            if (!host.IsShown("Accept"))
                throw new InvalidDataException($"no {what} could be planned from ({cell.X}, {cell.Y}): start it on a slope that faces another across the gap");
            var plan = Game.Runtime.RailsRuntime.CurrentPath?.ToList() is { Count: > 0 } path ? path : [cell];
            built = Accept($"the {what} from ({plan[0].X}, {plan[0].Y}) to ({plan[^1].X}, {plan[^1].Y})", () => Spans(tool));
        });
        Act(() =>
        {
            built();
            if (Chosen())
                host.Press(tool);
        });
    }

    static IEnumerable<Vector2I> Cells(int[][] stroke)
    {
        var at = new Vector2I(stroke[0][0], stroke[0][1]);
        yield return at;
        foreach (var corner in stroke.Skip(1).Select(static point => new Vector2I(point[0], point[1])))
        {
            while (at != corner)
            {
                at += new Vector2I(Math.Sign(corner.X - at.X), Math.Sign(corner.Y - at.Y));
                yield return at;
            }
        }
    }

    static Vector2 Screen(Vector2I cell)
    {
        var (x, z) = (cell.X + 0.5f, cell.Y + 0.5f);
        var point = new Vector3(x, TerrainModelUtils.GetMeshHeight(Game.Model.TerrainModel, x, z), z);
        return CameraVC.Main!.WorldToScreen(point).XY;
    }

    /// <summary>
    /// The small dispatcher: the next delivery of the solution waits for its station to hold cargo and for any train that carries the
    /// station's inputs to arrive, then sends the depot's next train once every junction on its way points there. A junction that
    /// points elsewhere is clicked, one click an action, when every train is home.
    /// </summary>
    void Dispatch()
    {
        // The level may have been lost while the dispatcher waited its turn: its screen covers the land, and nothing is left to send.
        if (IsLost())
            return;
        if (NextStage())
            return;
        // A colour order that waits comes first: the deliveries hold back until it has gone, so that the trains come home for it.
        if (solution.Orders.Count > 0 && (DispatchOrders() || plannedDeliveries.Count == 0 && plannedSends.Count == 0))
            return;

        var model = Game.Model;
        var productions = model.LevelObjectsModel.Productions;
        bool Ready(string id) => productions.TryGetValue(id, out var station) && station.StoredProducedResources.Count + station.ProducedResources.V > 0 && !station.Blocked.V && Enough(station);
        if (plannedDeliveries.Count > 0 && deliveries >= plannedDeliveries.Count && plannedDeliveries[deliveries % plannedDeliveries.Count].Once)
        {
            deliveries++;
            return;
        }

        // A player does not wait on a station that is worked out for good, such as a mine whose stock is gone and whose workers
        // nothing on the level brings.
        if (plannedDeliveries.Count > 0 && IsSpent(plannedDeliveries[deliveries % plannedDeliveries.Count].From))
        {
            deliveries++;
            return;
        }

        var delivery = plannedDeliveries.Count > 0
            ? plannedDeliveries[deliveries % plannedDeliveries.Count]
            : plannedSends.Where(Ready).Select(static id => new DeliverySource { From = id }).FirstOrDefault();
        if (delivery is null || !Ready(delivery.From) || !model.TrainsModel.Trains.Values.Any(static train => !train.Engine.IsDispatched.V))
            return;

        // A station's train waits while its inputs are on their way to it, as a player waits: the two would meet on its line.
        var inputs = productions[delivery.From].RequiredResources;
        if (model.TrainsModel.Trains.Values.Any(train => train.Engine.IsDispatched.V && inputs.Contains(train.ResourceType.V)) || !LineIsClear(model, delivery))
            return;

        var wrong = delivery.Via.FirstOrDefault(step => !PointsAt(model, step));
        if (wrong is not null)
        {
            // A junction is thrown only while no train is out, or one on its way would be turned off it.
            if (model.TrainsModel.Trains.Values.Any(static train => train.Engine.IsDispatched.V))
                return;
            Reveal(() => Screen(new Vector2I(wrong[0], wrong[1])));
            host.Click(Screen(new Vector2I(wrong[0], wrong[1])));
            return;
        }

        if (!IsWayOpen(delivery) || delivery.Crosses && solution.Calm > 0 && SpecialDue())
            return;

        var outBefore = OutTrains();
        var train = model.TrainsModel.NextTrain.V;
        Send(delivery.From);
        if (delivery.TurnBack)
            PlanTurnBack(outBefore);
        if (delivery.Stop is [var x, var y])
            holds.Add(new Hold(train, new Vector2I(x, y)));
        deliveries++;
    }

    /// <summary>Whether the station holds nothing, makes nothing and takes only what no other station of the level makes or any train carries.</summary>
    static bool IsSpent(string id)
    {
        var model = Game.Model;
        var productions = model.LevelObjectsModel.Productions;
        if (!productions.TryGetValue(id, out var station) || station.StoredProducedResources.Count + station.ProducedResources.V > 0 || station.IsProducing.V
            || station.RequiredResources.Count == 0 || station.StoredResources.Count > 0)
            return false;
        return !station.RequiredResources.Any(input =>
            productions.Values.Any(other => other != station && (other.ProducingResource.V == input || other.ProducingResources.Contains(input)))
            || model.TrainsModel.Trains.Values.Any(train => train.Engine.IsDispatched.V && train.ResourceType.V == input));
    }

    static bool PointsAt(KxModel model, int[] step)
    {
        var (junction, towards) = (new Vector2I(step[0], step[1]), new Vector2I(step[2], step[3]));
        var rails = RailsModelUtils.GetSingleDirectionRails(model.TerrainModel, model.RailsModel, junction, alternative: false);
        return rails.Contains(Direction.FromDelta(towards - junction));
    }

    /// <summary>
    /// Waits until half a second has run since the last action, then acts; once the level is lost there is nothing left to do, and
    /// the proof reports the loss rather than a stroke or a button that the defeat took away.
    /// </summary>
    void Act(Action act)
    {
        Advance(nextAction - running);
        if (IsLost())
            return;
        act();
        nextAction = running + ActionSeconds;
    }

    static bool IsLost() => Game.Instance is not null && Game.Model.GeneralModel.DefeatReason.V != DefeatReason.None;

    void Run(Func<bool> condition, float seconds)
    {
        var until = running + seconds;
        while (!condition())
        {
            if (running > until)
                throw new InvalidOperationException("The level did not start.");
            Advance(host.FrameSeconds);
        }
    }

    void Advance(float seconds)
    {
        for (; seconds > 0; seconds -= host.FrameSeconds)
        {
            host.Step();
            running += host.FrameSeconds;
            WatchMoney();
            WatchDrawbridges();
            WatchDeliveries();
        }
    }
}
