using Ombrix.Levels;

// Checks the level sources and writes the seasons that the game ships; a fault names the file, the line and the mend.
if (args is not [var sources, var content])
{
    Console.Error.WriteLine("Usage: Ombrix.Levels.Seasons <levels folder> <content folder>");
    return 2;
}

try
{
    Console.WriteLine($"{SeasonBuilder.Build(sources, content)} seasons in {content}");
    return 0;
}
catch (InvalidDataException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
