using ZerdaSDK;

namespace UI;

/// <summary>Opens the publisher's notice board, which opens by itself once on each computer, and marks it while it holds unread notices.</summary>
public sealed class BillBoardBtn : Component
{
    public const string FIRST_ENTER_SHOW_BILLBOARD_SAVEKEY = "FirstEnterShowBillBoard";

    public required Button Btn { get; init; }

    /// <summary>The unread mark.</summary>
    public required SceneObject RedNode { get; init; }

    public void Init()
    {
        RedNode.IsActive = false;
        SDKManager.Instance.LoadBillBoardStatus(OnStatus);
    }

    public void ButtonClick() => OpenBillBoard();

    public void OpenBillBoard() => SDKManager.Instance.OpenBillBoard(OnClosed);

    protected override void OnEnable()
    {
        Init();
        Btn.Clicked += ButtonClick;
    }

    protected override void OnDisable() => Btn.Clicked -= ButtonClick;

    void OnStatus(bool hasUnread)
    {
        if (!this.IsAlive())
            return;
        if (StoredSettings.Has(FIRST_ENTER_SHOW_BILLBOARD_SAVEKEY))
        {
            RedNode.IsActive = hasUnread;
            return;
        }

        StoredSettings.SetInt(FIRST_ENTER_SHOW_BILLBOARD_SAVEKEY, 1);
        StoredSettings.Save();
        OpenBillBoard();
    }

    void OnClosed() => SDKManager.Instance.LoadBillBoardStatus(unread =>
    {
        if (this.IsAlive())
            RedNode.IsActive = unread;
    });
}

/// <summary>Asks the SDK to let the player join the game's chat group. Where the SDK offers no such group, the button does not show.</summary>
public sealed class ChatGroup : Component
{
    public const string Api = "Vesko_joinChatGroup";

    public required Button Btn { get; init; }

    public void ButtonClick() => SDKManager.Instance.JoinChatGroup();

    protected override void OnWake()
    {
        if (!ZerdaSDKApi<ZerdaSDKClient>.isSupport(Api))
            Owner.IsActive = false;
    }

    protected override void OnEnable() => Btn.Clicked += ButtonClick;

    protected override void OnDisable() => Btn.Clicked -= ButtonClick;
}

/// <summary>A login through the community app, which this edition does not have: its click does nothing, so no layout shows it.</summary>
public sealed class LoginVeskoBtn : Component
{
    public required Button Btn { get; init; }

    public void OnButtonClick()
    {
    }

    protected override void OnStart() => Btn.Clicked += OnButtonClick;
}

/// <summary>A page of the community app, which this edition does not have: its click does nothing, so no layout shows it.</summary>
public sealed class OpenVeskoPageBtn : Component
{
    public required Button Btn { get; init; }

    public int Biz { get; init; } = 1;

    public void OnButton1Click()
    {
    }

    protected override void OnStart() => Btn.Clicked += OnButton1Click;
}

/// <summary>Only some platforms ask the player before tracking; this one does not track.</summary>
public static class TrackingConsent
{
    public static void RequestTrackingAuthorization()
    {
    }
}
