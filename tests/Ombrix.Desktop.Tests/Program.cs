using Ombrix.Desktop;
using Ombrix.Desktop.Tests.Village;

// The test runner loads this assembly without calling it. Run on its own, it opens the showcase in a window, which is how the tests
// drive a real window: "dotnet Ombrix.Desktop.Tests.dll showcase [-diary path]". "game" opens the game itself.
if (args is ["showcase", .. var rest])
    return DesktopHost.Play([ShowcaseScene.Definition], rest);
if (args is ["game", .. var flags])
    return DesktopHost.Play(Ombrix.Content.GameScenes.All, flags);

// "keep-saving" writes a save and progress without end, for the tests that kill it.
if (args is [Ombrix.Desktop.Tests.Robustness.KilledWritesTests.Command, var folder])
    return Ombrix.Desktop.Tests.Robustness.KilledWritesTests.KeepWriting(folder);

// "editor" starts the game straight in the level editor, as its workshop button does.
if (args is ["editor", .. var editorArguments])
    return DesktopHost.Play([Ombrix.Desktop.Tests.Editor.EditorStart.Definition, .. Ombrix.Content.GameScenes.All], editorArguments);

Console.Error.WriteLine("Run the tests with \"dotnet test\", or the showcase with \"showcase [-diary path]\".");
return 2;
