/*
 * Checks the community buttons of the menu: a notice board that opens by itself once and marks
 * unread notices, and a chat group button that depends on the SDK. The buttons sit on a canvas in
 * a running ServiceGame, and the tests step the host so that they can ask the SDK and update.
 */
using UI;
using ZerdaSDK;

namespace Ombrix.Client.Tests.Services;

public sealed class CommunityTests : IDisposable
{
    readonly ServiceGame game = new();
    readonly SceneObject buttons = CommunityLayout.Buttons();

    public CommunityTests()
    {
        var corner = buttons.Element;
        (corner.AnchorMin, corner.AnchorMax, corner.Pivot, corner.Offset) = (Vector2.One, Vector2.One, Vector2.One, new(-40, -40));
        new SceneObject("Menu").With(new Canvas()).Containing(buttons).Spawn();
    }

    public void Dispose() => game.Dispose();

    HeadlessHost Host => game.Host;

    [Fact]
    public void TheNoticeBoardOpensByItselfOnceAndItsMarkFollowsTheUnreadNotices()
    {
        Host.Step(2);
        Assert.Equal(LocalSdk.NoticeText, game.Overlay.Dialog.ContentTxt.Text);
        Assert.Empty(Host.TextFaults());
        Host.Click("CommonDialog/OK");
        Host.Step(2);
        Assert.False(Host.IsShown("BillBoard/Unread"));

        // A notice that arrives later marks the button, and nothing opens by itself any more.
        StoredSettings.SetInt("LocalSdk:NoticeRead", 0);
        // Switching the buttons off and on makes them look at the notices again, as a return to
        // the menu would.
        buttons.IsActive = false;
        buttons.IsActive = true;
        Host.Step(2);
        Assert.False(Host.IsShown("CommonDialog"));
        Assert.True(Host.IsShown("BillBoard/Unread"));
        if (Environment.GetEnvironmentVariable("OMBRIX_PICTURES") is { Length: > 0 } folder)
            Host.SaveScreenshot(Path.Combine(folder, "community.png"));

        Host.Click("BillBoard");
        Host.Step();
        Host.Click("CommonDialog/OK");
        Host.Step(2);
        Assert.False(Host.IsShown("BillBoard/Unread"));
    }

    [Fact]
    public void TheChatGroupButtonStaysHiddenWhereTheSdkHasNoGroup()
    {
        Host.Step();
        // The notice button must be visible, so that the missing chat button is not just a menu
        // that was never shown.
        Assert.True(Host.IsShown("BillBoard"));
        Assert.False(Host.IsShown("ChatGroup"));
    }
}
