using System.Globalization;
using Ombrix.Content.Catalogue;
using Shared.Model;

namespace Ombrix.Levels;

public sealed partial class LevelWriter
{
    const string RisenStation = "risen_station";

    /// <summary>
    /// Writes the level's mechanic and places the objects that it sets off. A special without a kind numbers a station or city placed
    /// before it, as the city whose quests the mechanic watches or a halt that rises from the ground.
    /// </summary>
    void PlaceSpecials(LevelSource source)
    {
        var general = model.GeneralModel;
        SpecialMechanicType? type = null;
        if (source.Mechanic is { } mechanic)
        {
            Require(Enum.TryParse<SpecialMechanicType>(mechanic.Type, out var kind) && kind != SpecialMechanicType.None, mechanic.Line,
                $"mechanic: \"{mechanic.Type}\" is no special mechanic: use one of {string.Join(", ", Enum.GetNames<SpecialMechanicType>().Skip(1))}");
            Require(ReadsAsTimers(kind, mechanic.Parameters), mechanic.Line, $"mechanic: \"{mechanic.Parameters}\" does not read as {Grammar(kind)}");
            (general.SpecialMechanic.V, general.SpecialMechanicParameters.V, type) = (kind, mechanic.Parameters, kind);
        }

        Timetables(source);
        var numbered = new Dictionary<string, int>();
        foreach (var special in source.Specials)
        {
            Require(special.Number > 0, special.Line, $"{special.Name}: give the number that the mechanic sets it off by, from 1 up");
            Require(source.Mechanic is not null, special.Line, $"{special.Name} has number {special.Number}, but no mechanic sets it off: add mechanic: {{ type: Activators, parameters: \"30\" }}");
            var placed = special.Kind.Length == 0 ? Numbered(special) : PlaceSpecial(special);
            placed.SpecialObjectId.V = special.Number;
            if (special.Argument.Length > 0)
                placed.ActiveObjectArgs.V = special.Argument;
            numbered[special.Name] = special.Number;
        }

        foreach (var station in source.Stations.Where(static station => station.Kind == RisenStation))
        {
            Require(numbered.ContainsKey(station.Name), station.Line,
                $"{station.Name} waits under the ground until the mechanic sets it off: give it a number under specials, as in {{ name: {station.Name}, number: 1 }}");
            model.LevelObjectsModel.Productions[station.Name].Incomplete.V = true;
        }

        if (type is { } set)
            CheckNumbers(set, source.Mechanic!, numbered, source);
    }

    LevelObjectModel PlaceSpecial(SpecialSource special)
    {
        Require(Catalogue.Find(special.Kind) is null || Content.Catalogue.Specials.All.Any(entry => entry.Entry.Id == special.Kind), special.Line,
            $"{special.Name}: \"{special.Kind}\" is not an object that a mechanic sets off: use one of {string.Join(", ", Content.Catalogue.Specials.All.Select(static entry => entry.Entry.Id))}");
        var placed = model.LevelObjectsModel.Objects[Effect(special.Kind) switch
        {
            "RaiseGround" => Island(special),
            "Drawbridge" => Drawbridge(special),
            _ => Place(special),
        }];
        if (Effect(special.Kind) is "DamWaterfall" or "Meteorite" or "Fog")
            LetTrackUnder(placed);
        return placed;
    }

    LevelObjectModel Numbered(SpecialSource special)
    {
        Require(model.LevelObjectsModel.Objects.TryGetValue(special.Name, out var placed), special.Line,
            $"{special.Name} is neither placed above nor given a kind: add kind: rocket, or name a station or city of the level");
        return placed!;
    }

    string Island(SpecialSource special)
    {
        var cell = Cell(special.At, special.Line, special.Name + ": at");
        Require(water.ContainsKey(cell), special.Line, $"{special.Name} raises the ground of a basin, but ({cell.X}, {cell.Y}) lies under no water: put it in a lake");
        return Add(special.Name, special.Kind, cell, special.Rotation, special.Line);
    }

    void Timetables(LevelSource source)
    {
        foreach (var timetable in source.Timetables)
        {
            var station = source.Stations.FirstOrDefault(station => station.Name == timetable.Station);
            Require(station is not null && Catalogue.Find(station.Kind)?.Production?.TimeBasedProduction == true, timetable.Line,
                $"timetables: \"{timetable.Station}\" is no station that sends trains of its own: name one such as a long_train_depot");
            Require(timetable.First >= 0 && timetable.Period >= 1, timetable.Line, "timetables: the first start counts seconds from 0, and the period from 1");
            var production = model.LevelObjectsModel.Productions[timetable.Station];
            (production.StoreSize.V, production.TimeToProduce.V) = (timetable.First, timetable.Period);
        }
    }

