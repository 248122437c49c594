using Ombrix.Levels;

// Checks the level sources and writes the seasons that the game ships; a fault names the file, the line and the mend.
// The third argument names the system whose folder the seasons go in, for a release built on another one.
if (args is not [var sources, var content, .. var rest] || rest.Length > 1)
{
    Console.Error.WriteLine("Usage: Ombrix.Levels.Seasons <levels folder> <content folder> [Windows|OSX|Linux]");
    return 2;
}

try
{
    Console.WriteLine($"{SeasonBuilder.Build(sources, content, rest.FirstOrDefault())} seasons in {content}");
    return 0;
}
catch (InvalidDataException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
