using System.Globalization;
using Ombrix.Content.Catalogue;
using Shared.Model;

namespace Ombrix.Levels;

/// <summary>The level's special mechanic and the numbered objects that it sets off.</summary>
public sealed partial class LevelWriter
{
    const string RisenStation = "risen_station";

    void Specials(LevelSource source)
    {
        var numbered = new Dictionary<string, int>();
        foreach (var special in source.Specials)
            numbered[Special(special)] = special.Number;

        foreach (var station in source.Stations.Where(static station => station.Kind == RisenStation))
        {
            Require(numbered.ContainsKey(station.Name), station.Line,
                $"{station.Name} waits under the ground until the mechanic sets it off: give it a number under specials, as in {{ name: {station.Name}, number: 1 }}");
            model.LevelObjectsModel.Productions[station.Name].Incomplete.V = true;
        }

        if (source.Mechanic is not { } mechanic)
        {
            Require(source.Specials.Count == 0, source.Specials.FirstOrDefault()?.Line ?? 0,
                "specials are set off by the level's mechanic: add mechanic: { type: Activators, parameters: \"60\" }");
            return;
        }

        Require(Enum.TryParse<SpecialMechanicType>(mechanic.Type, out var type) && type != SpecialMechanicType.None, mechanic.Line,
            $"mechanic: \"{mechanic.Type}\" is no special mechanic: use one of {string.Join(", ", Enum.GetNames<SpecialMechanicType>().Skip(1))}");
        var figures = mechanic.Parameters.Split(';');
        Require(mechanic.Parameters.Length == 0 || figures.All(static figure => int.TryParse(figure, CultureInfo.InvariantCulture, out _)), mechanic.Line,
            $"mechanic: \"{mechanic.Parameters}\" must be whole numbers separated by semicolons, as in \"60;120\"");
        var numbers = mechanic.Parameters.Length == 0 ? [] : figures.Select(static figure => int.Parse(figure, CultureInfo.InvariantCulture)).ToArray();
        CheckMechanic(type, numbers, numbered, source, mechanic.Line);
        model.GeneralModel.SpecialMechanic.V = type;
        model.GeneralModel.SpecialMechanicParameters.V = mechanic.Parameters;
    }

    /// <summary>Places a special object, or numbers a station or city placed before; returns its id.</summary>
    string Special(SpecialSource special)
    {
        Require(special.Number > 0, special.Line, $"{special.Name}: the mechanic finds an object by a number from 1: add number: 1");
        string id;
        if (special.Kind.Length == 0)
        {
            Require(model.LevelObjectsModel.Objects.ContainsKey(special.Name), special.Line,
                $"{special.Name} is neither placed above nor given a kind: add kind: rocket, or name a station or city of the level");
            id = special.Name;
        }
        else
        {
            Require(Content.Catalogue.Specials.All.Any(entry => entry.Entry.Id == special.Kind), special.Line,
                $"\"{special.Kind}\" is nothing that a level sets off: use one of {string.Join(", ", Content.Catalogue.Specials.All.Where(static entry => !entry.Entry.Object.Internal).Select(static entry => entry.Entry.Id))}");
            id = Place(special);
        }

        var placed = model.LevelObjectsModel.Objects[id];
        placed.SpecialObjectId.V = special.Number;
        if (ActsOnTrackBelow(special.Kind))
        {
            // A shower or a fog works on the track under it, so track must be allowed to cross it.
            (placed.CustomSettings.V, placed.DoNotBlockDeletion.V) = (true, true);
        }

        if (special.Argument.Length > 0)
            placed.ActiveObjectArgs.V = special.Argument;
        return id;
    }

    static bool ActsOnTrackBelow(string kind) =>
        Content.Catalogue.Specials.All.Any(entry => entry.Entry.Id == kind && entry.Activation.Effect is "Meteorite" or "Fog");

    /// <summary>Each timer must set something off, and each city that quest completions watch must be one of the level's numbered cities.</summary>
    void CheckMechanic(SpecialMechanicType type, int[] numbers, Dictionary<string, int> numbered, LevelSource source, int line)
    {
        switch (type)
        {
            case SpecialMechanicType.Activators:
                Require(numbers.Length > 0, line, "mechanic: Activators needs a time for each number, as in parameters: \"60;120\"");
                for (var number = 1; number <= numbers.Length; number++)
                {
                    Require(numbered.ContainsValue(number), line,
                        $"mechanic: the time {numbers[number - 1]} sets off number {number}, which no special has: give one number: {number} or drop the time");
                }

                foreach (var (name, number) in numbered.Where(pair => pair.Value > numbers.Length))
                    throw Fault(source.Specials.First(special => special.Name == name).Line, $"{name} has number {number}, which no time of the mechanic sets off: add a time");
                break;
            case SpecialMechanicType.QuestCompletions:
                Require(numbers.Length > 0, line, "mechanic: QuestCompletions names the numbers of the cities that it watches, as in parameters: \"1\"");
                foreach (var number in numbers)
                {
                    Require(numbered.Any(pair => pair.Value == number && model.LevelObjectsModel.Cities.ContainsKey(pair.Key)), line,
                        $"mechanic: number {number} is no city of the specials: number a city, as in {{ name: town, number: {number} }}");
                }

                break;
            case SpecialMechanicType.QuestLink:
                Require(numbered.Any(pair => model.LevelObjectsModel.Cities.ContainsKey(pair.Key)), line,
                    "mechanic: QuestLink needs a numbered city, whose completed quests set off the numbers after its own");
                break;
        }
    }
}
