using System.Globalization;

namespace Server.SpecialMechanics;

/// <summary>Finds the numbered objects of a level, and sets them off.</summary>
static class SpecialObjects
{
    public static LevelObjectModel[] Find(KxModel model, int number) =>
        [.. model.LevelObjectsModel.Objects.Values.Where(levelObject => levelObject.SpecialObjectId.V == number)];

    /// <summary>A mechanic collects its objects once, and some may be demolished afterwards.</summary>
    public static IEnumerable<LevelObjectModel> StillStanding(this IEnumerable<LevelObjectModel> objects) =>
        objects.Where(levelObject => levelObject.Model is not null);

    public static void SetTriggered(IEnumerable<LevelObjectModel> objects, bool isTriggered = true)
    {
        foreach (var levelObject in objects.StillStanding())
            levelObject.SpecialObjectTriggered.V = isTriggered;
    }

    /// <summary>Reads numbers separated by semicolons. One piece that is empty or no number spoils them all.</summary>
    public static int[]? ParseNumbers(string? text)
    {
        var pieces = (text ?? "").Split(';');
        var numbers = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            if (!int.TryParse(pieces[i], CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        }

        return numbers;
    }
}
