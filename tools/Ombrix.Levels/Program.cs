using Ombrix.Levels;

// The level tool. Its commands write what the game ships, prove that its levels can be won, and draw what a designer looks at.
return args switch
{
    ["build", var sources, var content] => Run(() => Console.WriteLine($"{SeasonBuilder.Build(sources, content)} seasons in {content}")),
    ["prove", var sources, var content] => Run(() => SeasonBuilder.Build(sources, content), () => LevelProof.All(sources, content)),
    ["prove-one", var content, var season, var index, var file] => Run(() => { }, () => ProveOne(content, season,
        int.Parse(index, System.Globalization.CultureInfo.InvariantCulture), file)),
    ["picture", "levels", var sources, var content, var folder] => Run(() => LevelPictures.Write(sources, content, folder, null)),
    ["picture", "level", var sources, var content, var folder, var name] => Run(() => LevelPictures.Write(sources, content, folder, name)),
    ["picture", "icons", var folder] => Run(() => IconSheet.Write(folder)),
    ["picture", "models", var folder] => Run(() => ModelSheet.Write(folder)),
    ["picture", "diorama", var folder] => Run(() => Diorama.Write(folder)),
    ["picture", "sounds", var folder] => Run(() => SoundFiles.Write(folder)),
    ["picture", "soundscape", var sources, var content, var folder] => Run(() => Soundscape.Write(sources, content, folder)),
    ["picture", "soundscape", var sources, var content, var folder, "world"] => Run(() => Soundscape.Write(sources, content, folder, worldOnly: true)),
    _ => Usage(),
};

static int Run(Action command, Func<int>? then = null)
{
    try
    {
        command();
        return then?.Invoke() ?? 0;
    }
    catch (InvalidDataException error)
    {
        Console.Error.WriteLine(error.Message);
        return 1;
    }
    catch (Exception error) when (error is IOException or UnauthorizedAccessException)
    {
        // A folder or file that is missing, unreadable or unwritable is the user's to mend, not a fault of the tool.
        Console.Error.WriteLine(error.Message);
        return 1;
    }
}

// One level of the road, whose solution's deliveries are left for the summary that the whole road's proof prints.
static int ProveOne(string content, string season, int index, string file) =>
    LevelProof.One(content, season, index, SeasonBuilder.Level(file), file, RoadSummary.PlayedFile(content, season, index));

static int Usage()
{
    Console.Error.WriteLine("Usage: Ombrix.Levels build|prove <levels folder> <content folder>");
    Console.Error.WriteLine("       Ombrix.Levels picture levels <levels folder> <content folder> <picture folder>");
    Console.Error.WriteLine("       Ombrix.Levels picture level <levels folder> <content folder> <picture folder> <season-NN>");
    Console.Error.WriteLine("       Ombrix.Levels picture icons|models|diorama|sounds <folder>");
    Console.Error.WriteLine("       Ombrix.Levels picture soundscape <levels folder> <content folder> <folder> [world]");
    return 2;
}
