using Ombrix.Levels;

// The level tool. Its commands write what the game ships and what a designer looks at.
return args switch
{
    ["picture", "icons", var folder] => Run(() => IconSheet.Write(folder)),
    ["picture", "models", var folder] => Run(() => ModelSheet.Write(folder)),
    ["picture", "diorama", var folder] => Run(() => Diorama.Write(folder)),
    ["picture", "sounds", var folder] => Run(() => SoundFiles.Write(folder)),
    _ => Usage(),
};

static int Run(Action command)
{
    command();
    return 0;
}

static int Usage()
{
    Console.Error.WriteLine("Usage: Ombrix.Levels picture icons|models|diorama|sounds <folder>");
    return 2;
}