    /// <summary>Ground that rises from a lake stands hidden under its water, where nothing else may.</summary>
    static string? Effect(string kind) => Content.Catalogue.Specials.All.FirstOrDefault(entry => entry.Entry.Id == kind).Activation?.Effect;

    /// <summary>
    /// Track may be laid along a dam's spillway, where its waterfall washes it away while it runs, and under a meteor shower or a fog,
    /// which act on the track below them.
    /// </summary>
    static void LetTrackUnder(LevelObjectModel special) => (special.CustomSettings.V, special.IsPermanent.V, special.DoNotBlockDeletion.V) = (true, true, true);

    /// <summary>Reads the text as the mechanic will, so that a level whose mechanic would do nothing is refused here.</summary>
    static bool ReadsAsTimers(SpecialMechanicType type, string text)
    {
        static bool Numbers(string piece, int least) => piece.Split(';') is var numbers && numbers.Length >= least && numbers.All(static number => int.TryParse(number, out _));
        return type switch
        {
            SpecialMechanicType.Activators => Numbers(text, 1),
            SpecialMechanicType.ActivatorsLoop => Numbers(text, 2),
            SpecialMechanicType.TeslaCoils => int.TryParse(text, out var seconds) && seconds > 0,
            SpecialMechanicType.Dam => text.Split('|').All(static group => group.Split(':') is [var number, var times] && int.TryParse(number, out _) && Numbers(times, 1)),
            SpecialMechanicType.QuestCompletions => Numbers(text, 1),
            _ => true,
        };
    }

    static string Grammar(SpecialMechanicType type) => type switch
    {
        SpecialMechanicType.Activators => "seconds for each number in turn, as \"30;60\"",
        SpecialMechanicType.ActivatorsLoop => "a delay, a loop and seconds into it, as \"30;60;5;40\"",
        SpecialMechanicType.TeslaCoils => "the seconds between two storms, as \"60\"",
        SpecialMechanicType.Dam => "number:seconds groups, as \"1:40|2:40;90\"",
        SpecialMechanicType.QuestCompletions => "the numbers of the cities it watches, as \"7\"",
        _ => "its text",
    };

    /// <summary>
    /// The numbers that a marker names in its argument: the group that a clearing marker takes away or a role marker takes out of its
    /// role. Such a group needs no time of its own, and the marker must name a group that is there.
    /// </summary>
    HashSet<int> Groups(LevelSource source)
    {
        var groups = new HashSet<int>();
        foreach (var marker in source.Specials.Where(static special => Effect(special.Kind) is "ResetId" or "DestroyCounterObject"))
        {
            Require(int.TryParse(marker.Argument, CultureInfo.InvariantCulture, out var group) && group > 0, marker.Line,
                $"{marker.Name} acts on a group of objects by its number: give it as its argument, as in argument: \"5\"");
            Require(source.Specials.Any(special => special.Number == group && special != marker), marker.Line,
                $"{marker.Name} names group {group}, which no special has: number the objects it acts on, as in {{ name: crane, number: {group} }}");
            groups.Add(group);
        }

        return groups;
    }

    /// <summary>Each timer must set something off, and the cities that quest completions and quest links watch must be numbered.</summary>
    void CheckNumbers(SpecialMechanicType type, MechanicSource mechanic, Dictionary<string, int> numbered, LevelSource source)
    {
        var figures = mechanic.Parameters.Split(';').Select(static figure => int.TryParse(figure, CultureInfo.InvariantCulture, out var number) ? number : 0).ToArray();
        switch (type)
        {
            case SpecialMechanicType.Activators:
                var groups = Groups(source);
                for (var number = 1; number <= figures.Length; number++)
                {
                    Require(numbered.ContainsValue(number), mechanic.Line,
                        $"mechanic: the time {figures[number - 1]} sets off number {number}, which no special has: give one number: {number} or drop the time");
                }

                foreach (var (name, number) in numbered.Where(pair => pair.Value > figures.Length && !groups.Contains(pair.Value)))
                    throw Fault(source.Specials.First(special => special.Name == name).Line, $"{name} has number {number}, which no time of the mechanic sets off: add a time");
                break;
            case SpecialMechanicType.QuestCompletions:
                foreach (var number in figures)
                {
                    Require(numbered.Any(pair => pair.Value == number && model.LevelObjectsModel.Cities.ContainsKey(pair.Key)), mechanic.Line,
                        $"mechanic: number {number} is no city of the specials: number a city, as in {{ name: town, number: {number} }}");
                }

                break;
            case SpecialMechanicType.QuestLink:
                Require(numbered.Any(pair => model.LevelObjectsModel.Cities.ContainsKey(pair.Key)), mechanic.Line,
                    "mechanic: QuestLink needs a numbered city, whose completed quests set off the numbers after its own");
                break;
        }
    }
}
