/*
 * Drives the shared overlay (toast, dialog, click mask, loading tip) and the fading TipVC through
 * a headless host. The constructor defines the scenes, then gets the overlay, then steps the host
 * once; later calls change the overlay and need a further step before the host's view of the
 * screen is read. Dialog callbacks write to the heard list, so a test can tell which button ran
 * which callback.
 */
using UI;

namespace Ombrix.Client.Tests.Hud;

public sealed class OverlayTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly CommomTip tip;
    readonly List<string> heard = [];

    public OverlayTests()
    {
        // Level builds its own copy of the overlay, which is what lets a scene load bring in a
        // second one.
        Scenes.Define(
            new SceneDefinition("Menu", () => []),
            new SceneDefinition("Level", () => [CommomTipLayout.Template.Build()]));
        tip = CommomTipLayout.Ensure();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Five characters give 5 × 40 = 200 and thirteen give 520; the full-width comma counts as one.
    /// A second toast is not needed to clear the first: three seconds are enough for it to go.
    /// </summary>
    [Theory]
    [InlineData("存档已上传", 200)]
    [InlineData("登录失败，请检查网络后重试", 520)]
    public void AToastIsFortyUnitsWideForEachCharacterAndGoesAwayByItself(string text, float width)
    {
        tip.Toast(text);
        host.Step();

        Assert.Equal(width, tip.ToastRT.Size.X);
        Assert.Contains(text, host.ShownTexts());
        host.StepSeconds(3);
        Assert.False(host.IsShown("Toast"));
    }

    [Fact]
    public void ADialogWithoutCancelOrCloseCanOnlyBeConfirmed()
    {
        ShowDialog(cancel: "", showClose: false);

        Assert.True(host.IsShown("CommonDialog/OK"));
        Assert.False(host.IsShown("CommonDialog/Cancel"));
        Assert.False(host.IsShown("CommonDialog/Close"));

        host.Click("CommonDialog/OK");
        Assert.Equal(["ok"], heard);
        Assert.False(host.IsShown("CommonDialog"));
    }

    /// <summary>
    /// Cancel adds one entry, while Close and HideDialog add none, so the list ends with a single
    /// "cancel" after three dialogs.
    /// </summary>
    [Fact]
    public void EachWayOfClosingTheDialogRunsItsOwnCallbackOrNone()
    {
        ShowDialog(cancel: "取消", showClose: true);
        host.Click("CommonDialog/Cancel");
        ShowDialog(cancel: "取消", showClose: true);
        host.Click("CommonDialog/Close");
        ShowDialog(cancel: "取消", showClose: true);
        tip.HideDialog();
        host.Step();

        Assert.Equal(["cancel"], heard);
        Assert.False(host.IsShown("CommonDialog"));
    }

    /// <summary>
    /// The callback opens the second dialog while the first one's click is still being handled. The
    /// button must hide the first dialog before it runs the callback; hiding afterwards would take
    /// the new dialog down.
    /// </summary>
    [Theory]
    [InlineData("CommonDialog/OK")]
    [InlineData("CommonDialog/Cancel")]
    public void ADialogThatACallbackOpensStaysUp(string button)
    {
        tip.ShowDialog("", "第一个", "好", () => tip.ShowDialog("", "第二个", "好", null, null, null, false), "取消",
            () => tip.ShowDialog("", "第二个", "好", null, null, null, false), showClose: false);
        host.Step();
        host.Click(button);

        Assert.True(host.IsShown("CommonDialog"));
        Assert.Contains("第二个", host.ShownTexts());
    }

    [Fact]
    public void AnEmptyCancelCaptionHidesTheButtonAndKeepsItsOldCaption()
    {
        ShowDialog(cancel: "稍后", showClose: false);
        // Null stands for no cancel button, just as the empty string does, and the caption left
        // from the call before must stay untouched.
        ShowDialog(cancel: null, showClose: false);

        Assert.False(host.IsShown("CommonDialog/Cancel"));
        Assert.Equal("稍后", tip.Dialog.BtnCancelTxt.Text);
    }

    /// <summary>
    /// The mask is raised before the load so that the surviving overlay is shown to keep its state
    /// as well as its identity. The three steps give the second copy time to remove itself.
    /// </summary>
    [Fact]
    public void TheFirstOverlayOutlivesASceneThatBringsAnother()
    {
        tip.ShowClickMask();
        Scenes.Load("Level");
        host.Step(3);

        Assert.Same(tip, CommomTip.Instance);
        Assert.Single(Scenes.FindAll<CommomTip>());
        Assert.True(tip.ClickMask.IsActive);
    }

    [Fact]
    public void TheClickMaskSwallowsClicksUntilItIsHidden()
    {
        var clicks = 0;
        var button = Skin.PrimaryButton("Play", Skin.Text(TextStyle.Body, "开始"));
        button.Require<Button>().Clicked += () => clicks++;
        new SceneObject("Menu").With(new Canvas()).Containing(button).Spawn();

        tip.ShowClickMask();
        // The host refuses a click on a covered button by throwing, so the count stays at 0 here
        // and reaches 1 with the click after the mask is gone.
        Assert.Throws<InvalidOperationException>(() => host.Click("Play"));
        tip.HideClickMask();
        host.Click("Play");

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheOverlaysPartsReadCleanlyOnTheScreen()
    {
        tip.ShowSmallLoadingTip("正在读取云存档……");
        tip.Toast("已恢复进度");
        host.Step(2);
        Assert.Empty(host.TextFaults());
        if (Environment.GetEnvironmentVariable("OMBRIX_PICTURES") is { Length: > 0 } tipFolder)
            host.SaveScreenshot(Path.Combine(tipFolder, "loading-tip.png"));

        tip.ShowDialog("云存档", "用云端的存档替换本机的进度吗？本机的进度将会丢失。", "替换", null, "取消", null, showClose: true);
        host.Step(2);

        Assert.Empty(host.TextFaults());
        if (Environment.GetEnvironmentVariable("OMBRIX_PICTURES") is { Length: > 0 } folder)
            host.SaveScreenshot(Path.Combine(folder, "overlay.png"));
    }

    [Fact]
    public void ATipShownAgainStartsItsFadeOverWithTheNewText()
    {
        var label = new Label();
        var text = new SceneObject("Text").Containing(new SceneObject("Line").With(label));
        var plate = new Plate { Color = Skin.Ink.WithAlpha(0) };
        var tipObject = new SceneObject("Tip").With(plate).Containing(text);
        var tipVC = tipObject.Add(new TipVC { ExplainText = text, FadeDuration = 0.5f });
        new SceneObject("Level").With(new Canvas()).Containing(tipObject).Spawn();

        tipVC.Show("先铺轨道");
        host.StepSeconds(0.9f);
        Assert.Equal(1, plate.Color.A, 3);

        tipVC.Show("再发车");
        Assert.Equal("再发车", label.Text);
        // This moment is 0.9 + 1.2 = 2.1 s after the first Show, yet a tip is gone 1.7 s after its
        // last one. The tip can still be active here just because the second Show restarted the
        // clock.
        host.StepSeconds(1.2f);
        Assert.True(tipObject.IsActive);
        host.StepSeconds(0.5f);
        Assert.False(tipObject.IsActive);
        Assert.Equal(0, plate.Color.A, 3);
    }

    /// <summary>
    /// Both callbacks are passed even when the cancel caption is empty, so a wrongly run one would
    /// show up in the list.
    /// </summary>
    void ShowDialog(string? cancel, bool showClose)
    {
        tip.ShowDialog("提示", "要离开这一关吗？", "确定", () => heard.Add("ok"), cancel, () => heard.Add("cancel"), showClose);
        host.Step();
    }
}
