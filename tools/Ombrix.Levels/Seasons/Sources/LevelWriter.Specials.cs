using Ombrix.Content.Catalogue;
using Shared.Model;

namespace Ombrix.Levels;

public sealed partial class LevelWriter
{
    /// <summary>Writes the level's mechanic and places the objects that it sets off.</summary>
    void PlaceSpecials(LevelSource source)
    {
        var general = model.GeneralModel;
        if (source.Mechanic is { } mechanic)
        {
            Require(Enum.TryParse<SpecialMechanicType>(mechanic.Type, out var type) && type != SpecialMechanicType.None, mechanic.Line,
                $"mechanic: \"{mechanic.Type}\" is no special mechanic: use one of {string.Join(", ", Enum.GetNames<SpecialMechanicType>().Skip(1))}");
            Require(ReadsAsTimers(type, mechanic.Parameters), mechanic.Line, $"mechanic: \"{mechanic.Parameters}\" does not read as {Grammar(type)}");
            (general.SpecialMechanic.V, general.SpecialMechanicParameters.V) = (type, mechanic.Parameters);
        }

        Timetables(source);
        foreach (var special in source.Specials)
        {
            Require(Catalogue.Find(special.Kind) is null || Content.Catalogue.Specials.All.Any(entry => entry.Entry.Id == special.Kind), special.Line,
                $"{special.Name}: \"{special.Kind}\" is not an object that a mechanic sets off: use one of {string.Join(", ", Content.Catalogue.Specials.All.Select(static entry => entry.Entry.Id))}");
            Require(special.Number > 0, special.Line, $"{special.Name}: give the number that the mechanic sets it off by, from 1 up");
            Require(source.Mechanic is not null, special.Line, $"{special.Name} has number {special.Number}, but no mechanic sets it off: add mechanic: {{ type: Activators, parameters: \"30\" }}");
            var id = Effect(special.Kind) == "RaiseGround" ? Island(special) : Place(special);
            var placed = model.LevelObjectsModel.Objects[id];
            placed.SpecialObjectId.V = special.Number;
            if (special.Argument.Length > 0)
                placed.ActiveObjectArgs.V = special.Argument;
            if (Effect(special.Kind) == "DamWaterfall")
                LetTrackUnder(placed);
        }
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
    string Island(SpecialSource special)
    {
        var cell = Cell(special.At, special.Line, special.Name + ": at");
        Require(water.ContainsKey(cell), special.Line, $"{special.Name} raises the ground of a basin, but ({cell.X}, {cell.Y}) lies under no water: put it in a lake");
        return Add(special.Name, special.Kind, cell, special.Rotation, special.Line);
    }

    static string? Effect(string kind) => Content.Catalogue.Specials.All.FirstOrDefault(entry => entry.Entry.Id == kind).Activation?.Effect;

    /// <summary>Track may be laid along a dam's spillway, where its waterfall washes it away while it runs.</summary>
    static void LetTrackUnder(LevelObjectModel dam) => (dam.CustomSettings.V, dam.IsPermanent.V, dam.DoNotBlockDeletion.V) = (true, true, true);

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
            _ => true,
        };
    }

    static string Grammar(SpecialMechanicType type) => type switch
    {
        SpecialMechanicType.Activators => "seconds for each number in turn, as \"30;60\"",
        SpecialMechanicType.ActivatorsLoop => "a delay, a loop and seconds into it, as \"30;60;5;40\"",
        SpecialMechanicType.TeslaCoils => "the seconds between two storms, as \"60\"",
        SpecialMechanicType.Dam => "number:seconds groups, as \"1:40|2:40;90\"",
        _ => "its text",
    };
}
