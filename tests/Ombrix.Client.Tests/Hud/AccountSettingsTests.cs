/*
 * Drives the settings window of a signed-in game through the headless host, covering account
 * deletion, signing out and keyboard control. Each test starts a ServiceGame, logs in and then
 * spawns the window through Open, so the window is built for an account that already exists.
 * Upload and List turn the callback calls of CloudArchiveManager into plain results by stepping
 * the host until the answer arrives. The deletion tests compare cloud records, stars and the
 * current account id before and after the dialog is answered.
 */
using Client;
using Ombrix.Client.Tests.Services;
using Ombrix.Testing;
using UI;

namespace Ombrix.Client.Tests.Hud;

public sealed class AccountSettingsTests
{
    const string Delete = "SettingsWindow/Panel/Footer/ResetRow/DeleteAccount";

    [Fact]
    public void DeletingTheAccountClearsTheCloudAndTheProgressThenSignsOut()
    {
        using var game = new ServiceGame();
        var uid = game.Login();
        ServiceGame.Win(0, timeStars: 3);
        Assert.True(Upload(game, SavedData.LocalStr()));
        var window = Open(game);

        // The delete button stays out of sight until Reset has been clicked.
        Assert.False(game.Host.IsShown(Delete));
        game.Host.Click("SettingsWindow/Panel/Footer/ResetRow/Reset");
        game.Host.Click(Delete);
        Assert.Contains("是否确认注销账号？", string.Join("", game.Host.ShownTexts()));
        // Cancelling must cost nothing: the 4 stars from the win are still there, and the delete
        // button can be clicked again without another Reset.
        game.Host.Click("CommonDialog/Panel/Buttons/Cancel");
        Assert.Equal(4, ServiceGame.Stars());

        game.Host.Click(Delete);
        game.Host.Click("CommonDialog/Panel/Buttons/OK");
        // Signing out also loads a scene, so the wait covers both the emptied account id and the
        // end of loading.
        game.Host.StepUntil(() => PersistentData.CurrentUid == "" && !SceneLoader.Instance.IsLoading);
        // Deletion emptied the current id. Putting it back makes the star and archive checks run
        // under the deleted account's id instead of an empty one.
        PersistentData.CurrentUid = uid;
        Assert.Equal(0, ServiceGame.Stars());
        Assert.Empty(List(game));
        Assert.False(window.IsAlive());
    }

    [Fact]
    public void AnUnreachableCloudLeavesTheAccountAndTheProgressAsTheyWere()
    {
        using var game = new ServiceGame();
        var uid = game.Login();
        ServiceGame.Win(0, timeStars: 3);
        Open(game);
        // The script ignores the request and answers 503 with an empty body. It is created after
        // login, once the account and its stars are in place.
        var web = new ScriptedWeb { Script = _ => Task.FromResult(new WebAnswer(503, [])) };

        game.Host.Click("SettingsWindow/Panel/Footer/ResetRow/Reset");
        game.Host.Click(Delete);
        game.Host.Click("CommonDialog/Panel/Buttons/OK");
        game.Host.StepUntil(() => !game.Overlay.SmallLoadingTip.IsActive);

        Assert.Equal("网络连接失败，请重试", game.LastToast);
        Assert.Equal(uid, PersistentData.CurrentUid);
        Assert.Equal(4, ServiceGame.Stars());
        Assert.True(game.Host.IsShown("SettingsWindow"));
    }

    [Fact]
    public void SigningOutEndsTheAccount()
    {
        using var game = new ServiceGame();
        game.Login();
        Open(game);
        game.Host.Click("SettingsWindow/Panel/Footer/SignOut");
        game.Host.StepUntil(() => PersistentData.CurrentUid == "");
    }

    [Fact]
    public void TheArrowKeysStepThroughTheRowsAndWorkTheOneSelected()
    {
        using var game = new ServiceGame();
        game.Login();
        var window = Open(game);
        var rows = window.SettingsItems;

        // Selection wraps at both ends: Up lands on the last row, and Down from there returns to
        // row 0.
        game.Host.Press(Key.UpArrow);
        Assert.True(rows[^1].Selected);
        game.Host.Press(Key.DownArrow);
        Assert.True(rows[0].Selected);
        Assert.False(rows[^1].Selected);
        // Left on the sound row takes one step of 0.05, from 1 to 0.95, compared to three decimals
        // because it is a float.
        game.Host.Press(Key.LeftArrow);
        Assert.Equal(0.95f, StoredSettings.GetFloat("Options:Sound", 1), 3);

        // Six steps down from row 0 reach row 6, where Return and Space each flip the same switch:
        // 0 to 1, then back to 0.
        foreach (var _ in Enumerable.Range(0, 6))
            game.Host.Press(Key.DownArrow);
        Assert.True(rows[6].Selected);
        game.Host.Press(Key.Return);
        Assert.Equal(1, PersistentData.GetInt("Options:StartPaused"));
        game.Host.Press(Key.Space);
        Assert.Equal(0, PersistentData.GetInt("Options:StartPaused"));

        // One row up is row 5, the speed button mode. Its new value must reach both the control
        // and the stored settings.
        game.Host.Press(Key.UpArrow);
        game.Host.Press(Key.RightArrow);
        Assert.Equal(1, window.SpeedBtnMode.Value);
        Assert.Equal(1, StoredSettings.GetInt("Options:SpeedBtnMode"));
    }

    /// <summary>
    /// Puts the window under a fresh canvas, then steps two frames before handing it back. Callers
    /// log in first.
    /// </summary>
    static SettingsVC Open(ServiceGame game)
    {
        var canvas = new SceneObject("Canvas").With(new Canvas()).Spawn();
        var window = SettingsLayout.Window.Spawn();
        window.Owner.SetParent(canvas, keepWorldPlacement: false);
        game.Host.Step(2);
        return window;
    }

    static bool Upload(ServiceGame game, string archive)
    {
        // Null means no answer yet, which keeps a reported failure (false) from looking like an
        // endless wait.
        bool? outcome = null;
        CloudArchiveManager.Instance.UploadArchive(archive, "auto", ok => outcome = ok);
        game.Host.StepUntil(() => outcome is not null);
        return outcome!.Value;
    }

    static List<CloudArchiveInfo> List(ServiceGame game)
    {
        List<CloudArchiveInfo>? records = null;
        // A separate flag marks the answer, since the list itself may arrive as null and would
        // then never end the wait. A null list is returned as an empty one.
        var done = false;
        CloudArchiveManager.Instance.Run(CloudArchiveManager.Instance.GetArchiveInfo(null, (_, list) => (records, done) = (list, true)));
        game.Host.StepUntil(() => done);
        return records ?? [];
    }
}
