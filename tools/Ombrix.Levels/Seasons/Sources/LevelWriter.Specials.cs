using System.Globalization;
using Ombrix.Content.Catalogue;
using Shared.Model;

namespace Ombrix.Levels;

public sealed partial class LevelWriter
{
    /// <summary>Places the specials, numbers them into their groups and sets the clock that sets them off.</summary>
    void PlaceSpecials(LevelSource source)
    {
        foreach (var special in source.Specials)
        {
            Require(IsActivable(special.Kind), special.Line,
                $"\"{special.Kind}\" is no special object: use one of {string.Join(", ", Content.Catalogue.Specials.All.Select(static pair => pair.Entry.Id))}");
            Require(special.Number > 0, special.Line, $"{special.Name}: give it a number from 1, the group that the events set off");
            var cell = Cell(special.At, special.Line, special.Name + ": at");
            var id = Add(special.Name, special.Kind, cell, special.Rotation, special.Line);
            var placed = model.LevelObjectsModel.Objects[id];

            // Scenery keeps off a special, but a rock may fall where track or a building will stand.
            foreach (var covered in Footprint(cell, special.Rotation, Catalogue.Find(special.Kind)!.Object))
                taken.TryAdd(covered, special.Name);
            placed.SpecialObjectId.V = special.Number;
            placed.ActiveObjectArgs.V = special.Args.Length > 0 ? special.Args : null;
            if (special.Kind == "countdown")
                Require(special.Args.Length == 0 || int.TryParse(special.Args, NumberStyles.Integer, CultureInfo.InvariantCulture, out var lead) && lead >= 10, special.Line,
                    $"{special.Name}: a countdown's args is its lead in whole seconds, 10 or more, as in args: \"30\"");
        }

        foreach (var stage in source.Solution.Stages)
        {
            Require(model.LevelObjectsModel.Objects.ContainsKey(stage.After), stage.Line,
                $"a stage waits for \"{stage.After}\" to go, which is nothing on the level: name a station such as a blasting hill in after");
        }

        if (source.Events is not { } events)
        {
            Require(source.Specials.Count == 0, source.Specials.FirstOrDefault()?.Line ?? 0, "specials need events: add events: { times: [30] } to set them off");
            return;
        }

        var groups = source.Specials.Select(static special => special.Number).DefaultIfEmpty(0).Max();
        Require(events.Times.Count >= groups && events.Times.All(static time => time >= 0), events.Line,
            $"events: give one time in seconds, 0 or more, for each of the {groups} groups of specials");
        Require(events.Period >= 0 && (events.Period == 0 || events.Times.All(time => time < events.Period)), events.Line,
            "events: every time must fall inside the period");
        var general = model.GeneralModel;
        var times = string.Join(';', events.Times.Select(static time => time.ToString(CultureInfo.InvariantCulture)));
        (general.SpecialMechanic.V, general.SpecialMechanicParameters.V) = events.Period > 0
            ? (SpecialMechanicType.ActivatorsLoop, string.Create(CultureInfo.InvariantCulture, $"{events.Delay};{events.Period};{times}"))
            : (SpecialMechanicType.Activators, times);
    }

    static bool IsActivable(string kind) => Content.Catalogue.Specials.All.Any(pair => pair.Entry.Id == kind);
}
