using Ombrix.Desktop;
using Ombrix.Desktop.Tests.Village;

// The test runner loads this assembly without calling it. Run on its own, it opens the showcase in a window, which is how the tests
// drive a real window: "dotnet Ombrix.Desktop.Tests.dll showcase [-diary path]".
if (args is ["showcase", .. var rest])
    return DesktopHost.Play([ShowcaseScene.Definition], rest);

Console.Error.WriteLine("Run the tests with \"dotnet test\", or the showcase with \"showcase [-diary path]\".");
return 2;
