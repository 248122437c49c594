using Server.ActionHandlers;
using Shared.Model;
using ZerdaSDK;

namespace Client;

/// <summary>
/// The developers' panel in a level: save and restore the level, zoom, add funds, and pass the level with a chosen number of stars.
/// It is in no player's scene.
/// </summary>
public sealed class GM : Component
{
    public const string PassedSuffix = "【GM一键通关】";

    /// <summary>The level's camera; without one the zoom button does nothing.</summary>
    public CameraVC? CameraVC { get; init; }

    /// <summary>Shows the results of a level passed by this panel: the level's name, the time stars and the two challenges' results.</summary>
    public Action<string, int, bool, bool>? ShowVictory { get; init; }

    public static void SaveLevelModel()
    {
        var saved = new KxSavedModel();
        saved.Set(Game.Model);
        var run = LevelLoader.CurrentParameters;
        var path = ModelSerializer.GetSaveInGamePath(PersistentData.CurrentUid, run.Bundle, run.LevelIndex);
        ModelSerializer.SaveWriter.Forget(path);
        ModelSerializer.Save(saved, path);
    }

    public void LoadLevelModel()
    {
        if (LevelLoader.CurrentParameters.IsRestoreGame && Game.Instance is { } game)
            Run(game.RestoreLevel());
    }

    /// <summary>Zooms the level's camera ten times the delta towards the ground under the pointer.</summary>
    public void CameraZoom(float zoomDelta) =>
        (CameraVC ?? Client.CameraVC.Instance)?.Zoom(zoomDelta * 10, new Vector3(InputController.GetCursorPosition(), 0), false);

    public static void AddCoin()
    {
        var model = Game.Model;
        model.BeginUpdate();
        ChangeFundsActionHandler.ChangeFunds(model, 10_000);
        model.EndUpdate();
        Game.Controller?.SendModelChange();
    }

    /// <summary>Stores the result as the results screen would, opens the next level, uploads the progress and drops the level's save.</summary>
    public void PassLevelWithStartCnt(int totalStars)
    {
        if (LevelSelector.IsLoading)
            return;
        Clock.Scale = 0;
        var run = LevelLoader.CurrentParameters;
        var (timeStars, challengeA, challengeB) = Pass(SavedData.Load(SavedData.DefaultSlot), run.Bundle ?? "", run.LevelIndex, totalStars);
        SavedData.StampSaveTime();
        CloudArchiveManager.Instance.UploadAfterWin();
        Game.Instance?.DeleteLevelSave();
        ShowVictory?.Invoke((run.Name ?? "") + PassedSuffix, timeStars, challengeA, challengeB);
    }

    /// <summary>A result no better than the stored one is not stored; the next level opens either way.</summary>
    public static (int TimeStars, bool ChallengeA, bool ChallengeB) Pass(SavedData progress, string bundle, int levelIndex, int totalStars)
    {
        var stars = Math.Clamp(totalStars, 0, 5);
        var result = (Math.Min(stars, 3), stars >= 4, stars >= 5);
        if (stars >= progress.GetTotalStarsCount(bundle, levelIndex))
            progress.SetStarsAmount(bundle, levelIndex, result.Item1, result.Item2, result.Item3);
        progress.SetAvailableNext(bundle, levelIndex);
        progress.Commit(SavedData.DefaultSlot);
        return result;
    }
}
