using Ombrix.Levels;

// The level tool. Its commands write what the game ships and what a designer looks at.
return args switch
{
    ["picture", "icons", var folder] => Run(() => IconSheet.Write(folder)),
    _ => Usage(),
};

static int Run(Action command)
{
    command();
    return 0;
}

static int Usage()
{
    Console.Error.WriteLine("Usage: Ombrix.Levels picture icons <folder>");
    return 2;
}
