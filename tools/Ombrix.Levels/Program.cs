using Ombrix.Levels;

// The level tool. Its commands write what the game ships and what a designer looks at.
return args switch
{
    ["build", var sources, var content] => Run(() => Console.WriteLine($"{SeasonBuilder.Build(sources, content)} seasons in {content}")),
    ["picture", "icons", var folder] => Run(() => IconSheet.Write(folder)),
    ["picture", "models", var folder] => Run(() => ModelSheet.Write(folder)),
    ["picture", "diorama", var folder] => Run(() => Diorama.Write(folder)),
    ["picture", "sounds", var folder] => Run(() => SoundFiles.Write(folder)),
    _ => Usage(),
};

static int Run(Action command)
{
    try
    {
        command();
        return 0;
    }
    catch (InvalidDataException error)
    {
        Console.Error.WriteLine(error.Message);
        return 1;
    }
}

static int Usage()
{
    Console.Error.WriteLine("Usage: Ombrix.Levels build <levels folder> <content folder>");
    Console.Error.WriteLine("       Ombrix.Levels picture icons|models|diorama|sounds <folder>");
    return 2;
}
