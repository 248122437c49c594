namespace UI;

/// <summary>The shared dialog: a title, a message, a confirm button, and a cancel and a close button when they are asked for.</summary>
public sealed class CommonDialog : Component
{
    Action? _okCallback;
    Action? _cancelCallback;

    public required Label TitleTxt { get; init; }
    public required Label ContentTxt { get; init; }
    public required Button BtnOK { get; init; }
    public required Label BtnOKTxt { get; init; }
    public required Button BtnCancel { get; init; }
    public required Label BtnCancelTxt { get; init; }
    public required Button BtnClose { get; init; }

    /// <summary>A second call while the dialog is open replaces its texts and callbacks.</summary>
    public void Show(
        string title, string content, string btnOKText, Action? onOKCallback, string? btnCancelText, Action? onCancelCallback, bool showCloseBtn)
    {
        (_okCallback, _cancelCallback) = (onOKCallback, onCancelCallback);
        TitleTxt.Text = title;
        ContentTxt.Text = content;
        BtnOKTxt.Text = btnOKText;

        // Without a caption the cancel button hides, and keeps the caption that it had.
        var cancels = !string.IsNullOrEmpty(btnCancelText);
        if (cancels)
            BtnCancelTxt.Text = btnCancelText;
        BtnCancel.Owner.IsActive = cancels;
        BtnClose.Owner.IsActive = showCloseBtn;
        Owner.IsActive = true;
    }

    protected override void OnEnable()
    {
        BtnOK.Clicked += Confirm;
        BtnCancel.Clicked += Cancel;
        BtnClose.Clicked += Hide;
    }

    protected override void OnDisable()
    {
        BtnOK.Clicked -= Confirm;
        BtnCancel.Clicked -= Cancel;
        BtnClose.Clicked -= Hide;
    }

    // The dialog hides before its callback runs, so that a dialog the callback opens stays up. The callbacks stay stored after
    // use, as a caller may show the same dialog again without new ones.
    void Confirm()
    {
        var callback = _okCallback;
        Hide();
        callback?.Invoke();
    }

    void Cancel()
    {
        var callback = _cancelCallback;
        Hide();
        callback?.Invoke();
    }

    void Hide() => Owner.IsActive = false;
}
