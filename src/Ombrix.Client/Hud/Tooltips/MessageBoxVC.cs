using Brask.Scene.Pooling;
using Client;

namespace UI;

/// <summary>
/// The hint bubble: one speech bubble at a time with a catalogue text, pointing at an element of the interface, at an object of the
/// world or at a fixed place. It shows the panel that suits the quarter of the screen its target is in.
/// </summary>
public sealed class MessageBoxVC : Component
{
    static MessageBoxVC? _instance;
    static bool _isVisible;

    static MessageBoxVC() => ProcessState.OnReset(() => (_instance, _isVisible) = (null, false));

    /// <summary>Right and bottom, left and bottom, right and top, left and top, and the one without a target.</summary>
    public required IReadOnlyList<SceneObject> Panels { get; init; }

    public required IReadOnlyList<Localized> Labels { get; init; }
    public required SceneObject Buttons { get; init; }

    SceneObject? _target;
    Vector2 _pos;

    public static bool IsVisible => _instance.IsAlive() && _isVisible;

    /// <summary>The bubble shown last.</summary>
    public static MessageBoxVC? Current => _instance;

    /// <summary>Shows a bubble at the target, or at the place (offset from the screen's centre in fractions of its size) without one.</summary>
    public static void Show(SceneObject? target, Vector2 pos, string localizationKey, params object?[] p)
    {
        Game.SoundSource?.PlayOnce(Game.Prefabs.Sound.Popup);
        var template = Game.Prefabs.UI.MessageBoxVC ?? MessageBoxLayout.Template;
        var bubble = Pool.Instantiate(template).Require<MessageBoxVC>();
        if (GameCanvasVC.Current?.PopupsLayer is { } layer)
            bubble.Owner.SetParent(layer, keepWorldPlacement: false);
        _instance = bubble;
        bubble._pos = pos;
        foreach (var label in bubble.Labels)
            label.SetKey(localizationKey, p);
        bubble._target = target;
        bubble.Place();
        _isVisible = true;
        bubble.Buttons.IsActive = false;
    }

    public static void Close()
    {
        Game.SoundSource?.PlayOnce(Game.Prefabs.Sound.Click);
        if (_instance.IsAlive())
            Pool.Destroy(_instance.Owner);
        _isVisible = false;
    }

    public static void ShowButtons(bool show) => _instance?.Buttons.IsActive = show;

    public void OnCloseButtonClick() => Close();

    public void OnSkipButtonClick()
    {
        Scenes.Find<TutorialVC>()?.Stop();
        Close();
    }

    protected override void OnLateFrame() => Place();

    void Place()
    {
        var size = Display.Size;
        var (halfW, halfH) = (MathF.Floor(size.X / 2), MathF.Floor(size.Y / 2));
        Vector2 point;
        int index;
        if (_target.IsAlive())
        {
            point = _target.Element is { } element && _target.GetAbove<Canvas>() is not null
                ? element.ScreenRect.Center
                : Game.Camera?.WorldToScreen(_target.Position).XY ?? Vector2.Zero;
            index = (point.X < halfW ? 1 : 0) + (point.Y > halfH ? 2 : 0);
        }
        else
        {
            point = new Vector2((_pos.X + 0.5f) * size.X, (_pos.Y + 0.5f) * size.Y);
            index = 4;
        }

        var frame = Owner.Element;
        (frame.IsFloating, frame.AnchorMin, frame.AnchorMax) = (true, Vector2.Zero, Vector2.Zero);
        Owner.Position = new Vector3(point, 0);
        for (var panel = 0; panel < Panels.Count; panel++)
            Panels[panel].IsActive = panel == index;
    }
}

/// <summary>The bubble's look: a paper note with its tail towards the target, and the close and skip buttons.</summary>
public static class MessageBoxLayout
{
    const float Width = 420;

    public static Template<MessageBoxVC> Template { get; } = new(Build);

    static SceneObject Build()
    {
        Vector2[] pivots = [new(0, 1), new(1, 1), new(0, 0), new(1, 0), new(0.5f, 0.5f)];
        var panels = new List<SceneObject>();
        var labels = new List<Localized>();
        foreach (var pivot in pivots)
        {
            var text = Skin.Text(TextStyle.Body);
            var localized = new Localized();
            var label = Skin.Label("Text", text).With(localized);
            label.Element.Width = Width - 48;
            var panel = new SceneObject("Panel")
                .With(
                    new Plate { Color = Skin.Paper, Radius = Skin.PanelRadius, Shadow = Skin.PanelShadow },
                    new FlowLayout { IsVertical = true, Padding = new Insets(24, 18), Align = Alignment.Center })
                .Containing(label);
            panel.Element.Width = Width;
            Skin.Pinned(panel, new Vector2(0.5f), Vector2.Zero).Element.Pivot = pivot;
            panel.IsActive = false;
            panels.Add(panel);
            labels.Add(localized);
        }

        var close = Skin.Button("Close", Skin.Text(TextStyle.Caption));
        GameCanvasLayout.Keyed(close, "CommonTip_OK");
        var skip = Skin.Button("Skip", Skin.Text(TextStyle.Caption));
        GameCanvasLayout.Keyed(skip, "SkipTutorial");
        var buttons = Skin.Row("Buttons", skip, close);
        Skin.Pinned(buttons, new Vector2(0.5f), new Vector2(0, -110));

        var bubble = new SceneObject("MessageBoxVC").Containing([.. panels, buttons]);
        var vc = new MessageBoxVC { Panels = panels, Labels = labels, Buttons = buttons };
        close.Require<Button>().Clicked += vc.OnCloseButtonClick;
        skip.Require<Button>().Clicked += vc.OnSkipButtonClick;
        return bubble.With(vc);
    }
}
