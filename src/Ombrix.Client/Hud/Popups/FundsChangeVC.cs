using Utilities;
using Brask.Scene.Animation;
using Brask.Scene.Pooling;
using Client;

namespace UI;

/// <summary>
/// A change of money, or a short refusal, floating over the place where it happened: a gain rises, a loss and a message fall, and all
/// fade out over three seconds of real time, so they move while the game is paused. Each popup is pooled and returns by itself.
/// </summary>
public sealed class FundsChangeVC : Component
{
    const float Drift = 25;
    const float Seconds = 3;
    const float SoundInterval = 0.25f;

    static float _lastSoundTime;

    static FundsChangeVC() => ProcessState.OnReset(() => _lastSoundTime = 0);

    public required Label Text { get; init; }
    public Color PositiveColor { get; init; } = Skin.Go;
    public Color NegativeColor { get; init; } = Skin.Stop;

    /// <summary>Takes a popup from the level's pool and shows the amount; a change of nothing shows nothing.</summary>
    public static void ShowAt(Vector3 position, int value, bool screenSpace)
    {
        if (Take() is { } popup)
            popup.Show(position, value, screenSpace);
    }

    public static void ShowAt(Vector3 position, string message, bool screenSpace)
    {
        if (Take() is { } popup)
            popup.Show(position, message, screenSpace);
    }

    public void Show(Vector3 position, int value, bool screenSpace)
    {
        if (value == 0)
        {
            Pool.Destroy(Owner);
            return;
        }

        Text.Text = MoneyUtils.FormatCurrency(value, signed: true);
        var start = Place(position, screenSpace);
        var direction = Math.Sign(value);
        Animate(start, start + Vector3.Up * direction * Drift, direction > 0 ? PositiveColor : NegativeColor);

        var now = Clock.RealNow;
        if (now > _lastSoundTime + SoundInterval)
        {
            var sound = Game.Prefabs.Sound;
            Game.PlaySound(direction > 0 ? sound.MoneyAdd : sound.MoneyReduce);
            _lastSoundTime = now;
        }
    }

    public void Show(Vector3 position, string message, bool screenSpace)
    {
        Text.Text = message ?? "";
        var start = Place(position, screenSpace);
        Animate(start, start - Vector3.Up * Drift, NegativeColor);
        Game.PlaySound(Game.Prefabs.Sound.MoneyNotEnough);
    }

    static FundsChangeVC? Take() =>
        GameCanvasVC.LevelIsBuilt && Game.Prefabs.UI.FundsChangeVC is { } template ? Pool.Instantiate(template).Get<FundsChangeVC>() : null;

    Vector3 Place(Vector3 position, bool screenSpace)
    {
        if (GameCanvasVC.Current?.PopupsLayer is { } layer)
            Owner.SetParent(layer, keepWorldPlacement: false);
        if (!screenSpace)
            position = Game.Camera?.WorldToScreen(position) ?? position;
        return position;
    }

    void Animate(Vector3 start, Vector3 end, Color startColor) => Game.Instance!.Run(MoveAndFade(start, end, startColor, Color.Clear));

    IEnumerable<Wait> MoveAndFade(Vector3 start, Vector3 end, Color startColor, Color endColor)
    {
        Owner.Position = start;
        yield return new Tweener(Seconds, progress =>
        {
            var p = Maths.Clamp01(progress);
            Owner.Position = start + (end - start) * p;
            Text.Color = Color.Lerp(startColor, endColor, p);
        }, Easing.CubicEaseIn, realtime: true);
        Pool.Destroy(Owner);
    }
}

/// <summary>The popup's look: bold money in the go or stop colour, outlined in paper so that it reads over any ground.</summary>
public static class FundsChangeLayout
{
    public static Template<FundsChangeVC> Template { get; } = new(() =>
    {
        var text = Skin.Text(TextStyle.Heading);
        (text.Wraps, text.Align, text.OutlineWidth, text.OutlineColor) = (false, Alignment.Center, 4, Skin.Paper);
        var popup = new SceneObject("FundsChange").With(text);
        var element = popup.Element;
        (element.IsFloating, element.AnchorMin, element.AnchorMax, element.BlocksPointer) = (true, Vector2.Zero, Vector2.Zero, false);
        return popup.With(new FundsChangeVC { Text = text });
    });
}
