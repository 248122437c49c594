/*
 * Builds the object tree behind CommomTip: a click mask, a loading tip, a toast and a dialog, side
 * by side under one canvas. Ensure is the way in, as it reuses the live overlay and spawns from
 * the template only when there is none. Build leaves the four parts inactive and gives references
 * to them to CommomTip, which switches them on and off. ToastFade starts whenever the toast's
 * object is enabled and ends by disabling it, while Spin turns the loading tip's glyph each frame.
 */
namespace UI;

/// <summary>The overlay's layout, drawn above every scene's canvas. The first scene that shows a message spawns it.</summary>
public static class CommomTipLayout
{
    /// <summary>Above every scene's canvas.</summary>
    public const int SortOrder = 30_000;

    const float ToastHeight = 76;
    const float DialogWidth = 760;

    public static Template<CommomTip> Template { get; } = new(Build);

    /// <summary>Spawns the overlay unless one lives already.</summary>
    public static CommomTip Ensure() => CommomTip.Exists ? CommomTip.Instance : Template.Spawn();

    static SceneObject Build()
    {
        var clickMask = new SceneObject("ClickMask").With(new Empty4Raycast());
        Skin.Stretched(clickMask);

        var tipText = Skin.Text(TextStyle.Body);
        var spinner = new SceneObject("Spinner").With(new Picture { Sprite = Icons.Spinner, Color = Skin.Accent, KeepsAspect = true }, new Spin());
        spinner.Element.Size = new Vector2(44);
        var loadingTip = new SceneObject("SmallLoadingTip")
            .With(
                new Plate { Color = Skin.Paper, Radius = Skin.PanelRadius, Shadow = Skin.PanelShadow },
                new FlowLayout { Spacing = Skin.SmallGap, Padding = new Insets(32, 20), Align = Alignment.Center })
            .Containing(spinner, Skin.Label("Text", tipText));

        var toastText = Skin.Text(TextStyle.Body);
        (toastText.Color, toastText.Align, toastText.Wraps, toastText.MinSize) = (Skin.Paper, Alignment.Center, false, Skin.SizeOf(TextStyle.Caption));
        var toast = new SceneObject("Toast")
            .With(new Plate { Color = Skin.Ink.WithAlpha(0.92f), Radius = Plate.Round, Shadow = 12 }, new FlowLayout(), new ToastFade())
            .Containing(Skin.Grown(Skin.Label("Text", toastText)));
        // The width is left to CommomTip.Toast, which sets 40 units for each UTF-16 unit: ten give
        // 400, while three give 120, less than the minimum of 152 set below.
        var toastFrame = toast.Element;
        // Above the depot and below the in-game menu, which is open when a save is told.
        (toastFrame.AnchorMin, toastFrame.AnchorMax, toastFrame.Pivot, toastFrame.Offset) = (new(0.5f, 0.22f), new(0.5f, 0.22f), new(0.5f, 0), Vector2.Zero);
        (toastFrame.Height, toastFrame.MinWidth) = (ToastHeight, ToastHeight * 2);

        // A toast only tells; a click meant for what lies under it goes through.
        toastFrame.BlocksPointer = false;
        // This reaches direct children only, so a part nested deeper in the toast would need the
        // flag set on its own.
        foreach (var part in toast.Children)
            part.Element.BlocksPointer = false;

        var dialog = Dialog();

        var overlay = new SceneObject("CommomTip")
            .With(new Canvas { SortOrder = SortOrder })
            .Containing(clickMask, loadingTip, toast, dialog.Owner);
        // The dialog's owner is its veil, so switching that off hides the veil and the panel
        // together.
        foreach (var part in (SceneObject[])[clickMask, loadingTip, toast, dialog.Owner])
            part.IsActive = false;

        return overlay.With(new CommomTip
        {
            ClickMask = clickMask,
            Dialog = dialog,
            SmallLoadingTip = loadingTip,
            SmallLoadingTipText = tipText,
            ToastText = toastText,
            ToastRT = toastFrame,
        });
    }

    static CommonDialog Dialog()
    {
        var (title, content) = (Skin.Text(TextStyle.Title), Skin.Text(TextStyle.Body));
        (title.Align, content.Align) = (Alignment.Center, Alignment.Center);
        var (okText, cancelText) = (new Label(), new Label());
        var ok = Skin.PrimaryButton("OK", okText);
        var cancel = Skin.Button("Cancel", cancelText);
        var close = Skin.IconButton("Close", Icons.Close);
        var closeFrame = close.Element;
        (closeFrame.IsFloating, closeFrame.AnchorMin, closeFrame.AnchorMax, closeFrame.Offset) = (true, Vector2.One, Vector2.One, new(-18, -18));

        var panel = Skin.Panel("Panel", Skin.Label("Title", title), Skin.Label("Content", content), Skin.Row("Buttons", cancel, ok), close);
        (panel.Element.Width, panel.Element.MinHeight) = (DialogWidth, 320);

        // The component sits on the veil and not on the panel, because CommonDialog shows and
        // hides its own Owner.
        var veil = Skin.Veiled("CommonDialog", panel);
        return veil.Add(new CommonDialog
        {
            TitleTxt = title,
            ContentTxt = content,
            BtnOK = ok.Require<Button>(),
            BtnOKTxt = okText,
            BtnCancel = cancel.Require<Button>(),
            BtnCancelTxt = cancelText,
            BtnClose = close.Require<Button>(),
        });
    }
}

/// <summary>Keeps a toast up for a while and then fades it away, ending with its object inactive.</summary>
public sealed class ToastFade : Component
{
    public float ShownSeconds { get; init; } = 2;
    public float FadeSeconds { get; init; } = 0.4f;

    /// <summary>
    /// The last fade left the alpha near zero, so it is put back to full before the next one
    /// starts.
    /// </summary>
    protected override void OnEnable()
    {
        Owner.Element.Alpha = 1;
        Run(Fade());
    }

    /// <summary>
    /// With a fade of 0.4 seconds the alpha is 1 at first and 0.75 after 0.1 seconds. It need not
    /// reach 0, as the loop ends once the time is up and the object is then switched off. A
    /// FadeSeconds of zero skips the loop, and with it the division.
    /// </summary>
    IEnumerable<Wait> Fade()
    {
        yield return Wait.RealSeconds(ShownSeconds);
        for (var elapsed = 0f; elapsed < FadeSeconds; elapsed += Clock.RealDelta)
        {
            Owner.Element.Alpha = 1 - elapsed / FadeSeconds;
            yield return Wait.Frame;
        }

        Owner.IsActive = false;
    }
}

/// <summary>Turns a loading glyph on the real clock.</summary>
public sealed class Spin : Component
{
    /// <summary>
    /// At 300 degrees a second a full turn takes 1.2 seconds; the sign sets the direction.
    /// </summary>
    public float DegreesPerSecond { get; init; } = -300;

    protected override void OnFrame() => Owner.Turn(Vector3.Forward, DegreesPerSecond * Clock.RealDelta);
}
