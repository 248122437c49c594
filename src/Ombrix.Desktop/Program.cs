/*
 * Plays the game's scenes in a window and returns the exit code.
 */
using Ombrix.Content;
using Ombrix.Desktop;

return DesktopHost.Play(GameScenes.All, args, static () => Client.LevelSelector.BundleRoot);
