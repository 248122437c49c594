using Ombrix.Levels;

// Writes the shipped seasons: the same as "Ombrix.Levels build".
if (args is not [var sources, var content])
{
    Console.Error.WriteLine("Usage: Ombrix.Levels.Build <levels folder> <content folder>");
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
